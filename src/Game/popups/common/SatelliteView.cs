using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Art;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// What every satellite screen draws alike: the picture of a satellite row, its rank stars, its ability value as
/// text and the level texts. Pictures come from the one satellite package by the row's tag; a tag outside the
/// asset-name rule gives no picture.
/// </summary>
public static class SatelliteView
{
    /// <summary>Grades from this one on show the special star.</summary>
    public const int FirstSpecialGrade = 6;

    public const string LevelFormat = "Lv.{0}";
    public const string LevelOfFormat = "Lv.{0} / {1}";

    /// <summary>The local text of a level at its maximum.</summary>
    public const int MaxWordNumber = 105;

    public static Sprite? Picture(Data_Satellite? row) =>
        row?.Tag_Satellite is { } tag && AssetName.IsValid(tag) ? ResourceItemCatalog.Instance?.Get_Item(GameSprites.Satellite, tag) : null;

    public static Sprite? Star(int grade) =>
        ResourceItemCatalog.Instance?.Get_Item(GameSprites.Ui, grade < FirstSpecialGrade ? GameSprites.KitStarOrigin : GameSprites.KitStarSpecial);

    /// <summary>Stars a grade shows: the grade itself up to 5, then the special grades counted again from 1.</summary>
    public static int StarCount(int grade) => grade >= FirstSpecialGrade ? grade - 5 : Math.Max(grade, 0);

    /// <summary>The ability a satellite row gives at a level (1 = the row's own value).</summary>
    public static float AbilityAt(Data_Satellite row, int level) => row.AbilityValue + (level - 1) * row.AbilityInterval;

    /// <summary>An ability value as shown: the integer kinds less a half, the others as a percentage.</summary>
    public static string AbilityValueText(E_AbilityType type, float value) =>
        type is E_AbilityType.Can_Dmg_IntUp or E_AbilityType.Can_Ammo_IntUp
            ? (value - 0.5f).ToString("0.#", CultureInfo.InvariantCulture)
            : (value * 100f).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The text number of an ability's description; 0 before the calculators exist.</summary>
    public static int AbilityTextNumber(E_AbilityType type) =>
        GameDataManager.CalcData.GlobalCalc?.Get_AbilityTextNumber?.Invoke(type) ?? 0;

    /// <summary>A label text function putting <paramref name="value"/> into the description's first placeholder.</summary>
    public static Func<int, string, string> AbilityFormat(string value) => (_, text) => GameUtil.FormatText(text, value);

    /// <summary>The level a satellite's experience reaches in its grade and the grade's top level; 0 for rows the tables lack.</summary>
    public static (int Level, int MaxLevel) LevelOf(User_Satellite satellite)
    {
        var data = GameDataManager.SatelliteData;
        byte grade = unchecked((byte)(short)satellite.GradeLv);
        int max = data.Get_SatelliteGradeInfo(grade)?.MaxLv ?? 0;
        int level = data.Get_IsUserSatelliteMaxLevel(satellite.Key_Satellite) ? max : data.Get_SatelliteLvInfo(grade, satellite.LvExp)?.Lv ?? 0;
        return (level, max);
    }

    public static string LevelText(int level) => GameUtil.FormatText(LevelFormat, level);

    public static string MaxWord() => BuiltInStringTable.ShownWord(MaxWordNumber);
}
