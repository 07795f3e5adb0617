using CrystalNebula.State.Facets;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Options;
using Space_Data;

namespace CrystalNebula.State.Saves;

/// <summary>
/// Reads the seven older-format files (plain JSON enciphered with entry 1) and applies what it finds; a file
/// that is missing or does not decipher is skipped.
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

    /// <summary>Always true; the caller then saves both current files.</summary>
    public bool Load_OldData()
    {
        if (files.ReadOld<Packet_User_Goods>(SaveTexts.OldGoodsFile) is { } goods) parts.Wallet.Apply(goods);
        if (files.ReadOld<List<Packet_User_Galaxy?>>(SaveTexts.OldGalaxyFile) is { } galaxies) StateRows.ForEachPresent(galaxies, parts.Galaxies.Set_UserGalaxy);
        if (files.ReadOld<List<Packet_User_GameInfo?>>(SaveTexts.OldPlanetFile) is { } planets) StateRows.ForEachPresent(planets, apply.Set_UserGameInfo);
        if (files.ReadOld<List<Packet_User_Achieve?>>(SaveTexts.OldAchieveFile) is { } achieves) StateRows.ForEachPresent(achieves, parts.Achievements.Set_UserAchieve);
        if (files.ReadOld<Packet_User_Character>(SaveTexts.OldCharacterFile) is { } character) context.UserInfo.User_Character?.Set_Packet(character);
        if (files.ReadOld<Packet_User_Store>(SaveTexts.OldStoreFile) is { } store)
        {
            context.UserInfo.UserStore?.Set_Packet(store);
            calc.GlobalCalc?.Battle.Init_BattleValues();
        }
        if (files.ReadOld<User_Options>(SaveTexts.OldOptionsFile) is { } options) this.options.Apply_Read(options);
        parts.Achievements.Set_AchieveFromPlatform();
        return true;
    }
}
