using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using CrystalNebula.Bench.Load;

namespace CrystalNebula.Bench;

/// <summary>
/// Runs the benchmarks. <c>--dry</c> runs every benchmark once in-process, which CI uses
/// to check that they still build and run; <c>--load-fault</c> and <c>--connection-flood</c> run the server's load
/// and fault tool (<see cref="LoadTool"/>); anything else goes to BenchmarkDotNet's switcher.
/// </summary>
public static class Program
{
    /// <summary>
    /// How long one benchmark of the dry run may take: it checks no times, only that each one runs, and beside the
    /// tests on a loaded machine a single call can take minutes (the toolchain's own limit is five).
    /// </summary>
    private static readonly TimeSpan DryRunLimit = TimeSpan.FromMinutes(30);

    public static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "--dry")
        {
            var config = ManualConfig.CreateMinimumViable()
                .AddJob(Job.Dry.WithToolchain(new InProcessEmitToolchain(DryRunLimit, logOutput: true)))
                .WithOptions(ConfigOptions.DisableOptimizationsValidator);
            var summaries = BenchmarkRunner.Run(typeof(Program).Assembly, config);
            foreach (var s in summaries)
                if (s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success)) return 1;
            return 0;
        }
        if (args.Length >= 1 && args[0] is "--load-fault" or "--connection-flood")
            return LoadTool.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
