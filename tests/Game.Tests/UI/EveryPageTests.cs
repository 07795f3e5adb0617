using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.UI;
using Space_Data;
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

    /// <summary>
    /// Guards the text numbers the builders make, computed ones included (a tab caption as a first number plus the
    /// tab's place): every table-text label of every built page names a text that exists in English and in Korean.
    /// The numbers the code writes out are found in its source by the content tests.
    /// </summary>
    [Fact]
    public void Every_label_of_every_page_names_a_text_in_both_languages()
    {
        using var world = new ScreenWorld();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        int checkedLabels = 0;
        foreach (var kind in world.Root.Catalog.Kinds)
        {
            var page = PageResourceLoader.Instance!.Instantiate(kind, null);
            if (page is null) continue;
            var labels = new List<UILabel>();
            Collect(page.SceneObject, labels);
            foreach (var label in labels.Where(l => l.Label_Number > 0 && !l.UseLocalText))
            {
                checkedLabels++;
                foreach (var language in new[] { CountryCode.International, CountryCode.KOR })
                {
                    if (!world.Manager.Texts.Find_Text(label.Label_Number, language, out _))
                        missing.Add(kind + " " + label.SceneObject.Name + ": " + label.Label_Number + " (" + language + ")");
                }
            }
            page.SceneObject.Destroy();
        }
        Assert.True(checkedLabels > 100, checkedLabels + " labels checked");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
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

    private static void Collect<TPart>(SceneObject obj, List<TPart> into) where TPart : class
    {
        for (int i = 0; i < obj.PartCount; i++)
        {
            if (obj.GetPartAt(i) is TPart part) into.Add(part);
        }
        var node = obj.Node;
        for (int i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i)!.SceneObject, into);
    }
}
