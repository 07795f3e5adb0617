using CrystalNebula.State.Facets;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Options;
using Space_Data;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Reads the seven older-format files (plain JSON enciphered with entry 1) and applies what it finds; a file
/// that is missing is skipped, one that is there but cannot be read fails the load (after the others were applied).
/// </summary>
public sealed class OldFilesLoadState
{
    private readonly StateContext context;
    private readonly SaveFileState files;
    private readonly UserApplyState apply;
    private readonly PlayerRecordParts parts;
    private readonly OptionsState options;
    private readonly ICalcData calc;

    /// <param name="calc">The calculators; the store record resets the battle values.</param>
    public OldFilesLoadState(StateContext context, SaveFileState files, UserApplyState apply, PlayerRecordParts parts,
        OptionsState options, ICalcData calc)
    {
        this.context = context;
        this.files = files;
        this.apply = apply;
        this.parts = parts;
        this.options = options;
        this.calc = calc;
    }

    /// <summary>
    /// True when every file that is there was read and applied; the caller then saves both current files. False when
    /// one is there but cannot be read: what it held is missing from the state, which must not be saved as the game.
    /// </summary>
    public bool Load_OldData()
    {
        bool whole = true;
        if (Read<Packet_User_Goods>(SaveTexts.OldGoodsFile, ref whole) is { } goods) parts.Wallet.Apply(goods);
        if (Read<List<Packet_User_Galaxy?>>(SaveTexts.OldGalaxyFile, ref whole) is { } galaxies) StateRows.ForEachPresent(galaxies, parts.Galaxies.Set_UserGalaxy);
        if (Read<List<Packet_User_GameInfo?>>(SaveTexts.OldPlanetFile, ref whole) is { } planets) StateRows.ForEachPresent(planets, apply.Set_UserGameInfo);
        if (Read<List<Packet_User_Achieve?>>(SaveTexts.OldAchieveFile, ref whole) is { } achieves) StateRows.ForEachPresent(achieves, parts.Achievements.Set_UserAchieve);
        if (Read<Packet_User_Character>(SaveTexts.OldCharacterFile, ref whole) is { } character) context.UserInfo.User_Character?.Set_Packet(character);
        if (Read<Packet_User_Store>(SaveTexts.OldStoreFile, ref whole) is { } store)
        {
            context.UserInfo.UserStore?.Set_Packet(store);
            calc.GlobalCalc?.Battle.Init_BattleValues();
        }
        if (Read<User_Options>(SaveTexts.OldOptionsFile, ref whole) is { } options) this.options.Apply_Read(options);
        parts.Achievements.Set_AchieveFromPlatform();
        return whole;
    }

    // A missing file is skipped; one that is there and does not read is counted and clears whole.
    private T? Read<T>(string name, ref bool whole) where T : class
    {
        T? record = files.ReadOld<T>(name);
        if (record is not null || !Net.SaveFileIO.FileExists(files.LocalFile(name))) return record;
        whole = false;
        context.Failures.Report("the older-format file " + name + " is there but could not be read");
        return null;
    }
}
