using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>The logo scene on the fake clock: the main scene held from the first frame and let go a fixed wait after the logo's end.</summary>
[Collection(UI.UiCollection.Name)]
public sealed class LogoSceneTests : IDisposable
{
    private const float Frame = HeadlessHost.DefaultStep;
    private readonly HeadlessHost host = new();
    private int built;

    public LogoSceneTests()
    {
        GameStatics.Reset();
        host.World.RegisterScene("Main", _ =>
        {
            built++;
            host.World.CreateObject("main");
        });
    }

    public void Dispose()
    {
        GameStatics.Reset();
        host.Dispose();
    }

    private LogoScene Build(float delay = 2f)
    {
        var logo = LogoSceneBuilder.Build(host.World, Path.Combine(AppContext.BaseDirectory, "assets"), "Main");
        logo._logoDelay = delay;
        return logo;
    }

    private bool MainActive => host.World.ActiveScene.Name == "Main";

    /// <summary>
    /// The main scene is built behind the logo at once but activated exactly the delay after the logo's end event;
    /// until then the indicator replaces the logo.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_main_scene_is_held_until_the_delay_after_the_logo_ends(float delay)
    {
        var logo = Build(delay);
        host.Step(Frame);
        Assert.Equal(1, built);
        Assert.False(logo._load!.ActiveSelf);

        host.RunFor(LogoSceneBuilder.LogoSeconds - 0.05f);
        Assert.True(logo._logo!.ActiveSelf);
        Assert.False(MainActive);

        host.RunFor(0.1f);
        Assert.False(logo._logo!.ActiveSelf);
        Assert.True(logo._load!.ActiveSelf);
        host.RunFor(delay - 0.1f);
        Assert.False(MainActive);
        host.RunFor(0.1f);
        Assert.True(MainActive);
        Assert.Equal(1, built);
        Assert.Null(host.World.ActiveScene.FindRoot(LogoSceneBuilder.CanvasName));
    }

    [Fact]
    public void With_no_delay_the_change_follows_the_end_event_at_once()
    {
        var logo = Build(0f);
        host.Step(Frame);
        logo.ComplemeLogoAni();
        host.Step(Frame);
        host.Step(Frame);
        Assert.True(MainActive);
    }

    /// <summary>A second end event starts a second wait; the first to end lets the scene go and the second changes nothing.</summary>
    [Fact]
    public void A_second_end_event_changes_nothing()
    {
        var logo = Build(1f);
        host.Step(Frame);
        logo.ComplemeLogoAni();
        host.RunFor(0.5f);
        logo.ComplemeLogoAni();
        host.RunFor(0.55f);
        Assert.True(MainActive);
        host.RunFor(1f);
        Assert.Equal(1, built);
        Assert.Empty(host.Log.Errors);
    }
}
