using CrystalNebula.App;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Game.Tests.Start;

/// <summary>The start-up's panels: the looping typewriter line, the intro's bar and step line, and the consent panel's ticks and links.</summary>
[Collection(UiCollection.Name)]
public sealed class StartUpPanelTests
{
    private const float Frame = HeadlessHost.DefaultStep;

    private sealed class TypewriterScene : IDisposable
    {
        private readonly UiScene ui = new();

        public TypewriterScene(string text)
        {
            var rect = ui.Rect("line", default, new System.Numerics.Vector2(600f, 40f));
            Label = rect.SceneObject.AddPart(new Label { Text = text });
            Effect = rect.SceneObject.AddPart(new TypewriterTextEffect());
            Behaviour = rect.SceneObject.AddPart(new SmallUpdateBehaviour());
            ui.Engine.Step(0f);
        }

        public Label Label { get; }

        public TypewriterTextEffect Effect { get; }

        public SmallUpdateBehaviour Behaviour { get; }

        /// <summary>One frame of that length (at most half a second).</summary>
        public void Step(float seconds) => ui.Engine.Step(seconds);

        /// <summary>Frames of 1/60 second for that long.</summary>
        public void Run(float seconds) => ui.Engine.RunFor(seconds);

        public void Dispose() => ui.Dispose();
    }

    /// <summary>25 characters at 10 a second: whole at 2.5 s, held while the count equals the length, then from nothing again.</summary>
    [Fact]
    public void The_typewriter_writes_at_ten_a_second_and_starts_over()
    {
        using var scene = new TypewriterScene(new string('x', 25));
        scene.Step(0.5f);
        scene.Step(0.5f);
        scene.Step(0.05f);
        Assert.Equal(10, scene.Effect.visibleCharacterCount);
        Assert.Equal(10, scene.Label.MaxVisibleGlyphs);
        scene.Step(0.5f);
        scene.Step(0.5f);
        scene.Step(0.45f);
        Assert.Equal(25, scene.Effect.visibleCharacterCount);
        // The frame in which the count passes the length resets the clock and leaves the whole text up.
        scene.Step(0.1f);
        Assert.Equal(0f, scene.Behaviour.RevealTime);
        Assert.Equal(25, scene.Effect.visibleCharacterCount);
        scene.Step(0.35f);
        Assert.Equal(3, scene.Effect.visibleCharacterCount);
    }

    [Fact]
    public void An_empty_text_restarts_every_tenth_of_a_second_and_shows_nothing()
    {
        using var scene = new TypewriterScene("");
        for (int i = 0; i < 30; i++)
        {
            scene.Step(Frame);
            Assert.True(scene.Behaviour.RevealTime < 0.1f + Frame);
            Assert.True(scene.Effect.visibleCharacterCount <= 0);
        }
    }

    /// <summary>The restart counts the stored characters, tags included; what shows leaves tags and line breaks out.</summary>
    [Theory]
    [InlineData("<b>ab</b>cd", 11, 4)]
    [InlineData("<color=#ff0000>red</color>", 26, 3)]
    [InlineData("ab\ncd", 5, 4)]
    [InlineData("abc", 2, 2)]
    public void Tags_count_for_the_restart_but_not_for_what_shows(string text, int characters, int glyphs)
    {
        Assert.Equal(glyphs, TypewriterTextEffect.GlyphsOf(text, characters));
        using var scene = new TypewriterScene(text);
        scene.Run(text.Length / 10f + 0.01f);
        Assert.Equal(text.Length, scene.Effect.visibleCharacterCount);
        scene.Step(0.1f);
        Assert.Equal(0f, scene.Behaviour.RevealTime);
    }

    /// <summary>The bar holds its fill within empty and full; the step line blinks while working and stands in white, with the alert bar, when halted.</summary>
    /// <summary>The intro's texts stand whole at every moment of the loading: no word shows cut off part way.</summary>
    [Fact]
    public void The_intro_shows_its_hint_whole_throughout_the_loading()
    {
        using var start = new StartUpWorld();
        var intro = start.Main.Panel_Intro!;
        intro.SceneObject.SetActive(true);
        var hint = intro.Node.Find("Panel_Message")!.SceneObject.GetPart<Label>()!;
        for (int i = 0; i < 8; i++)
        {
            start.World.Driver.Step(8);
            Assert.True(hint.Text.Length > 0);
            Assert.Equal(-1, hint.MaxVisibleGlyphs);
        }
    }

    [Fact]
    public void The_intro_bar_and_step_line_follow_the_driver()
    {
        using var start = new StartUpWorld();
        var intro = start.Main.Panel_Intro!;
        var bar = intro.Img_LoadingProgress!;
        intro.Set_LoadingProgressBar(1.3f);
        Assert.Equal(1f, bar.FillAmount);
        intro.Set_LoadingProgressBar(-0.2f);
        Assert.Equal(0f, bar.FillAmount);

        intro.Intro_ProgressingState("halted", false);
        Assert.Equal("halted", intro.Label_CurrentProcessing!.Text);
        Assert.False(intro.Anim_COBlinker!.Enabled);
        Assert.Equal(Color.White, intro.Label_CurrentProcessing.Color);
        Assert.Equal(intro.Color_Alert, bar.Color);
        intro.Intro_ProgressingState("working", true);
        Assert.True(intro.Anim_COBlinker.Enabled);
        Assert.Equal(intro.Color_Progressing, bar.Color);

        // Without a blinker the line keeps its colour.
        intro.Anim_COBlinker = null;
        intro.Label_CurrentProcessing.Color = Color.Black;
        intro.Intro_ProgressingState("again", false);
        Assert.Equal(Color.Black, intro.Label_CurrentProcessing.Color);
        Assert.Equal(intro.Color_Alert, bar.Color);

        // Shown again, it takes the driver's rate once more.
        start.Main.LoadingRate = 0.6f;
        intro.SceneObject.SetActive(false);
        intro.Set_LoadingProgressBar(0f);
        intro.SceneObject.SetActive(true);
        Assert.Equal(0.6f, bar.FillAmount);
    }

    /// <summary>Both boxes come ticked; with either unticked the start button refuses; the documents open through the link opener.</summary>
    [Fact]
    public void The_consent_needs_both_ticks_and_opens_its_documents_through_the_link_opener()
    {
        using var start = new StartUpWorld(linkHosts: ["crystalnebula.example.com"]);
        start.World.Step();
        var panel = start.Main.Panel_GDPR!.GetPart<TermsConsentPanel>()!;
        var driver = start.World.Driver;
        Assert.True(panel.pri!.IsOn);
        Assert.True(panel.term!.IsOn);

        driver.Click(UiDriver.FindByName(panel.Node, "Row_Terms").Find("Toggle")!);
        Assert.False(panel.term.IsOn);
        driver.Click(UiDriver.FindByName(panel.Node, "Btn_Start"));
        Assert.True(start.ConsentShown);
        Assert.False(start.World.Engine.Settings.HasKey(DriverTexts.ConsentKey));

        driver.Click(UiDriver.FindByName(panel.Node, "Row_Terms").Find("Btn_View")!);
        driver.Click(UiDriver.FindByName(panel.Node, "Row_Privacy").Find("Btn_View")!);
        Assert.Equal(["https://crystalnebula.example.com/terms", "https://crystalnebula.example.com/privacy"], start.World.Engine.Links.Opened);
        Assert.True(start.ConsentShown);
        Assert.False(panel.term.IsOn);

        driver.Click(UiDriver.FindByName(panel.Node, "Row_Terms").Find("Toggle")!);
        driver.Click(UiDriver.FindByName(panel.Node, "Btn_Start"));
        Assert.False(start.ConsentShown);
        Assert.Equal(1, start.World.Engine.Settings.GetInt(DriverTexts.ConsentKey));
    }
}
