using CrystalNebula.Net;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>What a request's completion received, and the answer record its parser read.</summary>
public sealed record Outcome<T>(NetResultCode Code, int Number, T? Answer) where T : class
{
    /// <summary>The answer of a request that completed S_OK with <c>Result</c> 1.</summary>
    public T Ok()
    {
        Assert.Equal(NetResultCode.S_OK, Code);
        Assert.Equal(1, Number);
        return Answer!;
    }
}
