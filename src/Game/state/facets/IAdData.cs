namespace CrystalNebula.State;

/// <summary>Advertisement views and their rewards.</summary>
public interface IAdData
{
}
