using Space_Data;

namespace CrystalNebula.State;

// Text lookups. Numbers 90000000..90099999 are label texts (table 35), lower numbers texts (table 34),
// higher numbers name no text.
public partial class GameDataManager
{
    private const int LabelTextFirst = 90000000;
    private const int LabelTextLast = 90099999;

    public bool Find_Text(int number, CountryCode country, out string text)
    {
        text = string.Empty;
        if (number > LabelTextLast) return false;
        var table = number >= LabelTextFirst ? CubeLabelTextData : CubeTextData;
        if (table.GetItem(country, number) is not { } row) return false;
        text = row.LabelText ?? string.Empty;
        return true;
    }

    public string Get_Text(int number, CountryCode country)
    {
        Find_Text(number, country, out string text);
        return text;
    }

    public string Get_LabelText(int number, CountryCode country)
    {
        if (country != CountryCode.KOR && TextManager is not null && Find_Text(number, country, out string text))
            return text;
        Find_Text(number, CountryCode.KOR, out string korean);
        return korean;
    }

    public string Get_Text(int number) => Get_LabelText(number, CountryCode);

    public Data_Language? Get_LanguageData(CountryCode country) =>
        DicLanguageData.TryGetValue(country, out Data_Language? row) ? row : null;

    public Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume) => Managers.Get_RenderInfo(target, costume);

    public void Get_AbilityValueToText(E_AbilityType type, out float factor, out string unit)
    {
        (factor, int index) = type switch
        {
            E_AbilityType.Can_Dmg_PerUp or E_AbilityType.Can_Ammo_PerUp or E_AbilityType.Weapon_Cluster => (100f, 1),
            E_AbilityType.Can_Rld_TimeDown => (100f, 4),
            E_AbilityType.Weapon_Charge => (1f, 2),
            E_AbilityType.Weapon_Cluster_RangeUp or E_AbilityType.Weapon_Charge_AddTick or E_AbilityType.Weapon_Disruption => (1f, 3),
            E_AbilityType.Weapon_Rapid => (1f, 0),
            _ => (100f, 0),
        };
        unit = StateTexts.AbilityUnits[index];
    }
}
