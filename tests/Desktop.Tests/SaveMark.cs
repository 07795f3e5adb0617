using CrystalNebula.App;
using CrystalNebula.Net;
using CrystalNebula.Protocol.Cipher;
using CrystalNebula.State;
using DataKit;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Desktop.Tests;

/// <summary>
/// What the player files of an install hold now, read through the game's own save reader as the next start would
/// read them (each main file, else its backup): the moment each of the two files was written, the player's
/// progress in planet levels (which only grows while no prestige reset is taken), the resets taken (which only grow)
/// and the gas in the tank and gathered in this run (which a warp reset moves into the tank).
/// </summary>
public sealed record SaveMark(long Written01, long Written02, int PlanetLevels, int ResetCount, XInt Gas, XInt GasCollect)
{
    /// <summary>Neither file is older than in <paramref name="other"/>, no progress is lost and no reset is undone.</summary>
    public bool IsNoOlderThan(SaveMark other) =>
        Written01 >= other.Written01 && Written02 >= other.Written02 && PlanetLevels >= other.PlanetLevels && ResetCount >= other.ResetCount;

    /// <summary>
    /// After the warp resets this mark has over <paramref name="before"/>, the gas <paramref name="before"/> had
    /// gathered is in the tank: a reset lands whole or not at all. Nothing in the kill test's play spends gas.
    /// </summary>
    public bool HoldsWholeResetsSince(SaveMark before) =>
        ResetCount == before.ResetCount || Gas >= before.Gas + before.GasCollect;

    /// <summary>None when either file, and its backup, fails the reader's checks (or there is no save yet).</summary>
    public static SaveMark? Read(string folder, FileCodec codec)
    {
        if (Image<GameData>(folder, SaveTexts.UserData01File, SaveTexts.UserData01Backup, codec) is not { } first) return null;
        if (Image<User_GameData>(folder, SaveTexts.UserData02File, SaveTexts.UserData02Backup, codec) is not { } second) return null;
        int levels = 0;
        foreach (var info in first.Record.List_PlanetInfo ?? [])
            if (info is { Key_Planet: > 0 }) levels += info.PlanetLv;
        var goods = first.Record.GoodsInfo;
        return new SaveMark(first.Written, second.Written, levels, first.Record.StoreInfo?.ResetCount ?? 0,
            XInt.Parse(goods?.Gas), XInt.Parse(goods?.GasCollect));
    }

    /// <summary>The codec the program's settings give its player files.</summary>
    public static FileCodec Codec() =>
        GameSettings.Load(Path.Combine(ProgramRun.ProgramFolder, GameSettings.FileName), Environment.GetEnvironmentVariable).CreateFileCodec(0);

    private static (T Record, long Written)? Image<T>(string folder, string main, string backup, FileCodec codec) where T : class
    {
        foreach (var name in new[] { main, backup })
        {
            byte[]? bytes;
            try
            {
                if (!SaveFileIO.ReadRawFile(Path.Combine(folder, name), out bytes)) continue;
            }
            catch (IOException)
            {
                continue;
            }
            if (!SaveFileIO.IsSoundImage(bytes, checkCmd: true, out Data_Header header)) continue;
            if (SaveFileIO.TryReadBytes(bytes, out T? record, codec.Decipher) && record is not null) return (record, header.RecTick);
        }
        return null;
    }
}
