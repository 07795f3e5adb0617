using CrystalNebula.App;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Net;

namespace CrystalNebula.ContentPack.Tests;

/// <summary>A throw-away copy of the content folder, an empty package folder beside it, and a packer with the shipped key.</summary>
internal sealed class ContentFolderCopy : IDisposable
{
    public ContentFolderCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "cn-content-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Root, "content");
        Output = Path.Combine(Root, "packaged");
        foreach (string file in Directory.EnumerateFiles(PackedContent.ContentFolder, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Content, Path.GetRelativePath(PackedContent.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private readonly FileCodec codec = GameSettings.Load(null, _ => null).CreateFileCodec(0);

    public string Root { get; }

    public ContentPacker Packer => new(codec.Encipher);

    public string Content { get; }

    public string Output { get; }

    public string PathOf(string file) => Path.Combine(Content, file);

    /// <summary>Replaces the first occurrence of a text in a content file; the text must be there.</summary>
    public void Edit(string file, string find, string replace)
    {
        string text = File.ReadAllText(PathOf(file));
        int at = text.IndexOf(find, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException($"'{find}' is not in {file}");
        File.WriteAllText(PathOf(file), string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length)));
    }

    public void Dispose()
    {
        codec.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
