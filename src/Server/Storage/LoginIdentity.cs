namespace CrystalNebula.Server.Storage;

/// <summary>The key an account is found by: the platform account when the client has one, else its install id.</summary>
public readonly record struct LoginIdentity(LoginKind Kind, string Key)
{
    /// <summary>Longest key kept; longer keys are refused rather than cut, so two keys never merge.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>The identity of a login's account keys, or none when both are empty or too long.</summary>
    public static LoginIdentity? From(string? keyAccount, string? keyDevice)
    {
        if (!string.IsNullOrWhiteSpace(keyAccount))
            return keyAccount.Length <= MaxKeyLength ? new LoginIdentity(LoginKind.PlatformAccount, keyAccount) : null;
        if (!string.IsNullOrWhiteSpace(keyDevice))
            return keyDevice.Length <= MaxKeyLength ? new LoginIdentity(LoginKind.Install, keyDevice) : null;
        return null;
    }
}
