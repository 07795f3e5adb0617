/*
 * Gives one test its own folder under the system's temporary path, with a new GUID in its name so
 * that test runs do not meet in it.
 */
namespace CrystalNebula.Game.Tests.Net;

/// <summary>A fresh temporary folder for one test, removed afterwards.</summary>
public sealed class SaveFolder : IDisposable
{
    public SaveFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "cn-save-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => Path.Combine(Root, name);

    public void Dispose()
    {
        // Resets the attributes first, because on Windows the recursive delete fails on a
        // read-only file.
        foreach (string path in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
            System.IO.File.SetAttributes(path, FileAttributes.Normal);
        Directory.Delete(Root, recursive: true);
    }
}
