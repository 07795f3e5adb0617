using Space_Data;

namespace CrystalNebula.State.Kernel;

/// <summary>
/// What the manager needs of the local text manager: the language it shows. The manager keeps it in step with
/// the player's language option; while none is attached, label texts come in Korean.
/// </summary>
public interface ILocalTextManager
{
    CountryCode CountryCode { get; set; }
}
