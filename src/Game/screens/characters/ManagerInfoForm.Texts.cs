/*
 * Fills the contract button, level label and description of the manager or ship girl bound to the
 * panel. UpdateInfo calls UpdateManagerTexts or UpdateShipGirlTexts with the bound record, and
 * each picks its texts by whether the character is owned yet. Descriptions go through SetDesc as a
 * text number with a formatter. Numbers such as a bonus percent are worked out before the
 * formatter is made, while names are looked up inside it, so they follow the current language.
 */
using System.Globalization;
using CrystalNebula.UI.Kit;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.Util;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Screens.Characters;

// The texts of the bound record: contract caption and cost, level, and the description with the record's effect.
// Descriptions are kept as a text number and a formatter, so a change of language formats them again.
public sealed partial class ManagerInfoForm
{
    public const int CaptionHire = 231001, CaptionLevelUp = 231002, CaptionMax = 231003;
    /// <summary>
    /// DescPlanetClosed is filled with the planet's name, DescWaiting with the character's own;
    /// unowned ship girls use DescWaiting too.
    /// </summary>
    public const int DescPlanetClosed = 231100, DescWaiting = 231101;

    /// <summary>
    /// Sets what depends on the manager's kind first, then what employed managers share; a locked
    /// manager passes on to the hire texts at the end.
    /// </summary>
    private void UpdateManagerTexts(Data_ManagerInfo manager)
    {
        Btn_Contract.SceneObject.SetActive(true);
        Btn_Heart.SceneObject.SetActive(true);
        // Read from ManagerRecord, not from the parameter, so the caller must pass the bound
        // record.
        bool atMax = IsManagerAtMax;
        if (manager is Data_GlobalManager global)
        {
            // Holds for an employed global manager; for a locked one the icon of the hire price
            // replaces it further down.
            Set_CostIcon(GoodsNameHelper.GetCostIconName(E_CostType.Cube));
            if (global.Unlock)
            {
                if (Label_BtnCost is not null) Label_BtnCost.Text = atMax ? CharacterArt.MaxCost : ShortNumber(global.LevelUpCost);
                // A SkillPercent of 0.25 becomes 250 thousandths and shows as "25".
                string percent = Tenths(global.SkillPercent * 1000d);
                SetDesc(global.Key_TextDesc, (_, text) => GameUtil.FormatText(text, percent));
            }
            SetContractState(atMax ? ControlState.Done : ControlState.Ready);
        }
        else if (manager is Data_Manager planetManager)
        {
            if (manager.Unlock)
            {
                // A cost type other than these four is looked up as None.
                Set_CostIcon(GoodsNameHelper.GetCostIconName(manager.LevelUpCostType is E_CostType.Gold or E_CostType.Cube
                    or E_CostType.Crystal or E_CostType.Gas ? manager.LevelUpCostType : E_CostType.None));
                if (Label_BtnCost is not null) Label_BtnCost.Text = atMax ? CharacterArt.MaxCost : ShortNumber(manager.LevelUpCost);
                SetDesc(BandText(planetManager), FormatCollectPercent(planetManager));
            }
            // A locked planet comes before the level check, so its manager's button shows Locked
            // even at the top level.
            if (planetManager.Planet is { } planet)
                SetContractState(!planet.Unlock ? ControlState.Locked : atMax ? ControlState.Done : ControlState.Ready);
        }
        if (manager.Unlock)
        {
            if (Label_Btn is not null)
            {
                Label_Btn.Label_Number = atMax ? CaptionMax : CaptionLevelUp;
                Label_Btn.Set_Update();
            }
            if (Label_Lv is not null) Label_Lv.Text = manager.ManagerLevel < manager.MaxLevel ? CharacterArt.LevelText(manager.ManagerLevel) : CharacterArt.MaxLevelText;
            return;
        }
        // From here on the manager is locked: the price is UnlockCost in CostType, and the level
        // stays blank.
        Set_CostIcon(GoodsNameHelper.GetCostIconName(manager.CostType));
        if (Label_Lv is not null) Label_Lv.Text = string.Empty;
        if (Label_Btn is not null)
        {
            Label_Btn.Label_Number = CaptionHire;
            Label_Btn.Set_Update();
        }
        if (Label_BtnCost is not null) Label_BtnCost.Text = ShortNumber(manager.UnlockCost);
        var texts = GameDataManager.TextData;
        // Copied to a local so that the formatter holds the text number and not the record.
        int name = manager.Key_TextName;
        if (manager is Data_GlobalManager locked) SetDesc(locked.Key_UnlockDesc, (_, text) => GameUtil.FormatText(text, texts.Get_Text(name)));
        else if (manager is Data_Manager { Planet: { } home } && !home.Unlock)
        {
            int planetName = home.Key_TextName;
            SetDesc(DescPlanetClosed, (_, text) => GameUtil.FormatText(text, texts.Get_Text(planetName)));
        }
        else SetDesc(DescWaiting, (_, text) => GameUtil.FormatText(text, texts.Get_Text(name)));
    }

    /// <summary>
    /// Ship girls have no contract or heart button here; a user record decides between the real
    /// effect and the waiting text.
    /// </summary>
    private void UpdateShipGirlTexts(Data_ShipGirl girl)
    {
        Btn_Contract.SceneObject.SetActive(false);
        Btn_Heart.SceneObject.SetActive(false);
        if (UserShipGirlRecord is { } owned)
        {
            GameDataManager.CalcData.Get_AbilityValueToText(girl.AbilityType01, out float factor, out string unit);
            // Level 1 gives the base value, and each further level adds one rate before the unit
            // factor applies: base 10, rate 2, level 4 and factor 1 give 16.
            float value = (girl.AbilityValue01 + girl.AbilityRate01 * (owned.Lv - 1)) * factor;
            string effect = value.ToString(CharacterArt.EffectFormat, CultureInfo.InvariantCulture) + unit;
            SetDesc(girl.Key_Desc, (_, text) => GameUtil.FormatText(text, effect));
            if (Label_Lv is not null) Label_Lv.Text = owned.Lv < girl.MaxLevel ? CharacterArt.LevelText(owned.Lv) : CharacterArt.MaxLevelText;
            return;
        }
        int name = girl.Key_Subject;
        SetDesc(DescWaiting, (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_Text(name)));
        if (Label_Lv is not null) Label_Lv.Text = string.Empty;
    }

    /// <summary>
    /// The formatter of an employed planet manager's description: its collection bonus in percent, taken when the
    /// description is set (a text rebuilt after the panel dropped its record still has it).
    /// </summary>
    private static Func<int, string, string> FormatCollectPercent(Data_Manager manager)
    {
        // The stored value is a multiplier, so 1 is taken off to leave the bonus: 1.25 gives 250
        // thousandths, shown as "25".
        string percent = Tenths((manager.CollectCrystalPercent - 1f) * 1000d);
        return (_, text) => GameUtil.FormatText(text, percent);
    }

    /// <summary>The description of a planet manager's level band: 1, 2 to 5, 6 to 10, 11 and above.</summary>
    public static int BandText(Data_Manager manager) => manager.ManagerLevel switch
    {
        <= 1 => manager.Key_TextDesc01,
        <= 5 => manager.Key_TextDesc02,
        <= 10 => manager.Key_TextDesc06,
        _ => manager.Key_TextDesc11,
    };

    /// <summary>A value in thousandths rounded half to even and shown in tenths with one decimal at most: 250 gives "25".</summary>
    public static string Tenths(double thousandths) =>
        (Math.Round(thousandths, MidpointRounding.ToEven) * 0.1d).ToString("0.#", CultureInfo.InvariantCulture);

    private static string ShortNumber(DataKit.XInt value) => BuiltInStringTable.Get_ShortNumber(value, 1, 1);

    private void SetDesc(int number, Func<int, string, string> format)
    {
        if (Label_Desc is null) return;
        // The formatter is set before Set_Update, so the new text is not drawn with the previous
        // record's values.
        Label_Desc.Set_CustomText = format;
        Label_Desc.Label_Number = number;
        Label_Desc.Set_Update();
    }

    private void SetContractState(ControlState state)
    {
        // Only Ready leaves the button enabled; Done and Locked both show Img_Disable.
        bool enabled = state == ControlState.Ready;
        Look_Contract.Show(state, enabled);
        Img_Disable.SetActive(!enabled);
    }

    private void Set_CostIcon(string name)
    {
        if (Cost_Goods is null) return;
        var sprite = CharacterArt.Sprite(GameSprites.Icon, name);
        // With no sprite for the name the icon is hidden, so no empty image or earlier icon stays
        // beside the price.
        Cost_Goods.SceneObject.SetActive(sprite is not null);
        Cost_Goods.Sprite = sprite;
    }
}
