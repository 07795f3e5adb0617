/*
 * Checks when Init of a TestElement runs its OnInit hook and when it skips it. Init answers true
 * once the hook has returned without throwing, and IsInited keeps that state until quit or destroy
 * clears it. Make sets how many runs fail first, and InitRuns counts each run of the hook, failed
 * ones included.
 */
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Base;

/// <summary>The one-time set-up: runs once, retries after a failure, and runs again after destroy or quit.</summary>
public sealed class InitBehaviourTests : IDisposable
{
    private readonly HeadlessHost engine = new();

    public void Dispose() => engine.Dispose();

    private TestElement Make(int failures = 0)
    {
        var element = engine.World.CreateObject("e").AddPart(new TestElement());
        // Setting this after AddPart is early enough, because creation does not run the set-up.
        element.FailuresLeft = failures;
        return element;
    }

    [Theory]
    [InlineData(0, new[] { true, true, true }, 1)]
    [InlineData(1, new[] { false, true, true }, 2)]
    [InlineData(2, new[] { false, false, true }, 3)]
    public void Init_runs_the_hook_until_it_returns_once(int failures, bool[] answers, int hookRuns)
    {
        // With one failure, the first call answers false, the second runs the hook again and
        // succeeds, and the third answers true without it: three calls, two hook runs.
        var element = Make(failures);
        for (int i = 0; i < answers.Length; i++)
        {
            Assert.Equal(answers[i], element.Init());
            Assert.Equal(answers[i], element.IsInited);
        }
        Assert.Equal(hookRuns, element.InitRuns);
    }

    [Fact]
    public void Nothing_runs_the_set_up_on_creation()
    {
        var element = Make();
        engine.Step();
        Assert.False(element.IsInited);
        Assert.Equal(0, element.InitRuns);
    }

    [Fact]
    public void After_quit_or_destroy_the_set_up_runs_again()
    {
        var element = Make();
        element.Init();
        // Quit clears the state at once; no engine step is needed.
        element.Quit();
        Assert.False(element.IsInited);
        Assert.True(element.Init());
        Assert.Equal(2, element.InitRuns);

        element.SceneObject.Destroy();
        // The step lets the destruction take effect before the state is read.
        engine.Step();
        Assert.False(element.IsInited);
        Assert.True(element.Init());
        Assert.Equal(3, element.InitRuns);
    }

    /// <summary>A copy of a set-up element is not set up: its own set-up still runs once.</summary>
    [Fact]
    public void A_copy_of_a_set_up_element_sets_up_again()
    {
        var element = Make();
        element.Init();

        // If the copy took over the finished state, its Init would answer true without ever
        // running the hook on the copy.
        var copy = element.SceneObject.Clone(null)!.GetPart<TestElement>()!;

        Assert.True(element.IsInited);
        Assert.False(copy.IsInited);
        Assert.True(copy.Init());
        Assert.True(copy.IsInited);
    }
}
