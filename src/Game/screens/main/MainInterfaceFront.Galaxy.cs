/*
 * Runs a folding column of buttons that ask the galaxy page to go to a galaxy. Set-up calls
 * BindGalaxyButtons once to fill List_Btns, whose order gives each button its galaxy number. A
 * click on the toggle flips IsGalaxyButtonsOpen and calls UpdateGalaxyButton, which reads that
 * flag to choose the panel's height. Hiding the front folds the column at once through
 * CloseGalaxyButtons.
 */
using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Tweens;
using CrystalNebula.Engine.UI;
using CrystalNebula.Engine.UI.Layout;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.Screens.Galaxy;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Main;

// The column of galaxy shortcut buttons: one per open galaxy, folded into its toggle button when closed.
public sealed partial class MainInterfaceFront
{
    public const int GalaxyButtonCount = 11;
    public const float PanelWidth = 80f;
    public const string MoveGalaxyIcon = "Planet_01";

    public required RectNode Panel_Btns { get; init; }
    public required UIEventTriggerHelper Btn_MoveGalaxy { get; init; }
    public required Image Img_MoveGalaxy { get; init; }
    public required GridLayoutGroup Grid_Btns { get; init; }

    /// <summary>
    /// Index i stands for galaxy i + 1. A child without a trigger helper stays as null, so the
    /// later buttons keep their numbers.
    /// </summary>
    private readonly List<UIEventTriggerHelper?> List_Btns = [];

    /// <summary>Base height of the galaxy button panel; a setting of the layout.</summary>
    public int MinHeight { get; init; } = 110;

    /// <summary>Base seconds of the panel's animation; a setting of the layout.</summary>
    public float Panel_BtnsSpeed { get; init; } = 0.2f;

    public bool IsGalaxyButtonsOpen { get; private set; }

    /// <summary>Shows the buttons of the open galaxies and animates the panel to the current open state.</summary>
    public void UpdateGalaxyButton()
    {
        if (!IsFormInited) return;
        UpdateGalaxyButtonVisibility();
        // The smaller count keeps the panel from growing past the buttons that exist: 11 buttons
        // with 12 open galaxies give 11.
        int c = Math.Min(List_Btns.Count, OpenGalaxy());
        // Each button shown adds 0.02 s, so three buttons at the default speed take 0.26 s.
        float duration = Panel_BtnsSpeed + c * 0.02f;
        float h = Grid_Btns.CellSize.Y, s = Grid_Btns.Spacing.Y;
        if (Panel_Btns is not { } panel) return;
        // A closing tween left running would end in OnGalaxyButtonsClosed and hide the grid after
        // it was opened again.
        panel.KillTweens();
        if (IsGalaxyButtonsOpen)
        {
            Grid_Btns.SceneObject.SetActive(true);
            // With three buttons, a cell plus spacing of 90 and the default MinHeight, the height
            // is 110 + 270 - 10 = 370.
            panel.TweenSizeDelta(new Vector2(PanelWidth, MinHeight + (int)(c * (h + s)) - 10), duration);
        }
        else
        {
            // The grid stays active until the tween ends, so the buttons remain visible while the
            // panel shrinks.
            panel.TweenSizeDelta(new Vector2(PanelWidth, MinHeight - 10), duration).OnComplete(OnGalaxyButtonsClosed);
        }
    }

    private void BindGalaxyButtons()
    {
        List_Btns.Clear();
        if (Grid_Btns is null) return;
        var grid = Grid_Btns.Node;
        for (int i = 0; i < grid.ChildCount; i++) List_Btns.Add(grid.GetChild(i)!.SceneObject.GetPart<UIEventTriggerHelper>());
        for (int i = 0; i < List_Btns.Count; i++)
        {
            // A copy for each pass: the lambdas would otherwise share i and all send its value
            // from after the loop.
            int galaxy = i + 1;
            if (List_Btns[i] is { } button) BindClick(button, () => RequestGalaxyRemote(galaxy));
        }
    }

    private static void RequestGalaxyRemote(int galaxy)
    {
        if (MenuNavigator.IsCreated && MenuNavigator.Get<IGalaxyInterface>(WindowKind.Galaxy) is { } page)
            page.UpdateValue(GalaxyInterface.ValueKey.GalaxyRemote, galaxy);
    }

    private void UpdateGalaxyButtonVisibility()
    {
        int open = OpenGalaxy();
        for (int i = 0; i < List_Btns.Count; i++) List_Btns[i]?.SceneObject.SetActive(i < open);
    }

    private void OnClickMoveGalaxy()
    {
        PlaySound(SoundNames.ButtonBasic);
        IsGalaxyButtonsOpen = !IsGalaxyButtonsOpen;
        UpdateGalaxyButton();
    }

    private void OnGalaxyButtonsClosed() => Grid_Btns.SceneObject.SetActive(false);

    /// <summary>
    /// Folds without animation, for a front that is being hidden. Clearing the flag makes the next
    /// toggle click open the column.
    /// </summary>
    private void CloseGalaxyButtons()
    {
        if (Img_MoveGalaxy is not null && ResourceItemCatalog.BeInstanced)
            Img_MoveGalaxy.Sprite = ResourceItemCatalog.Instance!.Get_Item(GameSprites.Planet, MoveGalaxyIcon);
        Grid_Btns.SceneObject.SetActive(false);
        if (Panel_Btns is not null)
        {
            Panel_Btns.KillTweens();
            SetSize(Panel_Btns, 0, MinHeight, SizeMode.Height);
        }
        IsGalaxyButtonsOpen = false;
    }

    /// <summary>
    /// Without a state manager the count is 0, which hides every button.
    /// </summary>
    private static int OpenGalaxy() => GameDataManager.Instance is null ? 0 : GameDataManager.GalaxyData.OpenGalaxy;
}
