using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Screens.Galaxy;

/// <summary>
/// One row of the planet list of the planet window: picture, name and level, the time of one collection, the
/// upgrade price and the crystals of a collection, the upgrade discount and the collection multiplier in percent.
/// A locked planet shows dimmed with placeholders. It shows the values of the moment it was filled.
/// </summary>
public sealed partial class PlanetListItemForm : ListForm
{
    /// <summary>Shown in place of a locked planet's numbers.</summary>
    public const string LockedPlaceholder = "-";

    /// <summary>Built-in text of a collection every second or faster.</summary>
    public const int EverySecondText = 107;

    public required UILabelText Label_Name { get; init; }
    public required Image Img_Planet { get; init; }
    public required SceneObject Panel_Lv { get; init; }
    public required Label Label_Lv { get; init; }
    public required Label Label_Time { get; init; }
    public required Label Label_UpgradeCost { get; init; }
    public required Label Label_CollectCost { get; init; }
    public required Label Label_UpgradeCostDown { get; init; }
    public required Label Label_CollectMultiply { get; init; }

    /// <summary>The picture's look while locked; a setting of the template.</summary>
    public Material? Mat_PlanetLock;

    /// <summary>The tint that goes with the locked look; the renderer draws materials unshaded.</summary>
    public Engine.Rendering.Color Col_PlanetLock = new(86, 92, 124);

    /// <summary>The planet of the last fill, or none.</summary>
    public Data_Planet? Planet { get; private set; }

    protected override void OnInitForm()
    {
        OnEnableEvent = _ => OnCellEnable();
        OnDisableEvent = _ => OnCellDisable();
    }

    /// <summary>A showing of the cell needs nothing of its own.</summary>
    private static void OnCellEnable() { }

    /// <summary>A hidden cell takes itself out of its planet's collection timer.</summary>
    private void OnCellDisable()
    {
        if (Planet is { } planet) planet.OnCollectTimer = null;
    }

    public override void Work(object? item)
    {
        if (item is not Data_Planet planet) return;
        Planet = planet;
        if (Label_Name is { } name) name.Label_Number = planet.Key_TextName;
        if (Img_Planet is { } image && planet.Galaxy is { } galaxy)
            image.Sprite = ResourceItemCatalog.Instance?.Get_Item(PlanetLevelIconForm.PlanetPackage(galaxy.IDX), planet.Tag_ResPlanet);
        if (planet.Unlock)
        {
            if (Img_Planet is { } owned)
            {
                owned.Material = null;
                owned.Tint = Engine.Rendering.Color.White;
            }
            Panel_Lv.SetActive(true);
            Set(Label_Lv, planet.PlanetLevel.ToString(CultureInfo.InvariantCulture));
            Set(Label_UpgradeCostDown, planet.CostDownPercent.ToString(CultureInfo.InvariantCulture));
            Set(Label_CollectMultiply, CollectMultiplier(planet).ToString(CultureInfo.InvariantCulture));
            Set(Label_UpgradeCost, BuiltInStringTable.Get_ShortNumber(planet.NowUpgradeCost, 1, 1));
            Set(Label_CollectCost, BuiltInStringTable.Get_ShortNumber(planet.NowCollectCrystal, 1, 1));
        }
        else
        {
            if (Img_Planet is { } locked)
            {
                locked.Material = Mat_PlanetLock;
                locked.Tint = Col_PlanetLock;
            }
            Panel_Lv.SetActive(false);
            Set(Label_Lv, LockedPlaceholder);
            Set(Label_UpgradeCostDown, LockedPlaceholder);
            Set(Label_CollectMultiply, LockedPlaceholder);
            Set(Label_UpgradeCost, LockedPlaceholder);
            Set(Label_CollectCost, LockedPlaceholder);
        }
        RefreshTimeLabel(planet);
    }

    /// <summary>
    /// The collection multiplier in percent: the advantage, the manager's bonus less one, the global collection
    /// rate and the store bonuses, times 100, rounded with halves to the even neighbour. A planet without a manager
    /// or calculators counts those parts as nothing.
    /// </summary>
    public static int CollectMultiplier(Data_Planet planet)
    {
        float sum = planet.AchieveAdvantage;
        if (planet.Manager is { } manager) sum = sum + manager.CollectCrystalPercent - 1f;
        if (planet.Global is { } global)
        {
            sum += global.Planet?.GlobalAddCollectCrystalRate ?? 0f;
            if (global.Goods is { } goods)
            {
                if (goods.IsStore_50001) sum += 3f;
                if (goods.IsStore_50002) sum += 6f;
                if (goods.IsStore_50003) sum += 9f;
                if (goods.IsStore_20001) sum += 3f;
                if (goods.IsGiftPR) sum += 3f;
            }
        }
        return PercentOf(sum);
    }

    /// <summary>A ratio as a whole percentage, halves to the even neighbour (0.125 is 12, 0.375 is 38).</summary>
    public static int PercentOf(float ratio) => (int)MathF.Round(ratio * 100f, MidpointRounding.ToEven);

    private void RefreshTimeLabel(Data_Planet planet)
    {
        if (planet.Unlock && planet.NowCollectTimeInterval > 1f)
        {
            float seconds = planet.NowCollectTimeInterval_Origin;
            long whole = seconds > 0f && float.IsFinite(seconds) ? (long)seconds : 0L;
            long days = whole / 86400;
            Set(Label_Time, days < 1 ? BuiltInStringTable.Get_TimeText_HMS(TimeSpan.FromSeconds(whole)) : PlanetConsoleMenu.DayText(days));
            return;
        }
        Set(Label_Time, planet.Unlock ? BuiltInStringTable.ShownWord(EverySecondText) : LockedPlaceholder);
        planet.OnCollectTimer = null;
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Planet = null;
    }
}
