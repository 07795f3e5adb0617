using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Tabs;

/// <summary>
/// One cell of a scrolling row of galaxy tabs (character window, planet window): it shows a galaxy's name, and a tap
/// marks it as the chosen tab of its row and tells the window shown to switch to that galaxy. Its <c>IDX</c> is the
/// galaxy number. The windows keep their own current galaxy; which cell is chosen shows only in the button faces.
/// </summary>
public sealed partial class TabButtonForm : ListForm
{
    public required UILabelText Label_TabName { get; init; }
    public required UIEventTriggerHelper Btn_Tab { get; init; }
    public required Image Img_Btn { get; init; }

    /// <summary>The button face of a cell that is not chosen; a setting of whoever builds the cell.</summary>
    public Sprite? Img_UnClicked;

    /// <summary>The button face of the chosen cell.</summary>
    public Sprite? Img_Clicked;

    private ScrollListView? ownerList;

    /// <summary>Takes a galaxy's number and shows its name; anything else, or none, changes nothing.</summary>
    public override void Work(object? item)
    {
        if (item is not Data_Galaxy galaxy) return;
        IDX = galaxy.IDX;
        Label_TabName.Label_Number = galaxy.Key_TextName;
    }

    /// <summary>
    /// Marks this cell as the chosen one of its row and passes its galaxy number to the window shown: the character
    /// window when it is shown, else the planet window; with neither shown only the faces change.
    /// </summary>
    public void Tab_ClickWorks()
    {
        if (OwnerList is { } list)
        {
            var cells = list.GetFormList;
            for (int i = 0; i < cells.Count; i++)
            {
                if (cells[i] is TabButtonForm cell) cell.Img_Btn.Sprite = Img_UnClicked;
            }
        }
        Img_Btn.Sprite = Img_Clicked;
        if (MenuNavigator.IsActive(WindowKind.PopManager))
        {
            MenuNavigator.Get<IGalaxyTabHost>(WindowKind.PopManager)?.GalaxyTabWorks?.Invoke(IDX);
            return;
        }
        if (MenuNavigator.IsActive(WindowKind.PopPlanetInfo))
            MenuNavigator.Get<IGalaxyTabHost>(WindowKind.PopPlanetInfo)?.GalaxyTabWorks?.Invoke(IDX);
    }

    /// <summary>
    /// The cell template for a galaxy tab row: the tab face, which takes the touch, with the galaxy's name on it.
    /// Build it in the list's cell builder (<c>kit.List(..., r =&gt; TabButtonForm.Build(kit, r))</c>).
    /// </summary>
    public static TabButtonForm Build(PageKit kit, RectNode cell)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var face = kit.Panel(cell, GameSprites.KitTab, raycast: true);
        var name = kit.Label(kit.Rect(cell, "Label_TabName", new Padding(8f, 8f, 4f, 4f)), TextRole.Button, shrink: true);
        var tap = cell.SceneObject.AddPart(new UIEventTriggerHelper());
        return cell.SceneObject.AddPart(new TabButtonForm
        {
            Label_TabName = name,
            Btn_Tab = tap,
            Img_Btn = face,
            Img_UnClicked = face.Sprite,
            Img_Clicked = kit.Theme.Sprite(GameSprites.KitTabOn),
        });
    }

    protected override void OnInitForm()
    {
        Btn_Tab.AddScrollRectEvent(OwnerList?.ScrollView);
        Btn_Tab.AddClickEvent(_ => Tab_ClickWorks());
    }

    protected override void OnCloned(Engine.Scene.CloneMap map)
    {
        base.OnCloned(map);
        ownerList = null;
    }

    /// <summary>The scroll list that holds the cell, found once.</summary>
    private ScrollListView? OwnerList => ownerList ??= IsParent as ScrollListView;
}
