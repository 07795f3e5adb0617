using CrystalNebula.ContentPack;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.Protocol.Settings;

// contentpack <content folder> <output folder> [--settings <settings file>]
// Exit codes: 0 packed, 1 content errors, 2 wrong arguments or unreadable folders.
if (args.Length is not (2 or 4) || (args.Length == 4 && args[2] != "--settings"))
{
    Console.Error.WriteLine("usage: contentpack <content folder> <output folder> [--settings <settings file>]");
    return 2;
}
string content = Path.GetFullPath(args[0]);
string output = Path.GetFullPath(args[1]);
if (!Directory.Exists(content))
{
    Console.Error.WriteLine($"contentpack: content folder not found: {content}");
    return 2;
}

// The key text comes from the same settings the game reads, so the packed files open with the game's codec.
SettingsSource source = SettingsSource.Load(args.Length == 4 ? args[3] : null, Environment.GetEnvironmentVariable);
ProtocolSettings settings = ProtocolSettings.Read(source);
foreach (string problem in source.Problems) Console.Error.WriteLine($"contentpack: warning: setting {problem} ignored");
using FileCodec codec = settings.CreateFileCodec(0);
try
{
    IReadOnlyList<string> files = new ContentPacker(codec.Encipher).Pack(content, output);
    Console.WriteLine($"contentpack: {files.Count} files in {output}");
    return 0;
}
catch (ContentPackException e)
{
    // One canonical error line per problem, so the build lists each with its file.
    foreach (ContentException error in e.Errors)
        Console.Error.WriteLine($"{Path.Combine(content, error.File)}: error CP0001: {error.Detail}");
    Console.Error.WriteLine($"contentpack: {e.Errors.Count} content error(s); nothing was packed");
    return 1;
}
catch (IOException e)
{
    Console.Error.WriteLine($"contentpack: error: {e.Message}");
    return 2;
}
