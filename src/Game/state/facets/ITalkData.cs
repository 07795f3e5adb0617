namespace CrystalNebula.State;

/// <summary>Character talk lines.</summary>
public interface ITalkData
{
}
