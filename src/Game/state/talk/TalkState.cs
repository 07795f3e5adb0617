/*
 * Files talk rows into a table for managers and one for ship girls, serves random lines for one
 * chosen character, and reports touch milestones. The row steps nest each line by target, costume,
 * talk type, level and row number. Set_TalkInfo gathers the fitting costume groups of one target
 * into the current set, and Get_TalkRandom draws from that set alone, so rows must be filed and a
 * character chosen before a line can come out. The touch methods use none of these tables; they
 * raise a counter on the player's character and hand its total to After_Touch.
 */
using DataKit;
using Space_Data;
using CrystalNebula.State.Achievements;
using CrystalNebula.State.Kernel;
using TalkSet = DataKit.CubeDictionary<Space_Data.F_CostumeType, Space_Data.E_TalkType, DataKit.CubeMenuList<Space_Data.F_TalkLevel, int, Space_Data.Data_Talk>>;

namespace CrystalNebula.State.Talk;

/// <summary>
/// Talk lines of the managers and ship girls by character, the set of the character the lobby shows, and the four
/// touch counters of the player record, whose milestones go to the achievements.
/// </summary>
public sealed class TalkState
{
    private readonly StateContext context;
    private readonly AchievementState achievements;
    private readonly Dictionary<int, TalkSet> managerTalk = new();
    private readonly Dictionary<int, TalkSet> shipGirlTalk = new();
    private readonly TalkSet current = new();

    public TalkState(StateContext context, AchievementState achievements)
    {
        this.context = context;
        this.achievements = achievements;
    }

    internal Dictionary<int, TalkSet> DicManagerTalkData => managerTalk;

    internal Dictionary<int, TalkSet> DicShipGirlTalkData => shipGirlTalk;

    /// <summary>The talk set of the character the lobby shows.</summary>
    internal TalkSet CurrentTalkData => current;

    /// <summary>Chooses the talk set of a character for a costume; a character without talk keeps the previous set.</summary>
    public void Set_TalkInfo(int target, F_CostumeType costume)
    {
        // Managers are searched first, so a number present in both tables yields the manager's
        // set. The old set is cleared only past these checks; a known character with no fitting
        // costume therefore leaves it empty.
        if (!managerTalk.TryGetValue(target, out var talk) && !shipGirlTalk.TryGetValue(target, out talk)) return;
        if (talk is null) return;
        current.Clear();
        foreach (F_CostumeType key in talk.GroupKeys)
        {
            // A key fits when it holds every bit of the asked costume: key 6 fits costume 2, key 4
            // does not. Costume 0 fits any key.
            if ((costume & key) != costume || talk.GetGroup(key) is not { Count: > 0 } group) continue;
            current.AddGroup(key, group);
        }
    }

    public Data_Talk? Get_TalkRandom(E_TalkType type, F_TalkLevel level)
    {
        var lines = new List<Data_Talk>();
        foreach (F_CostumeType key in current.GroupKeys)
            if (current.GetGroup(key) is { Count: > 0 } group) Add_TalkByLevel(lines, group, type, level);
        // Each gathered row has the same chance, so a costume or level with more rows is drawn
        // from more often.
        return lines.Count == 0 ? null : lines[context.Random.Next(lines.Count)];
    }

    private static void Add_TalkByLevel(List<Data_Talk> lines, Dictionary<E_TalkType, CubeMenuList<F_TalkLevel, int, Data_Talk>> group,
        E_TalkType type, F_TalkLevel level)
    {
        if (!group.TryGetValue(type, out var byLevel) || byLevel is null) return;
        // The random index points into the gathered list, so sorting the levels keeps their order
        // from depending on the order in which rows were filed.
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

    internal void Set_GT_Talk(Packet_Talk row) => FileTalk(managerTalk, row);

    internal void Set_GT_TalkShip(Packet_Talk row) => FileTalk(shipGirlTalk, row);

    /// <summary>
    /// Costume and level flags are stored whole as keys, not split into bits; the mask tests happen
    /// on reading.
    /// </summary>
    private static void FileTalk(Dictionary<int, TalkSet> table, Packet_Talk row)
    {
        var data = new Data_Talk();
        data.Set_Packet(row);
        if (!table.TryGetValue(row.Key_Target, out var byCostume))
        {
            byCostume = new TalkSet();
            table.Add(row.Key_Target, byCostume);
        }
        if (byCostume.GetItem(row.CostumeType, row.TalkType) is not { } lines)
        {
            lines = new CubeMenuList<F_TalkLevel, int, Data_Talk>();
            byCostume.AddItem(row.CostumeType, row.TalkType, lines);
        }
        lines.AddChangeItem(row.TalkLevel, row.IDX, data);
    }

    /// <summary>
    /// Without a player character nothing is counted or reported. The counter is read after the
    /// add, so the milestone test sees this touch too; the other touch methods keep the same order.
    /// </summary>
    public void Set_HeadTouch()
    {
        if (context.UserInfo.User_Character is not { } character) return;
        character.Set_AddHeadCount(1);
        After_Touch(character.Touch_Head, E_AchieveType.HeadTouch, 1);
    }

    public void Set_FaceTouch()
    {
        if (context.UserInfo.User_Character is not { } character) return;
        character.Set_AddFaceCount(1);
        After_Touch(character.Touch_Face, E_AchieveType.FaceTouch, 2);
    }

    public void Set_BreastTouch()
    {
        if (context.UserInfo.User_Character is not { } character) return;
        character.Set_AddBreastCount(1);
        After_Touch(character.Touch_Breast, E_AchieveType.BreastTouch, 3);
    }

    public void Set_BodyTouch()
    {
        if (context.UserInfo.User_Character is not { } character) return;
        character.Set_AddBodyCount(1);
        After_Touch(character.Touch_Body, E_AchieveType.BodyTouch, 4);
    }

    /// <summary>
    /// Both thresholds report their fixed number, and do so again on each later touch. At 150 only
    /// the leaderboard is told, at 201 only the 200 step, and at 1000 both steps and the
    /// leaderboard.
    /// </summary>
    private void After_Touch(int counter, E_AchieveType type, int boardKey)
    {
        if (counter >= 200) achievements.Set_AchieveProgress(type, 200, null);
        if (counter >= 1000) achievements.Set_AchieveProgress(type, 1000, null);
        if (counter % 50 == 0) achievements.Set_LeaderboardRecord(E_BoardType.TotalTouch, boardKey, counter);
    }
}
