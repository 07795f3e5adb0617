/*
 * Handles the button events that OnInitForm wires up: a click goes to OnTap, a press and its
 * release to OnPress and OnRelease. A tap on a locked planet checks the price, asks, and continues
 * in OnBuyConfirmed and Purchase once the player agrees. Purchase changes the row first and leaves
 * the redraw to a frame of the unlock animation, so for a few frames the row is owned while the
 * picture still looks locked. The console gestures ignore locked planets.
 */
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

    private void OnTap()
    {
        if (PlanetData is not { } planet) return;
        if (planet.Unlock)
        {
            MapFeedback.Play(SoundNames.TouchPlanet);
            // A tap collects only when no unlocked manager is in charge and no earlier tap is
            // still running. The flag goes up before the start, so an end reported during that
            // call would still clear it through OnCollectWork.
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
            MapFeedback.ShowNoGoods(MapFeedback.NoCrystalsText);
            return;
        }
        MapFeedback.Play(SoundNames.Popup);
        MapFeedback.AskConfirm(BuyConfirmText, buyConfirmText, OnBuyConfirmed, OnBuyCancelled);
    }

    /// <summary>
    /// Fills the planet's name into the question. The number is not used, and without a row the
    /// name is empty.
    /// </summary>
    private string FormatBuyConfirm(int number, string text) =>
        GameUtil.FormatText(text, PlanetData is { } planet ? GameDataManager.TextData.Get_Text(planet.Key_TextName) : string.Empty);

    private static void OnBuyCancelled() => MapFeedback.Play(SoundNames.ButtonBasic);

    private void OnBuyConfirmed()
    {
        // Checked a second time because the crystals may have changed while the question was open.
        if (!GameDataManager.PlanetData.Get_PlanetCostCheck(PlanetID))
        {
            MenuNavigator.Show(true, WindowKind.PopNoGoodsResult);
            return;
        }
        MapFeedback.Play(Purchase() ? SoundNames.PlanetUnlock : SoundNames.NotMoney);
    }

    /// <summary>
    /// Answers whether the planet was bought, which picks the sound in OnBuyConfirmed; a refused
    /// purchase leaves the form untouched.
    /// </summary>
    private bool Purchase()
    {
        if (!GameDataManager.PlanetData.Set_BuyPlanet(PlanetID)) return false;
        // With no animation to wait for, the owned look is drawn at once.
        if (!ObjectPoolManager.IsCreated || ObjectPoolManager.Take<ImageFrameAnimator>(PoolKind.PlanetUnlock_Ani) is not { } animation)
        {
            RefreshState();
            return true;
        }
        animation.Stop();
        animation.Node.SetParent(Node, keepWorld: false);
        animation.Node.LocalScale = Vector3.One;
        CollectionUtil.SetLocalPosition(animation.Node, Vector3.Zero);
        // Four radii: the default radius of 80 gives a square of 320.
        float size = UnlockAnimationScale * Radius_Planet;
        animation.Img_Anima?.Rect?.SetSize(new Vector2(size, size));
        animation.Node.SetAsLastSibling();
        // Both events are added before Play. This one redraws the planet as owned, which also
        // returns the price label to its pool.
        animation.AddEvent(OwnedFrame, _ => RefreshState());
        // The animation arrives as the argument, so the static handler captures nothing. The pool
        // is checked again because this runs later, when it may be gone.
        animation.AddEvent(animation.LastFrameNumber, static played =>
        {
            if (played is ImageFrameAnimator used && ObjectPoolManager.IsCreated) ObjectPoolManager.Return(PoolKind.PlanetUnlock_Ani, used);
        });
        animation.Play();
        // Opened right after the animation starts, without waiting for its last frame.
        if (MenuNavigator.Get<IPlanetResultPopup>(WindowKind.PopPlanetUnlockResult) is { } result)
        {
            result.SetActive(true);
            result.Set_PlanetInfo(PlanetData);
        }
        return true;
    }

    /// <summary>
    /// Gives an owned planet the pressed look and hands the console this form with its radius,
    /// angles and timings; OnRelease undoes the look and reports the release.
    /// </summary>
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
        MenuNavigator.Get<GalaxyInterface>(WindowKind.Galaxy)?.PointerUp_Console(Node);
    }
}
