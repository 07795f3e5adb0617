namespace CrystalNebula.TourCompare;

/// <summary>One picture that is not the same on both sides, named by its path under the compared folders.</summary>
public sealed record PictureDifference(string Name, PictureDifferenceKind Kind, long Pixels = 0, string? Detail = null)
{
    /// <summary>The line the tool prints for it.</summary>
    public override string ToString() => Kind switch
    {
        PictureDifferenceKind.OnlyLeft => Name + ": only in the first folder",
        PictureDifferenceKind.OnlyRight => Name + ": only in the second folder",
        PictureDifferenceKind.Size => Name + ": sizes differ (" + Detail + ")",
        PictureDifferenceKind.Unreadable => Name + ": unreadable (" + Detail + ")",
        _ => Name + ": " + Pixels + " pixels differ",
    };
}
