using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Tests;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>The kit's list on a page: filled from items, scrolled by a drag and the wheel, steady frames without garbage.</summary>
[Collection(UiCollection.Name)]
public sealed class KitListTests
{
    private static ScreenWorld World() => new(demo: false,
        builders: [new KitListPageBuilder(WindowKind.BG01), new KitSamplePopupBuilder(WindowKind.PopUnitInfo, "목록 위의 창")]);

    [Fact]
    public void A_kit_list_shows_its_first_cells_and_scrolls_under_a_drag_and_the_wheel()
    {
        using var world = World();
        var page = (KitListPage)world.Driver.Open(WindowKind.BG01);
        var list = page.List;
        Assert.Equal(100, list.GetFormList.Count);
        Assert.Equal("Planet 1 · 행성", ((KitRowCell)list.GetFormList[0]).Caption);
        Assert.Equal(0, list.ViewFirstIndex);

        var listNode = UiDriver.Find(WindowKind.BG01, "List");
        world.Driver.Drag(listNode, new Vector2(0, -600), frames: 10);
        world.Driver.Step(40);
        Assert.True(list.ViewFirstIndex >= 3, "first visible " + list.ViewFirstIndex);
        int afterDrag = list.ViewFirstIndex;
        world.Driver.Scroll(listNode, -5);
        world.Driver.Step(40);
        Assert.True(list.ViewFirstIndex > afterDrag);
        Assert.False(list.GetFormList[0].SceneObject.ActiveSelf);
    }

    /// <summary>Guards the kit's steady frame: a page with a 100-cell list under an open popup allocates nothing.</summary>
    [Fact]
    public void A_frame_with_a_100_cell_list_and_an_open_popup_allocates_nothing()
    {
        using var world = World();
        world.Driver.Open(WindowKind.BG01);
        world.Driver.Open(WindowKind.PopUnitInfo);
        world.Driver.Step(30);
        long allocated = AllocationProbe.LeastAllocated(() => world.Driver.Step(60));
        Assert.Equal(0, allocated);
    }
}
