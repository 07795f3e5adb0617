namespace CrystalNebula.Engine.Art;

/// <summary>A separately targetable piece of a boss.</summary>
public enum BossPartKind
{
    Core,
    Turret,
    Armor,
    Wing,
    Engine,
}
