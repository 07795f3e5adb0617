using Space_Data;

namespace CrystalNebula.App;

// Quests and posts as a player some hours in finds them: today's daily quests at every stage (one ready to claim,
// one claimed, the rest on their way), the battle ship lying destroyed and ready to be collected while the command
// ship is still out, and three posts in the box: cubes for two more days, points for forty minutes and a notice.
public static partial class DemoPlayer
{
    public const long DemoCubePost = 12, DemoPointPost = 7, DemoNoticePost = 3;

    static partial void ApplyQuestsAndPosts(State.GameDataManager manager)
    {
        ApplyDailyQuests(manager);
        ApplyMissions(manager);
        ApplyPosts(manager);
    }

    private static void ApplyDailyQuests(State.GameDataManager manager)
    {
        DateTime now = manager.Clock.NowTime;
        List<Data_DailyQuest> today = manager.Get_DailyQuestList_Today();
        int claimed = 0, stage = 0;
        Data_DailyQuest? group = null;
        for (int i = 0; i < today.Count; i++)
        {
            var quest = today[i];
            if (quest.QuestType == E_QuestType.GroupClear)
            {
                group = quest;
                continue;
            }
            int goal = quest.QuestValue;
            // The login is ready, then one claimed quest, then quests part of the way to their goal.
            (int value, bool taken) = quest.QuestType == E_QuestType.DailyLogin ? (goal, false)
                : stage++ == 0 ? (goal, true) : (Math.Max(0, goal * stage / (stage + 2)), false);
            if (taken) claimed++;
            manager.DailyQuests.Put_UserDailyQuest(new User_DailyQuest { Key_DailyQuest = quest.IDX, QuestValue = value, RecordTime = now, IsReceipt = taken });
        }
        if (group is not null)
            manager.DailyQuests.Put_UserDailyQuest(new User_DailyQuest { Key_DailyQuest = group.IDX, QuestValue = claimed, RecordTime = now });
    }

    private static void ApplyMissions(State.GameDataManager manager)
    {
        // Within the boss cycle, so the levels hold until it ends.
        manager.BS_NextResetTime = manager.Get_NextBSResetTime(null);
        if (manager.SWorkInfo is { } battle)
        {
            battle.BS_Lv = 4;
            battle.CS_Lv = 2;
        }
        if (manager.BS_Info is { } bs)
        {
            bs.IDX = 1002;
            bs.Lv = 4;
            bs.IsDestroy = true;
        }
        if (manager.CS_Info is { } cs)
        {
            cs.IDX = 2001;
            cs.Lv = 2;
            cs.IsDestroy = false;
        }
    }

    private static void ApplyPosts(State.GameDataManager manager)
    {
        DateTime now = DateTime.SpecifyKind(State.GameDataManager.SyncTime, DateTimeKind.Unspecified);
        manager.Set_UserPostBox(new Packet_User_PostBox
        {
            IDX = DemoCubePost, Key_Subject = 311111, Key_Desc = 311112, CostType = E_CostType.Cube, Cost_Int = 30, Cost_XInt = "0",
            RecordTime = now.AddHours(-3), InvalidTime = now.AddDays(2).AddHours(5),
        });
        manager.Set_UserPostBox(new Packet_User_PostBox
        {
            IDX = DemoPointPost, Key_Subject = 311113, Key_Desc = 311114, CostType = E_CostType.Point, Cost_Int = 200, Cost_XInt = "0",
            RecordTime = now.AddDays(-2), InvalidTime = now.AddMinutes(40),
        });
        manager.Set_UserPostBox(new Packet_User_PostBox
        {
            IDX = DemoNoticePost, Key_Subject = 311115, Key_Desc = 311116, CostType = E_CostType.None, Cost_XInt = "0",
            RecordTime = now.AddDays(-1),
        });
    }
}
