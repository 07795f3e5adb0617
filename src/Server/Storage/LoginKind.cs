namespace CrystalNebula.Server.Storage;

/// <summary>Which key of the login identity an account was found by.</summary>
public enum LoginKind
{
    /// <summary>The platform account (<c>Key_Account</c>).</summary>
    PlatformAccount = 1,

    /// <summary>The random install id the client keeps in its settings (<c>Key_Device</c>).</summary>
    Install = 2,
}
