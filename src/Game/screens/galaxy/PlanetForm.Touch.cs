using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Popups;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Screens;

// Touches: a tap collects or offers the purchase, a press and release opens the console, and the purchase
// itself with its unlock animation.
public sealed partial class PlanetForm
{
    /// <summary>Text number of the purchase question, with the planet's name as its first argument.</summary>
    public const int BuyConfirmText = 160101;

    /// <summary>The frame of the unlock animation at which the planet shows owned.</summary>
    private const int OwnedFrame = 5;

    /// <summary>The unlock animation is this many radii wide.</summary>
    private const int UnlockAnimationScale = 4;

    // Shared by every planet and the galaxy page: the refusal toast's text with the name of the missing goods.
    internal static readonly Func<int, string, string> NoCrystalsText =
        static (_, text) => GameUtil.FormatText(text, GameDataManager.TextData.Get_CostText(E_CostType.Crystal));

    private static void PlaySound(string clip) => SoundManager.PlaySound(SoundNames.ChannelSE, SoundNames.AudioPack, clip, 0f);

    private void OnTap()
    {
        if (PlanetData is not { } planet) return;
        if (planet.Unlock)
        {
            PlaySound(SoundNames.TouchPlanet);
            if (planet.Manager is not { Unlock: true } && !IsTapCollecting)
            {
                IsTapCollecting = true;
                StartCollectCrystal();
            }
            if (PlanetID == 1) GalaxyCampaign.ClearIfInProgress(GalaxyCampaign.TapFirstPlanetQuest);
            return;
        }
        if (!GameDataManager.PlanetData.Get_PlanetCostCheck(PlanetID))
        {
            ShowRefusal(NoCrystalsText);
            return;
        }
        PlaySound(SoundNames.Popup);
        if (MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble) is not { } dialog) return;
        dialog.SetReset();
        dialog.SetActive(true);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc, BuyConfirmText);
        dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc_Custom, buyConfirmText);
        dialog.BindReport(TwoButtonDialog.Report.Click_OK, OnBuyConfirmed);
        dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, OnBuyCancelled);
    }

    /// <summary>The no-goods toast with the given text, shown again from the start; nothing without the toast.</summary>
    internal static void ShowRefusal(Func<int, string, string> text)
    {
        if (MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult) is not { } toast) return;
        if (toast.Label_Message is { } message) message.Set_CustomText = text;
        toast.SetActive(false);
        toast.Label_Message?.Set_Update();
        toast.SetActive(true);
    }

    private string FormatBuyConfirm(int number, string text) =>
        GameUtil.FormatText(text, PlanetData is { } planet ? GameDataManager.TextData.Get_Text(planet.Key_TextName) : string.Empty);

    private static void OnBuyCancelled() => PlaySound(SoundNames.ButtonBasic);

    private void OnBuyConfirmed()
    {
        if (!GameDataManager.PlanetData.Get_PlanetCostCheck(PlanetID))
        {
            MenuNavigator.Show(true, WindowKind.PopNoGoodsResult);
            return;
        }
        PlaySound(Purchase() ? SoundNames.PlanetUnlock : SoundNames.NotMoney);
    }

    private bool Purchase()
    {
        if (!GameDataManager.PlanetData.Set_BuyPlanet(PlanetID)) return false;
        if (!ObjectPoolManager.IsCreated || ObjectPoolManager.Take<ImageFrameAnimator>(PoolKind.PlanetUnlock_Ani) is not { } animation)
        {
            RefreshState();
            return true;
        }
        animation.Stop();
        animation.Node.SetParent(Node, keepWorld: false);
        animation.Node.LocalScale = Vector3.One;
        CollectionUtil.SetLocalPosition(animation.Node, Vector3.Zero);
        float size = UnlockAnimationScale * Radius_Planet;
        animation.Img_Anima?.Rect?.SetSize(new Vector2(size, size));
        animation.Node.SetAsLastSibling();
        animation.AddEvent(OwnedFrame, _ => RefreshState());
        animation.AddEvent(animation.LastFrameNumber, static played =>
        {
            if (played is ImageFrameAnimator used && ObjectPoolManager.IsCreated) ObjectPoolManager.Return(PoolKind.PlanetUnlock_Ani, used);
        });
        animation.Play();
        if (MenuNavigator.Get<PlanetUnlockResultPopup>(WindowKind.PopPlanetUnlockResult) is { } result)
        {
            result.SetActive(true);
            result.Set_PlanetInfo(PlanetData);
        }
        return true;
    }

    private void OnPress()
    {
        if (PlanetData is not { Unlock: true }) return;
        SetLook(Mat_Press);
        MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy)?.PointerDown_Console(this, Radius_Planet, Angle_Padding, StartAngle, ViewSec, IntervalSec, DelaySec);
    }

    private void OnRelease()
    {
        if (PlanetData is not { Unlock: true }) return;
        SetLook(null);
        var page = MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy);
        // A press that became a drag scrolled the map: it ends the press without opening the ring.
        if (Btn_Planet is { IsDraging: true }) page?.PointerCancel_Console(Node);
        else page?.PointerUp_Console(Node);
    }
}
