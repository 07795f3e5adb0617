namespace CrystalNebula.State;

/// <summary>The battle ship, the command ship, space objects and reset points.</summary>
public interface ISpaceObjectData
{
}
