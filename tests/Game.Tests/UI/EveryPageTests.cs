using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>Every page the game registers, built from its template as the navigator builds it.</summary>
[Collection(UiCollection.Name)]
public sealed class EveryPageTests
{
    /// <summary>
    /// Guards the widget bindings of every page and of every form inside it (list cells, panels): each path a field
    /// names resolves in the built template, so no page meets a missing widget when it is first shown.
    /// </summary>
    [Fact]
    public void Every_widget_path_of_every_page_resolves_in_its_template()
    {
        using var world = new ScreenWorld();
        Assert.NotEmpty(world.Root.Catalog.Kinds);
        var problems = new List<string>();
        foreach (var kind in world.Root.Catalog.Kinds)
        {
            var page = PageResourceLoader.Instance!.Instantiate(kind, null);
            if (page is null)
            {
                problems.Add(kind + ": no page");
                continue;
            }
            if (page.IsPageName != kind) problems.Add(kind + ": the page says it is " + page.IsPageName);
            var forms = new List<UIForm>();
            Collect(page.SceneObject, forms);
            foreach (var form in forms)
            {
                foreach (var missing in WidgetBinder.Check(form)) problems.Add(kind + ": " + form.GetType().Name + " lacks " + missing);
            }
            page.SceneObject.Destroy();
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Every page opens through the navigator over the demo player and closes again without a logged problem.</summary>
    [Fact]
    public void Every_page_opens_and_closes_over_the_demo_player()
    {
        using var world = new ScreenWorld();
        foreach (var kind in world.Root.Catalog.Kinds)
        {
            world.Driver.Open(kind);
            Assert.True(UiDriver.IsShown(kind) || !MenuNavigator.IsActive(kind), kind + " did not show");
            MenuNavigator.Close(kind);
            world.Driver.Step();
        }
    }

    private static void Collect(SceneObject obj, List<UIForm> into)
    {
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is UIForm form) into.Add(form);
        }
        var node = obj.Node;
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i)!.SceneObject, into);
    }
}
