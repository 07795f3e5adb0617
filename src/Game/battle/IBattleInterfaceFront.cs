using CrystalNebula.Popups.Weapons;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Battle;

/// <summary>The main interface as the battle field reaches it: its contract and the weapon bar it hands out.</summary>
public interface IBattleInterfaceFront : IMainInterfaceFront
{
    /// <summary>The weapon bar, which a command ship's arrival resets.</summary>
    WeaponSelectBar? SpaceKit { get; }
}
