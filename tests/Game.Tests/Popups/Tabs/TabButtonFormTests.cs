using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.UI.Driver;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Game.Tests.Popups.Tabs;

/// <summary>A page holding a row of galaxy tab cells, as the character and planet windows hold theirs.</summary>
public sealed class GalaxyTabRowPage : UIPage
{
    public required ScrollListView Tabs { get; init; }
}

public sealed class GalaxyTabRowBuilder : IPageBuilder
{
    public IReadOnlyList<WindowKind> Kinds => [WindowKind.Debug];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, "GalaxyTabs");
        ScrollListView tabs = kit.List(root, "Tabs", AnchorPreset.Top, new Vector2(0f, 200f), new Vector2(700f, 90f), new Vector2(160f, 80f),
            r => TabButtonForm.Build(kit, r), vertical: false);
        return root.SceneObject.AddPart(new GalaxyTabRowPage { IsPageName = kind, Tabs = tabs });
    }
}

/// <summary>The galaxy tab cell: its galaxy and name, and a tap marking it the chosen tab of its row.</summary>
[Collection(UiCollection.Name)]
public sealed class TabButtonFormTests : IDisposable
{
    private readonly ScreenWorld world = new(builders: [new GalaxyTabRowBuilder()], language: "en");

    public void Dispose() => world.Dispose();

    private TabButtonForm[] Fill()
    {
        var page = (GalaxyTabRowPage)world.Driver.Open(WindowKind.Debug);
        page.Tabs.Work<Space_Data.Data_Galaxy, TabButtonForm>(GameDataManager.GalaxyData.Get_GalaxyList(), false);
        world.Driver.Step(2);
        return [.. page.Tabs.GetFormList.Cast<TabButtonForm>()];
    }

    private static string? Face(TabButtonForm cell) => cell.SceneObject.GetPart<Image>()!.Sprite?.Name;

    [Fact]
    public void A_cell_shows_its_galaxy_and_keeps_it_for_anything_else()
    {
        var cells = Fill();
        Assert.Equal(2, cells[1].IDX);
        Assert.Equal("Amber Drift", UiDriver.Text(cells[1].Node));

        cells[1].Work("not a galaxy");

        Assert.Equal(2, cells[1].IDX);
        Assert.Equal("Amber Drift", UiDriver.Text(cells[1].Node));
    }

    /// <summary>A tap, also a second one on the same cell, leaves exactly that cell chosen; with no window to tell, only the faces change.</summary>
    [Fact]
    public void A_tap_marks_only_that_cell_chosen()
    {
        var cells = Fill();

        world.Driver.Click(cells[2].Node);
        world.Driver.Click(cells[2].Node);

        for (int i = 0; i < 4; i++) Assert.EndsWith(i == 2 ? GameSprites.KitTabOn : GameSprites.KitTab, Face(cells[i]));
        world.Driver.Click(cells[0].Node);
        Assert.EndsWith(GameSprites.KitTab, Face(cells[2]));
        Assert.EndsWith(GameSprites.KitTabOn, Face(cells[0]));
    }
}
