using CrystalNebula.Protocol.Packaged;
using CrystalNebula.Protocol.Settings;
using CrystalNebula.Server.Codec;
using CrystalNebula.Server.Hosting;
using CrystalNebula.Server.Tables;

namespace CrystalNebula.Server.Exchanges;

/// <summary>The game's packet format and exchanges for a <see cref="GameServer"/>, keyed from the settings it shares with the client.</summary>
public static class GameExchangeSetup
{
    /// <param name="tables">The full-table source; seeds the coupons and daily quests when the server starts.</param>
    public static ExchangeSetup Create(ProtocolSettings settings, IGameTableSource tables, TimeProvider? clock = null)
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
    public static PackagedGameTableSource PackagedTables(ProtocolSettings settings, string? packagedFolder = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var assets = packagedFolder is null
            ? PackagedAssetReader.BesideProgram
            : new PackagedAssetReader(packagedFolder);
        var codec = settings.CreateFileCodec(0);
        return new PackagedGameTableSource(assets, codec.Decipher);
    }
}
