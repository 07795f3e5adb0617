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
/// Every touch of the galaxy map answers within the frame with a sign and a sound: a tap on a planet swells its
/// picture, a collection raises its crystals over the planet, each level-up (a tap, or each step of a hold) swells
/// the level line with its new number. The signs are made once and allocate nothing shown again and again.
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
    public void A_tap_on_a_planet_swells_its_picture_with_the_touch_sound_and_it_settles_back()
    {
        sounds.Set();
        w.Driver.Click(w.PlanetButton(1));
        Assert.True(Swollen(Picture), "scale " + Picture.LocalScale.X);
        Assert.Contains(SoundNames.TouchPlanet, sounds.Since());
        w.RunSeconds(0.4f);
        Assert.Equal(1f, Picture.LocalScale.X, 3);
    }

    /// <summary>The collection a tap started pays once: its crystals rise over the planet, with the collect sound.</summary>
    [Fact]
    public void A_collection_raises_its_crystals_over_the_planet_with_the_collect_sound()
    {
        var sign = w.Planet(1).Sign_Collect!;
        Assert.False(sign.IsShowing);
        Assert.False(DrawnText.Of(w.World.Engine.Renderer, sign.Label));
        w.Driver.Click(w.PlanetButton(1));
        sounds.Set();
        var before = w.Crystal;
        for (int frame = 0; frame < 600 && w.Crystal == before; frame++) w.Driver.Step();
        Assert.True(w.Crystal > before, "the collection paid");

        Assert.True(sign.IsShowing);
        Assert.Equal("+" + BuiltInStringTable.Get_ShortNumber(w.Crystal - before, 1, 1), sign.Text);
        w.Driver.Step();
        Assert.True(DrawnText.Of(w.World.Engine.Renderer, sign.Label), "the frame paints the rising crystals");
        Assert.Contains(SoundNames.GetResources, sounds.Since());
        w.RunSeconds(RisingSign.RiseSeconds + 0.2f);
        Assert.False(sign.IsShowing);
    }

    [Fact]
    public void A_level_up_by_tap_swells_the_level_line_with_its_new_number_and_its_sound()
    {
        w.Crystal = new XInt(1_000_000);
        var console = w.OpenConsole(1);
        sounds.Set();
        w.Driver.Click(console.Btn_Upgrade!.Node);
        Assert.Equal("Lv.2", UiDriver.Text(LevelLine));
        Assert.True(Swollen(LevelLine), "scale " + LevelLine.LocalScale.X);
        Assert.Contains(SoundNames.ButtonContinue, sounds.Since());
    }

    /// <summary>Every step of a hold swells the line anew the frame after it, while the hold's sound plays.</summary>
    [Fact]
    public void Each_step_of_a_held_level_up_swells_the_level_line_while_the_hold_sound_plays()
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
            Assert.True(Swollen(LevelLine), "no swell after step " + steps);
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
    }

    /// <summary>Guards the fast hold: the swell of a control and a rising sign shown every frame, once warm, allocate nothing.</summary>
    [Fact]
    public void Signs_shown_every_frame_allocate_nothing()
    {
        var form = w.Planet(1);
        var text = new AmountText();
        var amount = w.Row(1).NowCollectCrystal;
        void Frames()
        {
            for (int f = 0; f < 60; f++)
            {
                ControlPulse.Play(LevelLine);
                form.Sign_Collect!.Show(text.Of(amount));
                w.Driver.Step();
            }
        }
        Frames();
        Assert.Equal(0, AllocationProbe.LeastAllocated(Frames));
        Assert.True(form.Sign_Collect!.IsShowing);
    }
}
