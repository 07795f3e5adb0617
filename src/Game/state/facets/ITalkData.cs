/*
 * Get_TalkRandom takes no target or costume; Set_TalkInfo supplies them, so call it first.
 */
using Space_Data;

namespace CrystalNebula.State.Facets;

/// <summary>Character talk lines.</summary>
public interface ITalkData
{
    void Set_TalkInfo(int target, F_CostumeType costume);

    Data_Talk? Get_TalkRandom(E_TalkType type, F_TalkLevel level);
}
