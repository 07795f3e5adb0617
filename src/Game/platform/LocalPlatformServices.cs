namespace CrystalNebula.Platform;

/// <summary>
/// The platform service of this program: always signed in with an empty account and no service behind it.
/// The cloud save answers inside the call and keeps nothing, so a cloud load always finds nothing stored.
/// </summary>
public sealed class LocalPlatformServices : IPlatformServices
{
    public bool IsLogined => true;

    public string Account => string.Empty;

    public bool IsCloudRequest { get; private set; }

    public void SaveToCloud(string name, byte[] bytes, Action<bool> callback)
    {
        IsCloudRequest = false;
        callback(true);
    }

    public void LoadToCloud(string name, Action<byte[]?, int> callback) => callback(null, 1);

    public List<PlatformAchievement?> Get_Achievements() => [];

    public void ClearAchievement(string? tag, Action<bool> callback) => callback(!string.IsNullOrEmpty(tag));

    public void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback) =>
        callback?.Invoke(!string.IsNullOrEmpty(boardTag));

    public void Get_LeaderboardScore(string? boardTag, Action<long> callback) => callback(0);
}
