namespace CrystalNebula.Desktop.Tests;

/// <summary>One <c>--tour</c> run of the real program: the folder of its pictures, its exit code and what it said.</summary>
public sealed record TourRun(string Language, string Folder, int ExitCode, string Output, PngImage BarePreview);
