using CrystalNebula.State.Texts;
using Space_Data;

namespace CrystalNebula.State;

// The texts and languages live in their own part; these forward to it.
public partial class GameDataManager
{
    internal TextState Texts => parts.Texts;

    public bool Find_Text(int number, CountryCode country, out string text) => Texts.Find_Text(number, country, out text);

    public string Get_Text(int number, CountryCode country) => Texts.Get_Text(number, country);

    public string Get_LabelText(int number, CountryCode country) => Texts.Get_LabelText(number, country);

    public string Get_Text(int number) => Texts.Get_Text(number);

    public Data_Language? Get_LanguageData(CountryCode country) => Texts.Get_LanguageData(country);

    public Data_ManagerRenderInfo? Get_RenderInfo(short target, short costume) => Managers.Get_RenderInfo(target, costume);

    public void Get_AbilityValueToText(E_AbilityType type, out float factor, out string unit) =>
        Texts.Get_AbilityValueToText(type, out factor, out unit);
}
