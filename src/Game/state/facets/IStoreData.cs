namespace CrystalNebula.State;

/// <summary>The in-game store, purchases and timed boosts.</summary>
public interface IStoreData
{
}
