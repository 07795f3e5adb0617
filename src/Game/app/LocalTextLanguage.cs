using CrystalNebula.State;
using CrystalNebula.Text;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.App;

/// <summary>
/// The local text manager as the state manager sees it: the language it shows. The text layer sits below the
/// state, so the start-up joins the two here.
/// </summary>
public sealed class LocalTextLanguage(LocalTextManager texts) : ILocalTextManager
{
    public CountryCode CountryCode
    {
        get => texts.CountryCode;
        set => texts.CountryCode = value;
    }
}
