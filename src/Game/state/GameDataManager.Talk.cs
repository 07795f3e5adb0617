using CrystalNebula.State.Talk;
using Space_Data;

namespace CrystalNebula.State;

// Talk lines and the touch counters live in their own part; these forward to it.
public partial class GameDataManager
{
    internal TalkState Talk => parts.Talk;

    /// <summary>Chooses the talk set of a character for a costume; a character without talk keeps the previous set.</summary>
    public void Set_TalkInfo(int target, F_CostumeType costume) => Talk.Set_TalkInfo(target, costume);

    public Data_Talk? Get_TalkRandom(E_TalkType type, F_TalkLevel level) => Talk.Get_TalkRandom(type, level);

    public void Set_HeadTouch() => Talk.Set_HeadTouch();

    public void Set_FaceTouch() => Talk.Set_FaceTouch();

    public void Set_BreastTouch() => Talk.Set_BreastTouch();

    public void Set_BodyTouch() => Talk.Set_BodyTouch();
}
