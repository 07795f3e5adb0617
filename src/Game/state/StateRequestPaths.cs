namespace CrystalNebula.State;

/// <summary>Server paths of the daily-quest list and the two post-box requests (no screen sends them).</summary>
public static class StateRequestPaths
{
    public const string DailyQuestList = "/quest/daily";
    public const string PostBox = "/post/list";
    public const string PostBoxReceive = "/post/receive";
}
