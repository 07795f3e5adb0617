namespace CrystalNebula.Server.Routing;

/// <summary>The request of an exchange whose client posts no record (an empty body).</summary>
public sealed class NoRecord
{
    public static NoRecord Instance { get; } = new();

    private NoRecord()
    {
    }
}
