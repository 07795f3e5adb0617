using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Campaign;

/// <summary>The controls the campaign talk's guides point at, on the game's real pages.</summary>
[Collection(UiCollection.Name)]
public sealed class CampaignGuideTargetTests
{
    /// <summary>
    /// Guards every guide that points at a control: an object of that name is built on its page (on some page
    /// for a guide of no page), so the halo never waits over a control that does not exist.
    /// </summary>
    [Fact]
    public void Every_guided_control_exists_on_the_page_it_is_looked_for_on()
    {
        using var world = new ScreenWorld();
        var built = new Dictionary<WindowKind, SceneObject>();
        foreach (var kind in world.Root.Catalog.Kinds)
            if (PageResourceLoader.Instance!.Instantiate(kind, null) is { } page) built[kind] = page.SceneObject;
        // The lobby character's view is put in its page when a character shows, not in the page's template.
        var presenter = CrystalNebula.Screens.LobbyCharacterViews.Install(world.Root);
        bool? shown = null;
        presenter.SelectManager_Async(world.Manager.Get_Manager(1), true, false, ok => shown = ok);
        for (int i = 0; i < 10 && shown is null; i++) world.Step();
        Assert.True(shown);
        var lobby = presenter.CharacterView!.SceneObject;
        var missing = new List<string>();
        foreach (string guide in CampaignGuideTargets.Names)
        {
            var goal = CampaignGuideTargets.Of(guide);
            if (!goal.HasWidget) continue;
            bool found = goal.Kind == WindowKind.None
                ? built.Values.Any(page => Has(page.Node, goal.ObjectName)) || Has(lobby.Node, goal.ObjectName)
                : built.TryGetValue(goal.Kind, out var page) && Has(page.Node, goal.ObjectName);
            if (!found) missing.Add(guide + " → " + goal.Kind + "/" + goal.ObjectName);
        }
        foreach (var page in built.Values) page.Destroy();
        Assert.True(missing.Count == 0, "guided controls that no page builds: " + string.Join(", ", missing));
    }

    // Shown or not: pooled consoles and closed panels are templates until used.
    private static bool Has(Node node, string name)
    {
        if (node.SceneObject.Name == name) return true;
        for (int i = 0; i < node.ChildCount; i++)
            if (Has(node.GetChild(i)!, name)) return true;
        return false;
    }
}
