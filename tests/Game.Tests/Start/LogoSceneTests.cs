using System.Collections;
using CrystalNebula.App;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>
/// The logo scene on the fake clock: the first frame shown before anything heavy starts, the main scene held from the
/// frame after it and let go a fixed wait after the logo's end, or once it is built when that comes later.
/// </summary>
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
    /// The first frame draws the dark sheet and starts nothing heavy: no main scene, no preloading, no emblem picture
    /// made. All of it begins on the next frame, with <see cref="LogoScene.FirstFrameShown"/>.
    /// </summary>
    [Fact]
    public void The_first_frame_is_drawn_before_the_main_scene_the_preloading_and_the_emblem()
    {
        host.World.Assets.UseRenderer(host.Renderer);
        var logo = Build();
        int shown = 0;
        logo.FirstFrameShown += () => shown++;
        var preloader = logo.SceneObject.GetPart<SpritePreloader>()!;
        var emblem = logo._logo!.Node.Find("Img_Title")!.SceneObject.GetPart<Image>()!;
        var catalogue = host.World.Assets.Sprites;

        // Scenes built, shows raised, load asked, preloading on, emblem picture given.
        (int, int, bool, bool, bool) State() => (built, shown, logo.SceneLoad is not null, preloader.Enabled, emblem.Sprite is not null && emblem.Enabled);

        host.Step(Frame);
        Assert.Equal((0, 0, false, false, false), State());
        Assert.Equal(0, catalogue.RenderCount + catalogue.LoadCount);
        Assert.NotEmpty(host.Renderer.Commands);

        host.Step(Frame);
        Assert.Equal((1, 1, true, true, true), State());
        // Not the thousand pictures in a test: what starts has started.
        preloader.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// The main scene is built behind the logo from the second frame but activated exactly the delay after the logo's
    /// end event; until then the indicator replaces the logo.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_main_scene_is_held_until_the_delay_after_the_logo_ends(float delay)
    {
        var logo = Build(delay);
        host.RunFrames(2, Frame);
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

    /// <summary>The logo's own theme draws its text from a font of its own, which goes with the logo: the main scene has its theme.</summary>
    [Fact]
    public void The_logo_fonts_leave_the_renderer_with_the_logo()
    {
        host.World.Assets.UseRenderer(host.Renderer);
        var logo = Build(0.5f);
        host.RunFrames(2, Frame);
        // Not the thousand pictures in a test.
        logo.SceneObject.GetPart<SpritePreloader>()!.Enabled = false;
        // The name shows once it fades in.
        host.RunFor(1f);
        Assert.NotEmpty(host.Renderer.Fonts);

        host.RunFor(LogoSceneBuilder.LogoSeconds - 1f + 0.6f);
        Assert.True(MainActive);
        Assert.Empty(host.Renderer.Fonts);
    }

    /// <summary>
    /// A main scene built in more stages than the logo and its wait take frames is entered on the frame its last stage
    /// runs, not before and not later.
    /// </summary>
    [Fact]
    public void A_main_scene_still_building_after_the_wait_is_entered_once_built()
    {
        const float delay = 0.5f;
        int framesToLogoEnd = (int)MathF.Ceiling((LogoSceneBuilder.LogoSeconds + delay) / Frame);
        int stagesRun = 0, total = framesToLogoEnd + 20;
        host.World.RegisterStagedScene("Main", _ => Stages());
        IEnumerable Stages()
        {
            for (int i = 0; i < total; i++)
            {
                stagesRun++;
                if (i < total - 1) yield return null;
            }
        }
        Build(delay);
        while (stagesRun < total)
        {
            Assert.False(MainActive);
            host.Step(Frame);
        }
        Assert.True(MainActive);
    }

    [Fact]
    public void With_no_delay_the_change_follows_the_end_event_at_once()
    {
        var logo = Build(0f);
        host.RunFrames(2, Frame);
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
        host.RunFrames(2, Frame);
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
