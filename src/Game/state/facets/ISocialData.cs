namespace CrystalNebula.State;

/// <summary>Achievements and leaderboards.</summary>
public interface ISocialData
{
}
