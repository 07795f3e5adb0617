using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Text;
using DataKit;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// Every touch of the galaxy map answers within the frame with its sound and its change, and nothing more: a tap on
/// a planet sounds without swelling its picture, a collection pays without a sign or a sound of its own, each
/// level-up (a tap, or each step of a hold) shows its new number on the level line as it stands.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class GalaxyFeedbackTests : IDisposable
{
    private readonly GalaxyWorld w = new();
    private readonly SoundMark sounds = new();

    public GalaxyFeedbackTests()
    {
        w.Enter();
        w.Buy(1);
    }

    public void Dispose() => w.Dispose();

    private Node Picture => w.Planet(1).IMG_Planet!.Node;

    private Node LevelLine => w.Planet(1).Label_Lv!.Node;

    private static bool Swollen(Node node) => node.LocalScale.X > 1.01f;

    [Fact]
    public void A_tap_on_a_planet_plays_the_touch_sound_and_leaves_its_picture_as_it_is()
    {
        sounds.Set();
        w.Driver.Click(w.PlanetButton(1));
        Assert.Contains(SoundNames.TouchPlanet, sounds.Since());
        Assert.False(Swollen(Picture), "scale " + Picture.LocalScale.X);
        w.RunSeconds(0.4f);
        Assert.Equal(1f, Picture.LocalScale.X, 3);
    }

    /// <summary>The collection a tap started pays once, with no sign over the planet and no sound of its own.</summary>
    [Fact]
    public void A_collection_pays_its_crystals_without_a_sign_or_a_sound_of_its_own()
    {
        Assert.Null(w.Planet(1).Node.Find("Sign_Collect"));
        w.Driver.Click(w.PlanetButton(1));
        sounds.Set();
        var before = w.Crystal;
        for (int frame = 0; frame < 600 && w.Crystal == before; frame++) w.Driver.Step();
        Assert.True(w.Crystal > before, "the collection paid");
        Assert.Equal(before + w.Row(1).NowCollectCrystal, w.Crystal);
        w.Driver.Step();
        Assert.DoesNotContain(SoundNames.GetResources, sounds.Since());
    }

    [Fact]
    public void A_level_up_by_tap_shows_its_new_number_on_the_level_line_with_its_sound()
    {
        w.Crystal = new XInt(1_000_000);
        var console = w.OpenConsole(1);
        sounds.Set();
        w.Driver.Click(console.Btn_Upgrade!.Node);
        Assert.Equal("Lv.2", UiDriver.Text(LevelLine));
        Assert.False(Swollen(LevelLine), "scale " + LevelLine.LocalScale.X);
        Assert.Contains(SoundNames.ButtonContinue, sounds.Since());
    }

    /// <summary>Every step of a hold shows its number on the line the frame after it, while the hold's sound plays.</summary>
    [Fact]
    public void Each_step_of_a_held_level_up_shows_its_number_while_the_hold_sound_plays()
    {
        w.Crystal = XInt.Parse("1000000000000");
        var console = w.OpenConsole(1);
        var at = w.Driver.Press(console.Btn_Upgrade!.Node);
        int level = w.Row(1).PlanetLevel, steps = 0;
        bool stepped = false;
        for (int frame = 0; frame < 150; frame++)
        {
            w.Driver.Step();
            int now = w.Row(1).PlanetLevel;
            if (now != level)
            {
                level = now;
                stepped = true;
                continue;
            }
            if (!stepped) continue;
            stepped = false;
            steps++;
            Assert.False(Swollen(LevelLine), "a swell after step " + steps);
            Assert.Equal(PlanetForm.LevelPrefix + level, UiDriver.Text(LevelLine));
            Assert.Contains(SoundNames.ButtonBasic, GalaxyWorld.Playing(loop: true));
        }
        w.Driver.Release(at);
        Assert.True(steps > 5, "steps seen: " + steps);
    }

    /// <summary>A boost bought on the console lights the planet's glow with the purchase sound.</summary>
    [Fact]
    public void A_boost_bought_on_the_console_lights_the_planets_glow_with_the_purchase_sound()
    {
        w.Manager.UserInfo.UserGoods!.Cube = 100;
        var console = w.OpenConsole(1);
        w.Driver.Click(console.Btn_Boost!.Node);
        w.Driver.Step(UiDriver.SettleFrames);
        sounds.Set();
        w.Driver.Click(WindowKind.PopBuy, "Frame/Buttons/Btn_Yes");
        w.Driver.Step(UiDriver.SettleFrames);
        Assert.True(w.Row(1).IsStore_PlanetBoost);
        Assert.True(w.Planet(1).BoostEffect is { ActiveInHierarchy: true }, "the glow shows");
        Assert.Contains(SoundNames.BuyBoost, sounds.Since());
        // The glow goes under the planet form at its centre, after the form's other children.
        var glow = w.Planet(1).BoostEffect!.Node;
        Assert.Same(w.Planet(1).Node, glow.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, glow.LocalPosition);
        Assert.Equal(glow.Parent!.ChildCount - 1, glow.GetSiblingIndex());
    }
}
