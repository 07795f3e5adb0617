/*
 * Drives the universe view, the scrolling column of galaxies, headlessly and checks its scroll
 * position, active galaxies and grid. Most tests send a request through MenuNavigator.UpdateValue
 * or call the page directly, run frames until the move is over, then read the scroll view and the
 * forms. xUnit builds a new instance per case, so each starts with its own GalaxyWorld at the
 * bottom of the column. The shared collection keeps the cases from running in parallel, which
 * matters because MenuNavigator and UniverseScrollView.activeInstance are static.
 */
using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Main;
using CrystalNebula.UI.Driver;
using CrystalNebula.Engine.UI;
using CrystalNebula.Popups.Grid;

namespace CrystalNebula.Game.Tests.Screens;

/// <summary>The universe view over the demo player's three galaxies: what is shown where, scrolling on request and by hand, the reset.</summary>
[Collection(UiCollection.Name)]
public sealed class UniverseViewTests : IDisposable
{
    private readonly GalaxyWorld w = new(demo: true);

    public void Dispose() => w.Dispose();

    private Engine.UI.Scrolling.ScrollView Scroll => w.Universe.ScrollView!;

    /// <summary>
    /// Forms is keyed by galaxy number and keeps the forms of galaxies that are off screen, so this
    /// can ask about hidden ones too.
    /// </summary>
    private bool Active(int galaxy) => w.Universe.Forms[galaxy].IsActive;

    private float NearPlanetY => w.Universe.Node.Find("NearPlanet")!.LocalPosition.Y;

    [Fact]
    public void Only_the_galaxies_under_the_screen_edges_are_active_and_the_near_planet_slides_away()
    {
        Assert.Equal(3, w.Universe.Grid!.NowFormCount);
        // Galaxy 1 covers both edges of the screen at the start, so the second slot holds -2, the
        // value for no second galaxy.
        Assert.Equal((1, -2), (w.Universe.ActiveFirstGalaxy, w.Universe.ActiveSecondGalaxy));
        Assert.True(Active(1));
        Assert.False(Active(3));
        Assert.Equal(55f, NearPlanetY, 1);

        // Normalized position 0 is the bottom of the column and 1 the top; the near planet sinks
        // from its resting height of 55 as the view climbs.
        w.Driver.Scroll(w.Universe.Node, 5f);
        Assert.True(Scroll.VerticalNormalizedPosition > 0f);
        Assert.True(NearPlanetY < 55f);

        w.ScrollToTop();
        Assert.Equal(1f, Scroll.VerticalNormalizedPosition, 3);
        Assert.False(Active(1));
        Assert.True(Active(3));
        // The newest galaxy is taller than the screen: it holds both probes and counts once, as the first.
        Assert.Equal((3, -2), (w.Universe.ActiveFirstGalaxy, w.Universe.ActiveSecondGalaxy));

        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (false, 0f));
        // A move takes half a second, so 0.8 seconds lets it finish before the position is read.
        w.RunSeconds(0.8f);
        Assert.True(Active(1));
        Assert.True(NearPlanetY <= 55f);
    }

    [Fact]
    public void A_move_eases_out_over_half_a_second_and_a_new_one_starts_from_where_the_view_is()
    {
        // The furthest scroll offset is the content's height less the 1280 of the view, so this
        // move runs from position 0 to 1.
        float top = w.Universe.Node.Find("Content")!.SceneObject.Node is Engine.UI.RectNode content ? content.Size.Y - 1280f : 0f;
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (false, top));
        w.Driver.Step(12);
        float early = Scroll.VerticalNormalizedPosition;
        // At 60 frames a second, 12 frames are 0.2 of the 0.5 seconds. A steady move would stand
        // at 0.4, so the lower bound of 0.6 passes only if the move starts fast and slows down.
        Assert.InRange(early, 0.6f, 0.95f);
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (false, 0f));
        w.Driver.Step(1);
        // One frame into the new move the view must have turned back, yet still be near where it
        // was: a restart from the top would read above the early value, a jump to the target 0.
        Assert.True(Scroll.VerticalNormalizedPosition < early && Scroll.VerticalNormalizedPosition > 0.3f);
        w.RunSeconds(0.6f);
        Assert.Equal(0f, Scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// Galaxy 2 stands on top of galaxy 1, so its start is one galaxy height up. Positions 0 and 9
    /// have no galaxy on the grid, and the view stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2, GalaxyInterfaceBuilder.GalaxyHeight)]
    [InlineData(0, 0f)]
    [InlineData(9, 0f)]
    public void Remote_scrolls_to_a_galaxy_of_the_grid_and_ignores_other_positions(int position, float viewY)
    {
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyRemote, position);
        w.RunSeconds(0.8f);
        Assert.Equal(viewY, w.Page.Get_View_Y(), 1);
    }

    [Fact]
    public void A_reset_keeps_only_the_first_galaxy_on_the_grid_then_opens_the_open_galaxies_again_with_the_same_forms()
    {
        var second = w.Universe.Forms[2];
        w.ScrollToTop();
        // The player's state is reset before the page, whose labels and grid are then checked
        // against that state.
        w.Manager.Set_PlanetReset();
        w.Manager.Set_GalaxyReset();
        w.Page.SetReset();
        w.RunSeconds(0.8f);
        Assert.Equal(1, w.Universe.Grid!.NowFormCount);
        // The reset takes galaxies 2 and 3 off the grid but keeps their forms, which is why
        // reopening galaxy 2 below must give the same object.
        Assert.Equal(3, w.Universe.Forms.Count);
        Assert.False(second.IsActive);
        Assert.Equal(0f, Scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("Locked", UiDriver.Text(w.Planet(1).Node.Find("Label_Lv")!));
        Assert.True(w.Page.OpenButton!.IsActive);
        Assert.Same(w.Universe.Forms[1].Node, w.Page.OpenButton.Node.Parent);

        w.Manager.Get_Galaxy(2)!.Unlock = true;
        w.Manager.Galaxies.Set_OpenGalaxy(2);
        w.Page.OpenUnlockedGalaxy(2);
        Assert.Same(second, w.Universe.Forms[2]);
        Assert.Equal(2, w.Universe.Grid.NowFormCount);
        Assert.Equal(GalaxyInterfaceBuilder.GalaxyHeight, w.Universe.Get_GalaxyStartYValue(2));
    }

    [Fact]
    public void Opening_an_open_galaxy_again_reuses_its_form_and_leaves_the_grid_as_it_is()
    {
        var form = w.Universe.Forms[1];
        w.Page.OpenUnlockedGalaxy(1);
        Assert.Same(form, w.Universe.Forms[1]);
        Assert.Equal(3, w.Universe.Grid!.NowFormCount);
        // A galaxy that is not on the grid, such as 99, answers a start of 0.
        Assert.Equal(0f, w.Universe.Get_GalaxyStartYValue(99));
    }

    /// <summary>
    /// The view sets its grid up as one column stacked from the bottom, whatever the grid came with, and is the
    /// active instance from its creation.
    /// </summary>
    [Fact]
    public void Setting_up_makes_its_grid_one_bottom_up_column()
    {
        var root = UiFactory.Rect(w.Page.SceneObject, "Bare", Vector2.Zero, new Vector2(720f, 1280f));
        var content = UiFactory.Rect(root.SceneObject, "Content", Vector2.Zero, new Vector2(720f, 0f));
        // Each value set here differs from the one asserted at the end, so those assertions pass
        // only if the view overwrites them.
        var grid = content.SceneObject.AddPart(new GridBox
        {
            HorizentalInverse = true,
            UseDirection = GridDirection.Horizental,
            OtherSideMaxCount = 3,
            FormMargin = new Vector2(7f, 9f),
        });
        var scroll = root.SceneObject.AddPart(new Engine.UI.Scrolling.ScrollView { Content = content, Vertical = true });
        var way = UiFactory.Rect(content.SceneObject, "UniverseWay");
        // The root is off while the view is added, so the view is switched on below with its
        // scroll view, grid and way already assigned.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddPart(new UniverseScrollView { _ScrollView = scroll, GridBox = grid, UniverseWay = way });

        view.SetActive(true);

        Assert.Same(view, UniverseScrollView.activeInstance);
        Assert.Same(view, grid.IsParent);
        Assert.False(grid.HorizentalInverse);
        Assert.True(grid.VerticalInverse);
        Assert.Equal(GridDirection.Vertical, grid.UseDirection);
        Assert.Equal(1, grid.OtherSideMaxCount);
        Assert.Equal(Vector2.Zero, grid.FormMargin);
    }

    [Fact]
    public void A_galaxy_without_a_template_is_logged_and_opens_nothing()
    {
        // The logged error is the expected outcome here, so the world is told before the call that
        // causes it.
        w.World.ExpectLoggedProblems = true;
        w.Page.OpenUnlockedGalaxy(12);
        Assert.False(w.Universe.Forms.ContainsKey(12));
        Assert.Contains(w.World.Engine.Log.Errors, e => e.Message.Contains("12", StringComparison.Ordinal));
    }
}

/// <summary>A universe whose content is no taller than the view.</summary>
[Collection(UiCollection.Name)]
public sealed class UniverseWithoutGalaxiesTests
{
    [Fact]
    public void A_move_with_nothing_to_scroll_stays_at_the_start_without_a_division_by_zero()
    {
        // Opening galaxy 0 before the world is built leaves the grid empty, so there is no height
        // to scroll through.
        using var w = new GalaxyWorld(before: m => m.Galaxies.Set_OpenGalaxy(0));
        Assert.Equal(0, w.Universe.Grid!.NowFormCount);
        MenuNavigator.UpdateValue(WindowKind.Galaxy, GalaxyInterface.ValueKey.GalaxyMove, (true, 500f));
        w.RunSeconds(0.8f);
        var position = w.Universe.ScrollView!.NormalizedPosition;
        // Float division by zero throws nothing in C#; 0/0 gives NaN, which would spread silently
        // into the content's position, so both coordinates are checked.
        Assert.False(float.IsNaN(position.X) || float.IsNaN(position.Y));
        Assert.Equal(0f, w.Page.Get_View_Y());
        Assert.Equal(Vector2.Zero, w.Universe.ScrollView.Content!.AnchoredPosition);
    }
}
