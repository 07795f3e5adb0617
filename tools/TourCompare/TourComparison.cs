using CrystalNebula.Engine.Art;

namespace CrystalNebula.TourCompare;

/// <summary>
/// Compares every PNG under two folders (subfolders too, matched by their path under each) by its decoded pixels, so
/// files that differ only in their compression count as the same.
/// </summary>
public static class TourComparison
{
    /// <summary>How many pictures were compared and those that differ, in the order of their names.</summary>
    public static (int Compared, List<PictureDifference> Differences) Compare(string left, string right)
    {
        var leftNames = Pictures(left);
        var rightNames = Pictures(right);
        var differences = new List<PictureDifference>();
        int compared = 0;
        foreach (var name in leftNames.Union(rightNames).Order(StringComparer.Ordinal))
        {
            if (!rightNames.Contains(name))
            {
                differences.Add(new PictureDifference(name, PictureDifferenceKind.OnlyLeft));
                continue;
            }
            if (!leftNames.Contains(name))
            {
                differences.Add(new PictureDifference(name, PictureDifferenceKind.OnlyRight));
                continue;
            }
            compared++;
            if (ComparePicture(name, Path.Combine(left, name), Path.Combine(right, name)) is { } difference) differences.Add(difference);
        }
        return (compared, differences);
    }

    /// <summary>None when both files hold the same pixels.</summary>
    public static PictureDifference? ComparePicture(string name, string leftPath, string rightPath)
    {
        PixelImage a, b;
        try
        {
            a = PngDecoder.ReadFile(leftPath);
            b = PngDecoder.ReadFile(rightPath);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return new PictureDifference(name, PictureDifferenceKind.Unreadable, Detail: e.Message);
        }
        if (a.Width != b.Width || a.Height != b.Height)
            return new PictureDifference(name, PictureDifferenceKind.Size, Detail: a.Width + "x" + a.Height + " against " + b.Width + "x" + b.Height);
        long differing = CountDifferentPixels(a.Pixels, b.Pixels);
        return differing == 0 ? null : new PictureDifference(name, PictureDifferenceKind.Pixels, differing);
    }

    /// <summary>Pixels (four bytes each) that are not the same in both.</summary>
    public static long CountDifferentPixels(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        if (a.SequenceEqual(b)) return 0;
        long count = 0;
        for (int i = 0; i + 3 < a.Length; i += 4)
        {
            if (!a.Slice(i, 4).SequenceEqual(b.Slice(i, 4))) count++;
        }
        return count;
    }

    private static HashSet<string> Pictures(string folder) =>
        Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .ToHashSet(StringComparer.Ordinal);
}
