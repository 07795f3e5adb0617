namespace Space_Data;

/// <summary>Fills a request from the player's identity and hands back the request itself, with its own type.</summary>
public static class Req_UserWorkExtensions
{
    /// <summary>
    /// Copies Key_User, LoginValue, Platform, ClientVersion and GameVersion of <paramref name="source"/>,
    /// and Account only when <paramref name="AddUserInfo"/> is true (Account carries the sign-in token).
    /// </summary>
    public static T Set_UserWork<T>(this T target, Req_UserWork? source, bool AddUserInfo) where T : Req_UserWork
    {
        ArgumentNullException.ThrowIfNull(target);
        if (source is null) return target;
        target.Key_User = source.Key_User;
        target.LoginValue = source.LoginValue;
        target.Platform = source.Platform;
        target.ClientVersion = source.ClientVersion;
        target.GameVersion = source.GameVersion;
        if (AddUserInfo) target.Account = source.Account;
        return target;
    }
}
