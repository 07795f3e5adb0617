using Space_Data;

namespace CrystalNebula.State;

// Talk lines of the character the lobby shows and the four touch counters.
public partial class GameDataManager
{
    /// <summary>Chooses the talk set of a character for a costume; a character without talk keeps the previous set.</summary>
    public void Set_TalkInfo(int target, F_CostumeType costume)
    {
        if (!DicManagerTalkData.TryGetValue(target, out var talk) && !DicShipGirlTalkData.TryGetValue(target, out talk)) return;
        if (talk is null) return;
        CurrentTalkData.Clear();
        foreach (F_CostumeType key in talk.GroupKeys)
        {
            if ((costume & key) != costume || talk.GetGroup(key) is not { Count: > 0 } group) continue;
            CurrentTalkData.AddGroup(key, group);
        }
    }

    public Data_Talk? Get_TalkRandom(E_TalkType type, F_TalkLevel level)
    {
        var lines = new List<Data_Talk>();
        foreach (F_CostumeType key in CurrentTalkData.GroupKeys)
            if (CurrentTalkData.GetGroup(key) is { Count: > 0 } group) Add_TalkByLevel(lines, group, type, level);
        return lines.Count == 0 ? null : lines[ServicesOrDefault.Random.Next(lines.Count)];
    }

    internal static void Add_TalkByLevel(List<Data_Talk> lines, Dictionary<E_TalkType, DataKit.CubeMenuList<F_TalkLevel, int, Data_Talk>> group,
        E_TalkType type, F_TalkLevel level)
    {
        if (!group.TryGetValue(type, out var byLevel) || byLevel is null) return;
        foreach (F_TalkLevel key in SortedKeys(byLevel.GroupKeys))
        {
            if ((level & key) != level || byLevel.ItemValues(key) is not { Count: > 0 } rows) continue;
            for (int i = 0; i < rows.Count; i++)
                if (rows[i] is { } row) lines.Add(row);
        }
    }

    private static List<F_TalkLevel> SortedKeys(ICollection<F_TalkLevel> keys)
    {
        var sorted = new List<F_TalkLevel>(keys);
        sorted.Sort();
        return sorted;
    }

    public void Set_HeadTouch()
    {
        if (_UserInfo.User_Character is not { } character) return;
        character.Set_AddHeadCount(1);
        After_Touch(character.Touch_Head, E_AchieveType.HeadTouch, 1);
    }

    public void Set_FaceTouch()
    {
        if (_UserInfo.User_Character is not { } character) return;
        character.Set_AddFaceCount(1);
        After_Touch(character.Touch_Face, E_AchieveType.FaceTouch, 2);
    }

    public void Set_BreastTouch()
    {
        if (_UserInfo.User_Character is not { } character) return;
        character.Set_AddBreastCount(1);
        After_Touch(character.Touch_Breast, E_AchieveType.BreastTouch, 3);
    }

    public void Set_BodyTouch()
    {
        if (_UserInfo.User_Character is not { } character) return;
        character.Set_AddBodyCount(1);
        After_Touch(character.Touch_Body, E_AchieveType.BodyTouch, 4);
    }

    private void After_Touch(int counter, E_AchieveType type, int boardKey)
    {
        if (counter >= 200) Set_AchieveProgress(type, 200, null);
        if (counter >= 1000) Set_AchieveProgress(type, 1000, null);
        if (counter % 50 == 0) Set_LeaderboardRecord(E_BoardType.TotalTouch, boardKey, counter);
    }
}
