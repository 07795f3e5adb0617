/*
 * Answers platform calls with fixed values and runs each callback before the call returns, so a
 * state test needs no frames or waiting. Derived fakes override the virtual members; the others
 * stay fixed, though the achievement lookup and the sign-in read virtual members and so follow an
 * override.
 */
using CrystalNebula.Engine.UI;
using CrystalNebula.Platform;

namespace CrystalNebula.Game.Tests.Platform;

/// <summary>
/// A platform service for the state tests: signed in without an account, no cloud copy, every report accepted and
/// no score. Fakes override what they watch or control.
/// </summary>
public abstract class PlatformStub : IPlatformService
{
    public virtual bool IsLogined { get; set; } = true;

    public virtual string Account { get; set; } = string.Empty;

    public string E_Mail => string.Empty;

    public virtual bool IsCloudRequest => false;

    public virtual void SaveToCloud(string name, byte[] bytes, Action<bool>? callback) => callback?.Invoke(true);

    /// <summary>
    /// Null bytes with code 1 is the same answer the real client's tests expect for a load.
    /// </summary>
    public virtual void LoadToCloud(string name, Action<byte[]?, int>? callback) => callback?.Invoke(null, 1);

    /// <summary>
    /// Each call makes a new empty list, so records added to it are lost; override this to supply
    /// some.
    /// </summary>
    public virtual IList<PlatformAchievement?> Get_Achievements() => [];

    /// <summary>
    /// Searches whatever the list method returns, so overriding that is enough. The first record
    /// with the tag wins, and null entries are tolerated.
    /// </summary>
    public PlatformAchievement? Get_Achievement(string? tag) => Get_Achievements().FirstOrDefault(a => a?.Id == tag);

    public virtual void ClearAchievement(string? tag, Action<bool>? callback) => callback?.Invoke(!string.IsNullOrEmpty(tag));

    public virtual void ProgressAchievement(string? tag, double percent, Action<bool>? callback) => callback?.Invoke(true);

    public virtual void PostToLeaderboard(long score, string? boardTag, Action<bool>? callback) => callback?.Invoke(true);

    public virtual void Get_LeaderboardScore(string? boardTag, Action<long?> callback) => callback(null);

    public void LoadAchievements(Action<bool>? callback) => callback?.Invoke(true);

    public void Initialize() { }

    /// <summary>
    /// Set IsLogined to false to make the sign-in answer false.
    /// </summary>
    public void Login(Action<bool>? callback) => callback?.Invoke(IsLogined);

    public void Logout() { }

    public string GetName() => string.Empty;

    public PlatformUser? LocalUser => null;

    public Sprite? GetThumbnail() => null;

    public void ShowLeaderboard() { }

    public void ShowAchievement() { }
}
