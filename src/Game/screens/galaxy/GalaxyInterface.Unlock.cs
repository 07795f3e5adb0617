using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

// Opening the next galaxy: the card on the newest galaxy, the question, the payment, the animation, and the new
// galaxy's form. The card always offers the galaxy the unlock pays for: the one after the highest open galaxy.
public sealed partial class GalaxyInterface
{
    /// <summary>Text number of the unlock question, with the next galaxy's name as its first argument.</summary>
    public const int UnlockConfirmText = 160101;

    /// <summary>The unlock question with the next galaxy's name; the empty text when every galaxy is open.</summary>
    private static readonly Func<int, string, string> FormatUnlockConfirm = static (_, text) =>
        GameDataManager.GalaxyData.Get_OpenGalaxyNext() is { } next ? GameUtil.FormatText(text, GameDataManager.TextData.Get_Text(next.Key_TextName)) : string.Empty;

    /// <summary>The no-goods message with the name of crystals.</summary>
    private static readonly Func<int, string, string> FormatNoGoods = MapFeedback.NoCrystalsText;

    private static readonly Action OnUnlockCancel = static () => MapFeedback.Play(SoundNames.ButtonBasic);

    private void OnGalaxyOpened(GalaxyForm form)
    {
        RefreshBackButtons();
        Set_OpenButton(form);
    }

    /// <summary>The front's galaxy shortcuts and ship gauge follow the galaxies open now.</summary>
    private static void RefreshBackButtons()
    {
        if (!MenuNavigator.TryGet(WindowKind.Interface_Back, out IMainInterfaceFront? front) || front is null) return;
        front.UpdateGalaxyButton();
        front.UpdateBattleShipOpen();
    }

    /// <summary>Puts the next-galaxy card on the newest galaxy's form, or hides it when every galaxy is open.</summary>
    public void Set_OpenButton(GalaxyForm? form)
    {
        if (form is null)
        {
            World.Log.Error("The next-galaxy card was given no galaxy.");
            return;
        }
        if (form.IDX != GameDataManager.GalaxyData.OpenGalaxy || OpenButton is not { } button) return;
        if (form.GalaxyData is not { } own || own.IDX < 1 || GameDataManager.GalaxyData.Get_OpenGalaxyNext() is not { } next)
        {
            button.SetActive(false);
            return;
        }
        button.Node.SetParent(form.Node, keepWorld: false);
        button.Node.LocalScale = Vector3.One;
        if (button.Node is Engine.UI.RectNode rect)
        {
            rect.EnsureLayout();
            rect.AnchoredPosition = new Vector2(OpenButtonPosition.X, OpenButtonPosition.Y);
        }
        button.Node.SetAsFirstSibling();
        button.BindReport(NextGalaxyUnlockReport.Click, OnOpenButtonClick);
        button.SetActive(true);
        button.UpdateValue(NextGalaxyUnlockCommand.Label_Galaxy, (int)next.Key_TextDesc);
        button.UpdateValue(NextGalaxyUnlockCommand.Label_Cost, BuiltInStringTable.Get_ShortNumber(next.UnlockCost, 1, 1));
    }

    // The open button's click, by the name the unlock steps give it; the step is the page's next-galaxy click.
    private void OnOpenButtonClick() => OnNextGalaxyClick();

    private void OnNextGalaxyClick()
    {
        int next = GameDataManager.GalaxyData.OpenGalaxy + 1;
        if (GameDataManager.GalaxyData.Get_GalaxyCostCheck(next))
        {
            MapFeedback.Play(SoundNames.Popup);
            MapFeedback.AskConfirm(UnlockConfirmText, FormatUnlockConfirm, UnlockNextGalaxy, OnUnlockCancel);
            return;
        }
        // With every galaxy open there is nothing to pay for: no refusal.
        if (GameDataManager.GalaxyData.Get_OpenGalaxyNext() is null) return;
        MapFeedback.ShowNoGoods(FormatNoGoods);
    }

    /// <summary>Pays for the next galaxy; the card plays its animation and the galaxy opens at its end.</summary>
    private void UnlockNextGalaxy()
    {
        int galaxy = GameDataManager.GalaxyData.OpenGalaxy + 1;
        if (!GameDataManager.GalaxyData.Set_GalaxyOpen(galaxy))
        {
            MapFeedback.Play(SoundNames.NotMoney);
            MenuNavigator.Show(true, WindowKind.PopNoGoodsResult);
            return;
        }
        MapFeedback.Play(SoundNames.SpaceUnlock);
        MenuNavigator.Show(true, WindowKind.PopGalaxyUnlockResult);
        GameDriver.Instance?.Vibrate();
        if (OpenButton is not { } button) return;
        button.BindReport(NextGalaxyUnlockReport.Event_UnlockEnd, () => OnUnlockEnd(galaxy));
        button.UIUpdate(NextGalaxyUnlockCommand.Event_Unlock);
    }

    private void OnUnlockEnd(int galaxy)
    {
        SelectGalaxy(galaxy);
        GalaxyCampaign.PlayGalaxyStory(galaxy);
    }
}
