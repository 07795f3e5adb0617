using System.Reflection;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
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
    /// Guards the widgets of every page and of every form inside it (list cells, panels): each widget a field holds
    /// without allowing none is there in the built page, and is the page's own, not its template's, so no page meets
    /// a missing widget or draws into its template when it is first shown.
    /// </summary>
    [Fact]
    public void Every_widget_of_every_page_is_there_in_its_own_copy()
    {
        using var world = new ScreenWorld();
        Assert.NotEmpty(world.Root.Catalog.Kinds);
        var problems = new List<string>();
        int widgets = 0;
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
            PageResourceLoader loader = PageResourceLoader.Instance!;
            if (loader.Get(loader.Get_PackageNameEvent?.Invoke(kind))?.Get(kind) is not { } template) problems.Add(kind + ": no template");
            else
            {
                foreach (var form in forms)
                    foreach (var missing in WidgetProblems(template, form, ref widgets)) problems.Add(kind + ": " + form.GetType().Name + " " + missing);
            }
            page.SceneObject.Destroy();
        }
        Assert.True(widgets > 1000, widgets + " widgets checked");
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

    // The widget fields of a form's own classes: each a node, a scene object or a part.
    private static List<string> WidgetProblems(UIPage template, UIForm form, ref int widgets)
    {
        var problems = new List<string>();
        var nullability = new NullabilityInfoContext();
        for (Type? c = form.GetType(); c is not null && c.Assembly == typeof(GameDataManager).Assembly; c = c.BaseType)
        {
            foreach (FieldInfo field in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Type type = field.FieldType;
                if (!typeof(Node).IsAssignableFrom(type) && !typeof(SceneObject).IsAssignableFrom(type) && !typeof(Part).IsAssignableFrom(type)) continue;
                widgets++;
                object? value = field.GetValue(form);
                if (value is null)
                {
                    if (nullability.Create(field).WriteState == NullabilityState.NotNull) problems.Add("lacks " + field.Name);
                    continue;
                }
                SceneObject? target = value switch { Node n => n.SceneObject, SceneObject o => o, Part p => p.SceneObject, _ => null };
                if (target is not null && IsWithin(target, template)) problems.Add("holds its template's " + field.Name);
            }
        }
        return problems;
    }

    private static bool IsWithin(SceneObject target, UIPage template)
    {
        for (Node? node = target.Node; node is not null; node = node.Parent)
            if (ReferenceEquals(node, template.Node)) return true;
        return false;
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
