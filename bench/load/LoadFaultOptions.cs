namespace CrystalNebula.Bench.Load;

/// <summary>The size of a load and fault run; every loop is bounded by these counts and by <see cref="TimeLimit"/>.</summary>
/// <param name="Players">Simulated players, each on its own keep-alive connection.</param>
/// <param name="RoundsPerPlayer">Exchanges each player sends at most.</param>
/// <param name="IdleConnections">Connections held open beside the players, opened again after each restart.</param>
/// <param name="Restarts">Times the server is killed and started again during the run.</param>
/// <param name="TimeLimit">The whole run's bound; the players stop at it.</param>
public sealed record LoadFaultOptions(int Players, int RoundsPerPlayer, int IdleConnections, int Restarts, TimeSpan TimeLimit)
{
    /// <summary>The long form, for the bench tool.</summary>
    public static LoadFaultOptions Long { get; } = new(64, 600, 3000, 5, TimeSpan.FromMinutes(4));

    /// <summary>The short form the test run uses: seconds.</summary>
    public static LoadFaultOptions Short { get; } = new(12, 120, 300, 2, TimeSpan.FromSeconds(90));
}
