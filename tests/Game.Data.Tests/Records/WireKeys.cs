namespace CrystalNebula.Game.Data.Tests.Records;

internal static partial class WireKeys
{
    private const string Header = "ClientVersion GameVersion Platform RecTime Result";
    private const string UserWork = Header + " Key_User LoginValue Account";

    public static string[] Expected(string name) =>
        Golden[name].Replace("@W", UserWork, StringComparison.Ordinal).Replace("@H", Header, StringComparison.Ordinal)
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal).ToArray();
}
