namespace CrystalNebula.Server.Storage;

/// <summary>
/// A player account. <see cref="Id"/> is the <c>Key_User</c> the login answers; it is random and says
/// nothing about the device. <see cref="LoginValue"/> is the current session: each login draws a new one.
/// </summary>
public sealed record Account(string Id, string UserCode, long LoginValue, bool IsBlock, DateTime CreatedAt);
