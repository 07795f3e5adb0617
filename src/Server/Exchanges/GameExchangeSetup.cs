using CrystalNebula.App;
using CrystalNebula.Server.Codec;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Tables;

namespace CrystalNebula.Server.Exchanges;

/// <summary>The game's packet format and exchanges for a <see cref="GameServer"/>, keyed from the program's settings.</summary>
public static class GameExchangeSetup
{
    /// <param name="tables">The full-table source; seeds the coupons and daily quests when the server starts.</param>
    public static ExchangeSetup Create(GameSettings settings, IGameTableSource tables, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(tables);
        // Lives as long as the process: the answers of every start encipher with it.
        var tableCodec = settings.CreateFileCodec(1);
        var header = new PacketAnswerHeader(() => tables.Load()?.GameVersion ?? 0);
        return new ExchangeSetup(new PacketFraming(clock), header, stores =>
        {
            ContentSeeder.Seed(stores, tables.Load());
            return GameExchanges.Create(stores, tables, tableCodec.Encipher);
        });
    }

    /// <summary>The tables packaged beside the program, read with file codec 0 of the settings.</summary>
    public static PackagedGameTableSource PackagedTables(GameSettings settings, string? packagedFolder = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var assets = packagedFolder is null
            ? Net.PackagedAssetReader.BesideProgram
            : new Net.PackagedAssetReader(packagedFolder);
        var codec = settings.CreateFileCodec(0);
        return new PackagedGameTableSource(assets, codec.Decipher);
    }
}
