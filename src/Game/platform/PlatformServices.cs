using CrystalNebula.Core.Base;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.Platform;

/// <summary>
/// The game's one link to the platform game service, a scene singleton reached through <see cref="Platform"/> and
/// handed to the state manager. The player is always signed in with an empty account and no account is ever
/// switched; the cloud copy of the save files transfers nothing: a save answers success and a load finds nothing
/// stored, both inside the call. Achievement progress and leaderboard scores go to <see cref="Social"/>.
/// </summary>
public sealed partial class PlatformServices : SingletonElement<PlatformServices>, IPlatformService, IGpgsService, IGameCenterService
{
    /// <summary>Local text: the intro step while signing in.</summary>
    public const int LocalText_SigningIn = 130;

    /// <summary>Local text: the intro step while the achievements load.</summary>
    public const int LocalText_LoadingAchievements = 131;

    private readonly SortedList<string, PlatformAchievement?> AchievementList = new(StringComparer.Ordinal);

    /// <summary>The registered instance as the platform interface; none when there is none.</summary>
    public static IPlatformService? Platform => Instance;

    public static IGpgsService? GPGS => Instance;

    public static IGameCenterService? GameCenter => Instance;

    /// <summary>Shows a sign-in step by its local text number; the start-up binds it to the intro panel. None shows nothing.</summary>
    public Action<int>? ShowStepEvent { get; set; }

    /// <summary>What the platform offers; set before the first use.</summary>
    public ISocialPlatform Social { get; init; } = new LocalSocialPlatform();

    public bool IsLogined => true;

    public PlatformUser? LocalUser => null;

    public string Account => string.Empty;

    public string E_Mail => string.Empty;

    /// <summary>Stays false: no cloud request is ever in flight.</summary>
    public bool IsCloudRequest { get; private set; }

    public void Initialize() { }

    public void Logout() { }

    public void GPGS_Initialize() { }

    public void GPGS_Logout() { }

    /// <summary>Signs in through the platform, then loads the achievements; the callback gets the one real result.</summary>
    public void Login(Action<bool>? callback)
    {
        if (callback is null) return;
        ShowStep(LocalText_SigningIn);
        Social.Authenticate(ok =>
        {
            if (ok) LoadAchievements(callback);
            else callback(false);
        });
    }

    public Sprite? GetThumbnail() => Social.UserPicture;

    public string GetName() => Social.UserName;

    public void ShowLeaderboard() => Social.Show(PlatformScreen.Leaderboards);

    public void ShowAchievement() => Social.Show(PlatformScreen.Achievements);

    public void ClearAchievement(string? tag, Action<bool>? callback)
    {
        if (string.IsNullOrEmpty(tag))
        {
            callback?.Invoke(false);
            return;
        }
        Social.ReportProgress(tag, 100.0, callback);
    }

    public void ProgressAchievement(string? tag, double percent, Action<bool>? callback) =>
        Social.ReportProgress(tag ?? string.Empty, percent, callback);

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback) =>
        Social.ReportScore(score, boardTag ?? string.Empty, callback);

    /// <summary>Empties the list and fills it from the platform's records, a later record of a tag replacing an earlier one.</summary>
    public void LoadAchievements(Action<bool>? callback)
    {
        ShowStep(LocalText_LoadingAchievements);
        Social.LoadAchievements(records =>
        {
            AchievementList.Clear();
            if (records is not null)
            {
                for (int i = 0; i < records.Count; i++)
                    if (records[i] is { } record) AchievementList[record.Id] = record;
            }
            callback?.Invoke(true);
        });
    }

    public PlatformAchievement? Get_Achievement(string? tag) =>
        tag is not null && AchievementList.TryGetValue(tag, out var record) ? record : null;

    /// <summary>The achievements in id order: the list itself, not a copy, so a later load shows through it.</summary>
    public IList<PlatformAchievement?> Get_Achievements() => AchievementList.Values;

    /// <summary>One player-centred row of the public all-time list; the callback gets the player's own score, none without one.</summary>
    public void Get_LeaderboardScore(string? boardTag, Action<long?> callback) =>
        Social.LoadScores(new LeaderboardRequest(boardTag ?? string.Empty, PlayerCentred: true, Rows: 1, PublicCollection: true, AllTime: true), callback);

    /// <summary>Keeps nothing; answers success at once.</summary>
    public void SaveToCloud(string name, byte[] bytes, Action<bool>? callback)
    {
        IsCloudRequest = false;
        callback?.Invoke(true);
    }

    /// <summary>Asks nothing; answers at once that the request went through and nothing is stored.</summary>
    public void LoadToCloud(string name, Action<byte[]?, int>? callback) => callback?.Invoke(null, 1);

    private void ShowStep(int localText) => ShowStepEvent?.Invoke(localText);
}
