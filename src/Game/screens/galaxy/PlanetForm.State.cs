/*
 * Draws the planet from its row and gives back what it borrowed to do so. RefreshState picks the
 * owned or locked look and is reached from setup, reset, re-enabling and the purchase, while
 * OnCollectWork, OnGaugeUpdate and OnBoostTimer sit in the row's event slots and run when the row
 * calls them. The price label and the glow come from ObjectPoolManager. UnlockCostLabel and
 * BoostEffect hold them while shown and double as the record that one is already out.
 */
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.Screens.Main;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Screens.Galaxy;

// The planet's looks: owned or locked with its price, the level line, the collection gauge and the boost glow.
public sealed partial class PlanetForm
{
    /// <summary>The glow is this many radii wide.</summary>
    private const float BoostGlowScale = 2.6f;

    private void RefreshState()
    {
        if (PlanetData is not { } planet) return;
        // Remembers which state was drawn last; OnFormEnabled compares it with the row and redraws
        // only on a difference.
        shownOwned = planet.Unlock;
        if (planet.Unlock)
        {
            RefreshLevelLine();
            SetLook(null);
            if (UnlockCostLabel is { } label)
            {
                label.SetActive(false);
                if (ObjectPoolManager.IsCreated) ObjectPoolManager.Return(PoolKind.PlanetUnlock, label);
                // Cleared even when there is no pool to return to, so a later locked refresh takes
                // a new label.
                UnlockCostLabel = null;
            }
            if (PlanetID == 1) GalaxyCampaign.ClearIfInProgress(GalaxyCampaign.BuyFirstPlanetQuest);
            return;
        }
        SetLook(Mat_Lock);
        RefreshLevelLine();
        // Takes a label only when none is held, so repeated refreshes of a locked planet reuse
        // one. Without a pool the planet still looks locked but shows no price.
        if (UnlockCostLabel is null && ObjectPoolManager.IsCreated && ObjectPoolManager.Take<UnlockCostForm>(PoolKind.PlanetUnlock) is { } taken)
        {
            taken.Node.SetParent(Node, keepWorld: false);
            taken.Node.LocalScale = Vector3.One;
            CollectionUtil.SetLocalPosition(taken.Node, Vector3.Zero);
            taken.Node.SetAsLastSibling();
            UnlockCostLabel = taken;
        }
        if (UnlockCostLabel is { } shown)
        {
            shown.SetActive(true);
            shown.UpdateValue(UnlockCostForm.ValueKey.Label_Cost, BuiltInStringTable.Get_ShortNumber(planet.UnlockCost, 1, 1));
        }
    }

    private void RefreshLevelLine()
    {
        if (PlanetData is not { } planet || Label_Lv is not { } label) return;
        if (!planet.Unlock)
        {
            label.Label_Number = LockedText;
            label.Set_Update();
            return;
        }
        // Clears the text number the locked branch may have set before the literal text goes in;
        // level 12 reads "Lv.12".
        label.Label_Number = 0;
        label.Set_Text(string.Concat(LevelPrefix, planet.PlanetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>The picture's material and its tint: none for the default look.</summary>
    private void SetLook(Material? look)
    {
        if (IMG_Planet is not { } image) return;
        image.Material = look;
        image.Tint = look is null ? Color.White : ReferenceEquals(look, Mat_Lock) ? Col_Lock : Col_Press;
    }

    /// <summary>
    /// Only the end of a collection matters here: it hides the ring and clears the flag that keeps
    /// OnTap from starting another. The ring reappears with the next OnGaugeUpdate.
    /// </summary>
    private void OnCollectWork(bool working)
    {
        if (working) return;
        IMG_Guage?.SceneObject.SetActive(false);
        IsTapCollecting = false;
    }

    private void OnGaugeUpdate(float fill)
    {
        if (PlanetData?.Manager is not { } manager || IMG_Guage is not { } gauge) return;
        if (!gauge.SceneObject.ActiveSelf) gauge.SceneObject.SetActive(true);
        gauge.Color = manager.IsMinTimeCollect ? GaugeMinTimeColor : GaugeColor;
        gauge.FillAmount = fill;
    }

    private void OnBoostTimer()
    {
        if (PlanetData is not { } planet) return;
        bool boosted = planet.IsStore_PlanetBoost;
        if (boosted && BoostEffect is null && ObjectPoolManager.IsCreated && ObjectPoolManager.Take<SceneObject>(PoolKind.PlanetBoost) is { } glow)
        {
            glow.Node.SetParent(Node, keepWorld: true);
            // The cast drops the fraction: a radius of 81 gives 210.6, so the glow is 210 wide.
            int size = (int)(BoostGlowScale * Radius_Planet);
            if (glow.Node is RectNode rect) rect.SetSize(new Vector2(size, size));
            CollectionUtil.SetLocalPosition(glow.Node, Vector3.Zero);
            glow.Node.LocalScale = Vector3.One;
            glow.SetActive(true);
            BoostEffect = glow;
        }
        else if (!boosted && BoostEffect is { } shown)
        {
            shown.SetActive(false);
            if (ObjectPoolManager.IsCreated) ObjectPoolManager.Return(PoolKind.PlanetBoost, shown);
            BoostEffect = null;
        }
        // Runs on each call with a row, even when the glow did not change, so the console can
        // follow the timer.
        BoostWork?.Invoke();
    }
}
