/*
 * Turns the arguments into a plan and the plan into processes: each project is probed and its
 * tests discovered, the planner deals them into shards by recorded times, and each shard gets its
 * filter. The filters are checked against the discovered methods before a shard starts, so a test
 * that would run twice or not at all ends the run with code 1. The shards' outcomes then feed the
 * report, the counts file and, with --record, the times file. One ChildProcesses is shared by all
 * these steps, so the signal handlers can reach what is running.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using CrystalNebula.TestShards;

// TestShards [options] [PROJECT.csproj...]: runs the built test projects in shards side by side (see RunnerOptions.Usage).
// Exit codes: 0 every test passed, 1 a test failed or a shard did not report all its tests, 2 wrong arguments.
var options = RunnerOptions.Parse(args);
if (options is null || options.Projects.Count == 0)
{
    Console.Error.WriteLine(RunnerOptions.Usage);
    return 2;
}
var clock = Stopwatch.StartNew();
Directory.CreateDirectory(options.ResultsFolder);
var children = new ChildProcesses();
// Stopped from outside, the run takes its test processes and X servers with it; the signal then ends it as usual.
using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => children.KillAll());
using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => children.KillAll());
using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => children.KillAll());

IReadOnlyList<ProjectTests> projects;
try
{
    // Discovery starts once every project is probed. WhenAll returns results in the order of its
    // input, so projects and shards keep the order of the arguments.
    var built = await Task.WhenAll(options.Projects.Select(p => TestProjectProbe.ProbeAsync(children, p, options.Configuration)));
    projects = await Task.WhenAll(built.Select(p => TestDiscovery.DiscoverAsync(children, p, options.ResultsFolder)));
}
catch (InvalidOperationException e)
{
    Console.WriteLine(e.Message);
    // A run given up here still counts as one failure, so that a reader of the counts file does
    // not see 0 failed.
    WriteCounts(0, 1);
    return 1;
}
foreach (var empty in projects.Where(p => p.Classes.Count == 0))
{
    Console.WriteLine("no tests found in " + empty.Project.Name);
    WriteCounts(0, 1);
    return 1;
}

var times = TestTimes.Load(options.TimesFile);
bool ownDisplays = PrivateDisplay.Available;
var planner = new ShardPlanner(times, options.Slots);
// Without Xvfb a project that needs a display stays in one shard, as several would share one
// pointer and keyboard.
var shards = planner.Plan(projects, p => !p.NeedsDisplay || ownDisplays);
var filters = new Dictionary<Shard, ShardFilter?>();
foreach (var tests in projects)
{
    var methods = tests.Methods.ToList();
    var own = shards.Where(s => s.Project == tests.Project).ToList();
    foreach (var s in own) filters[s] = ShardFilter.For(s, methods);
    var wrong = ShardFilter.Overlaps(methods, own.Select(s => filters[s]).ToList()).ToList();
    if (wrong.Count == 0) continue;
    Console.WriteLine("the shards of " + tests.Project.Name + " do not share out its tests:\n  " + string.Join("\n  ", wrong.Take(10)));
    WriteCounts(0, 1);
    return 1;
}

// Needed for the printout alone; Plan has worked out the same share from the same projects.
double share = planner.Share(projects);
Console.WriteLine($"{shards.Count} shards for {options.Slots} slots, a share of {share:0} s each" +
    (ownDisplays ? "" : " (no Xvfb: the screen tests share " + (Environment.GetEnvironmentVariable("DISPLAY") ?? "no display") + ")"));
foreach (var tests in projects)
{
    var own = shards.Where(s => s.Project == tests.Project).ToList();
    Console.WriteLine($"  {tests.Project.Name,-20} {tests.Methods.Count(),5} methods in {own.Count} shard(s) of {planner.Target(tests, share):0} s, planned " +
        string.Join(" ", own.Select(s => s.Seconds.ToString("0", CultureInfo.InvariantCulture) + " s")));
}

if (options.PlanOnly)
{
    foreach (var s in shards)
        Console.WriteLine($"  {s.Name}: {s.Units.Count} units, {s.Seconds:0} s, filter of {filters[s]?.Text.Length ?? 0} characters");
    return 0;
}

var runner = new ShardRunner(children, Path.GetFullPath(options.ResultsFolder), clock)
{
    SharedDisplay = ownDisplays ? null : Environment.GetEnvironmentVariable("DISPLAY"),
};
// Starts all shards at once. The slots limit nothing here, they only shape the plan: five projects
// on 4 slots still make at least five processes, since each project has a shard.
var outcomes = await Task.WhenAll(shards.Select(async s =>
{
    var o = await runner.RunAsync(s, filters[s]);
    Console.WriteLine($"  {s.Name} ended after {DurationText.Of(o.Ended - o.Started)} (planned {s.Seconds:0} s): {o.Passed} passed, {o.Failed} failed");
    return o;
}));

var report = new RunReport(outcomes);
report.Print(Console.Out);
Console.WriteLine($"tests took {DurationText.Of(clock.Elapsed)}");
WriteCounts(report.Passed, report.Failed);
if (options.Record)
{
    TimesRecorder.Record(times, projects, outcomes.SelectMany(o => o.Results)).Save(options.TimesFile);
    Console.WriteLine("times written to " + options.TimesFile);
}
return report.Failed == 0 ? 0 : 1;

// Writes one line such as "120 2", or nothing without --counts.
void WriteCounts(int passed, int failed)
{
    if (options.CountsFile is not null)
        File.WriteAllText(options.CountsFile, passed.ToString(CultureInfo.InvariantCulture) + " " + failed.ToString(CultureInfo.InvariantCulture) + "\n");
}
