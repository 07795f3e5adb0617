using System.Reflection;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;

using CrystalNebula.Popups.Store;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
namespace CrystalNebula.Game.Tests.Screens;

/// <summary>
/// Stands in for the store's page while the game has none: an empty window that remembers the menu it was sent,
/// as the store does. Used only when no builder of the game makes the store. Like every big window the menu bar
/// opens, it sits between the main screen and the bar with no veil of its own (the bar's backdrop is its veil),
/// so the bar's buttons stay in reach to close it again.
/// </summary>
public sealed class StandInStoreBuilder : IPageBuilder
{
    private static readonly FieldInfo LastNumberField =
        typeof(StorePage).GetField("<LastNumber>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("The store keeps its last menu elsewhere now; the stand-in needs its update.");

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopStore];

    public PageLayer Layer => PageLayer.Back;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var root = kit.Rect(shelf, kind.ToString());
        var frame = kit.Rect(root, "Frame", new Engine.UI.Padding(20f, 20f, 90f, 150f));
        kit.Panel(frame, raycast: true);
        return root.SceneObject.AddPart(new StorePage { IsPageName = kind });
    }

    /// <summary>Makes the page follow its menu value; call once the page exists.</summary>
    public static void Follow(StorePage page) =>
        page.BindUpdateValue(StoreValueKey.Menu, (int menu) =>
        {
            if (menu > 0) LastNumberField.SetValue(page, menu);
        });
}
