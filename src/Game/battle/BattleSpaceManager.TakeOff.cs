/*
 * Forwards each take-off request unchanged to the field's TakeOff helper and hands back its bool,
 * so no path or state is decided here.
 */
using Space_Data;

namespace CrystalNebula.Battle;

// The take-off calls, answered by the take-off part.
public sealed partial class BattleSpaceManager
{
    public bool Set_TakeOff_Horizontal(int galaxy, SpaceObjectUnit? unit) => TakeOff.Set_TakeOff_Horizontal(galaxy, unit);

    public bool Set_TakeOff_Vertical(int galaxy, SpaceObjectUnit? unit) => TakeOff.Set_TakeOff_Vertical(galaxy, unit);

    public bool Set_TakOff_InGalaxyRand(Data_Planet? planet, SpaceObjectUnit? unit) => TakeOff.Set_TakOff_InGalaxyRand(planet, unit);

    /// <summary>
    /// The caller keeps the last take-off time; passing it by ref lets the helper update it in
    /// place.
    /// </summary>
    public bool Set_TakeOff_Cargo(Data_Planet? planet, ref float lastTakeOffTime) => TakeOff.Set_TakeOff_Cargo(planet, ref lastTakeOffTime);
}
