using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Touch;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The campaign guides against the game's real pages: what each one points at is there to be pointed at.</summary>
[Collection(UiCollection.Name)]
public sealed class CampaignGuideTargetTests
{
    /// <summary>
    /// Guards every guide of a control: its page, built as the game builds it over the demo player, holds an object of
    /// the name the guide looks for (and of its fallback's), so no guide is left waiting beside the talk.
    /// </summary>
    [Fact]
    public void Every_guide_of_a_control_names_an_object_its_page_has()
    {
        using var world = new ScreenWorld();
        var missing = new List<string>();
        foreach (var guide in CampaignGuideTargets.Names)
        {
            var goal = CampaignGuideTargets.Of(guide);
            if (!goal.HasWidget) continue;
            Assert.NotEqual(WindowKind.None, goal.Kind);
            Node page;
            if (goal.Kind == WindowKind.Characters) page = ShipGirlTouchPopupLayout.Build(world.Root.Kit, null, "Mgr_001").Node;
            else
            {
                world.Driver.Open(goal.Kind);
                page = MenuNavigator.Get(goal.Kind)!.Node;
            }
            foreach (var name in new[] { goal.ObjectName, goal.Fallback })
            {
                if (name.Length > 0 && Named(page, name) is null) missing.Add(guide + ": no " + name + " on " + goal.Kind);
            }
            if (goal.Kind == WindowKind.Characters) page.SceneObject.Destroy();
            else MenuNavigator.Close(goal.Kind);
            world.Driver.Step();
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// The level-up guide of the first galaxy's story: while the planet's console is closed it points at the planet a
    /// tap opens it from, and once the console is up, at its level-up button.
    /// </summary>
    [Fact]
    public void The_level_up_guide_points_at_the_planet_until_its_console_opens_then_at_the_level_up_button()
    {
        using var s = new CampaignScreen(fresh: false, language: "en", new GalaxyInterfaceBuilder());
        s.Driver.Open(WindowKind.Galaxy);
        s.Talk.Open_CampaignPage(3, null, false);
        CampaignGuideEffect? guide = null;
        for (int i = 0; i < 4 && guide is null; i++)
        {
            Assert.True(s.WaitForNextMark());
            if (s.Talk.ShownGuide is { GuideName: "Guide_LevelUp" } shown) guide = shown;
            else s.Driver.Click(WindowKind.PopCampaign, "Btn_Page");
        }
        Assert.NotNull(guide);
        s.Seconds(0.5f);
        var form = (PlanetForm)GameDataManager.PlanetData.Get_PlanetForm(1)!;
        Assert.Equal("Btn_Planet", guide.Target?.SceneObject.Name);
        Assert.True(IsBelow(guide.Target!, form.Node));

        var page = MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy)!;
        page.PointerDown_Console(form, form.Radius_Planet, form.Angle_Padding, form.StartAngle, form.ViewSec, form.IntervalSec, form.DelaySec);
        page.PointerUp_Console(form.Node);
        s.Seconds(0.5f);
        Assert.Equal("Btn_Upgrade", guide.Target?.SceneObject.Name);
    }

    private static bool IsBelow(Node node, Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == root) return true;
        }
        return false;
    }

    private static Node? Named(Node root, string name)
    {
        if (root.SceneObject.Name == name) return root;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (Named(root.GetChild(i)!, name) is { } found) return found;
        }
        return null;
    }
}
