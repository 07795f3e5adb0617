using System.Collections;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Battle;

// The touch attack on the body, answered by the unit's press attack; the part targets share its step routine and
// its charge.
public sealed partial class SpaceObjectUnit
{
    private UnitPressAttack press;

    public SpaceObjectUnit() => press = new UnitPressAttack(this);

    /// <summary>A press attack is held on the body.</summary>
    public bool IsPressAttack => press.IsPressAttack;

    /// <summary>The current press attack has ended.</summary>
    public bool IsAttackEnd => press.IsAttackEnd;

    /// <summary>Binds the body's press handlers, and passes drags that start on it on to the universe view.</summary>
    public void ChangeWeaponSystem() => press.Bind();

    public bool Init_WeaponAction(F_WeaponType weapon, UIEventTriggerHelper? touch) => press.Init_WeaponAction(weapon, touch);

    public bool Attack_WeaponAction(F_WeaponType weapon, ref bool isAttackEnd, Action? onCluster, Action? onDisruption,
        Func<F_WeaponType, bool, short, bool>? attack, Func<bool>? charge) =>
        press.Attack_WeaponAction(weapon, ref isAttackEnd, onCluster, onDisruption, attack, charge);

    public void AfterChargeAttackEvent(Func<F_WeaponType, bool, short, bool>? attack, bool skipUnitEndEffect) =>
        press.AfterChargeAttackEvent(attack, skipUnitEndEffect);

    internal bool ChargeStep(HitEffectTable glow, Engine.Scene.Node parent, SpaceObjectPartTarget? part) => press.ChargeStep(glow, parent, part);

    internal void StartCoolTime(F_WeaponType weapon) => press.StartCoolTime(weapon);
}
