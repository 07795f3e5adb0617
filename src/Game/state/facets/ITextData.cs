using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Texts by number and country code, with the Korean texts as the fallback of label texts; language rows.</summary>
public interface ITextData
{
    string Get_Text(int number);

    /// <summary>The text in that language only; the empty text when missing.</summary>
    string Get_Text(int number, CountryCode country);

    /// <summary>The text in that language, else in Korean, else the empty text.</summary>
    string Get_LabelText(int number, CountryCode country);

    int Get_CostKey(E_CostType type);

    /// <summary>The label of a cost type in the current language; the empty text for the kinds without one.</summary>
    string Get_CostText(E_CostType type);

    Data_Language? Get_LanguageData(CountryCode country);

    /// <summary>The language of the texts, kept in the local options; the local text manager follows it. Writing does not save.</summary>
    CountryCode CountryCode { get; set; }

    DataKit.MaskBool IsNewNotice { get; }

    void Req_Notify(Action<CrystalNebula.Net.NetResultCode, int>? callback);

    void Req_NotifyView(Action<CrystalNebula.Net.NetResultCode, int>? callback);
}
