using CrystalNebula.Battle;
using Space_Data;

namespace CrystalNebula.Game.Tests.Battle;

/// <summary>The campaign as the battle field reports to it: the quests given as in progress, every call written down; chain talks run their callback at once.</summary>
internal sealed class RecordingCampaign(params int[] inProgress) : ICampaignProgress
{
    public readonly List<string> Calls = [];

    public bool Is_ProgressQuest(int quest) => inProgress.Contains(quest);

    public void Set_AddQuestProgress(int quest, int value, bool add, int campaign) => Calls.Add($"add {quest} {value} {add} {campaign}");

    public void Set_ClearQuest(int quest, int campaign, Action? callback, bool openTalk) => Calls.Add($"clear {quest} {campaign} {callback is null} {openTalk}");

    public void Open_ChainTalk(int chain, Action? callback)
    {
        Calls.Add($"chain {chain}");
        callback?.Invoke();
    }

    public Data_Campaign? Get_EventCampaign(E_EventType eventType, int target, E_RequireType requireType, int value, Action? callback, bool openTalk)
    {
        Calls.Add($"event {eventType} {target} {requireType} {value} {openTalk}");
        return null;
    }
}
