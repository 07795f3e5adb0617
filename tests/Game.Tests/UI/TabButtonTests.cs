using System.Numerics;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>A tab button's looks by mode, its touch area switch, and a click without a control.</summary>
[Collection(UiCollection.Name)]
public sealed class TabButtonTests : IDisposable
{
    private static readonly Color Selected = new(255, 200, 0);
    private static readonly Color Unselected = new(90, 90, 90);
    private static readonly Color Authored = new(1, 2, 3);
    private static readonly Sprite On = new("on", new TextureHandle(1, 8, 8), new Rect(0, 0, 8, 8));
    private static readonly Sprite Off = new("off", new TextureHandle(2, 8, 8), new Rect(0, 0, 8, 8));

    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    private TabButton Button(TabChangeMode mode, bool images = true)
    {
        var rect = ui.Target("Tab", new Vector2(100, 100), new Vector2(150, 80));
        Image? Picture(string name) => images
            ? ui.Rect(name, Vector2.Zero, new Vector2(150, 80), rect.SceneObject).SceneObject.AddPart(new Image { Color = Authored })
            : null;
        return rect.SceneObject.AddPart(new TabButton
        {
            TabNumber = 4,
            Btn_Tab = rect.SceneObject.AddPart(new UIEventTriggerHelper()),
            TabChangeMode = mode,
            Img_Base = Picture("Base"),
            Img_Select = Picture("Select"),
            Sprite_Select = On,
            Sprite_UnSelect = Off,
            Col_Select = Selected,
            Col_UnSelect = Unselected,
        });
    }

    /// <summary>
    /// Each mode changes only its own part of the look: Image swaps which of the two images shows, Sprite the base
    /// image's sprite, Color its tint, None nothing.
    /// </summary>
    [Theory]
    [InlineData(TabChangeMode.None, true, true, true, null, "authored")]
    [InlineData(TabChangeMode.Image, true, false, true, null, "authored")]
    [InlineData(TabChangeMode.Image, false, true, false, null, "authored")]
    [InlineData(TabChangeMode.Sprite, true, true, true, "on", "authored")]
    [InlineData(TabChangeMode.Sprite, false, true, true, "off", "authored")]
    [InlineData(TabChangeMode.Color, true, true, true, null, "selected")]
    [InlineData(TabChangeMode.Color, false, true, true, null, "unselected")]
    public void The_mode_decides_the_look(TabChangeMode mode, bool selected, bool baseShown, bool selectShown, string? sprite, string tint)
    {
        var button = Button(mode);
        button.ButtonUpdate(selected);

        Assert.Equal(baseShown, button.Img_Base!.SceneObject.ActiveSelf);
        Assert.Equal(selectShown, button.Img_Select!.SceneObject.ActiveSelf);
        Assert.Equal(sprite, button.Img_Base.Sprite?.Name);
        var expected = tint switch { "selected" => Selected, "unselected" => Unselected, _ => Authored };
        Assert.Equal(expected, button.Img_Base.Color);
    }

    /// <summary>The colour step tints the base image in any mode; with no images every step is skipped.</summary>
    [Theory]
    [InlineData(TabChangeMode.None)]
    [InlineData(TabChangeMode.Image)]
    [InlineData(TabChangeMode.Sprite)]
    [InlineData(TabChangeMode.Color)]
    public void The_colour_step_works_in_any_mode_and_missing_images_are_skipped(TabChangeMode mode)
    {
        var button = Button(mode);
        button.DoSelect_ColorBase(true);
        Assert.Equal(Selected, button.Img_Base!.Color);

        var bare = Button(mode, images: false);
        bare.ButtonUpdate(true);
        bare.ButtonUpdate(false);
        bare.DoSelect_ColorBase(true);
    }

    /// <summary>
    /// A button whose control was never set ignores its clicks; one without a touch area binds nothing; switching
    /// the touch area off stops the clicks and a repeat of the same state changes nothing.
    /// </summary>
    [Fact]
    public void Clicks_need_a_control_and_a_live_touch_area()
    {
        var orphan = Button(TabChangeMode.Color);
        orphan.SetActive(true);
        ui.Click(new Vector2(175, 140));
        Assert.Equal(Authored, orphan.Img_Base!.Color);
        orphan.SceneObject.SetActive(false);

        var bare = Button(TabChangeMode.Color);
        bare.Btn_Tab = null;
        bare.SetActive(true);
        Assert.Null(bare.SceneObject.GetPart<EventTrigger>());

        var button = Button(TabChangeMode.Color);
        var chosen = new List<int>();
        var strip = ui.Rect("Strip", Vector2.Zero, Vector2.One).SceneObject.AddPart(new TabControl { StartTabNumber = 0, Btn_TabList = [button], TabAction = chosen.Add });
        strip.SetActive(true);
        button.Active_BtnClick(false);
        button.Active_BtnClick(false);
        ui.Click(new Vector2(175, 140));
        Assert.False(button.Btn_Tab!.Enabled);
        Assert.Empty(chosen);

        button.Active_BtnClick(true);
        button.Active_BtnClick(true);
        ui.Click(new Vector2(175, 140));
        Assert.Equal([4], chosen);
        Assert.Equal(Selected, button.Img_Base!.Color);
    }
}
