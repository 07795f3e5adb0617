namespace CrystalNebula.State;

/// <summary>Daily quests and the daily login.</summary>
public interface IQuestData
{
}
