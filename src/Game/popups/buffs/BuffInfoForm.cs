using System.Globalization;
using System.Numerics;
using CrystalNebula.Battle;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.State.Facets;

namespace CrystalNebula.Popups.Buffs;

/// <summary>
/// One line of the front's buff panel: a running store item, the gift's crystal bonus or the reload boost, with its
/// icon, subject, description and time left. The line puts its time handler into the state manager's (or a galaxy
/// record's) single slot, so the line that subscribed last gets the reports; it is shown while they are a second or
/// more and hides at the first one under a second.
/// </summary>
public sealed class BuffInfoForm : ListForm
{
    public const int GiftSubject = 170110;
    public const int GiftDesc = 242012;
    public const int ReloadBoostSubject = 232006;
    public const int ReloadBoostDesc = 210248;
    public const float ReloadBoostPercent = 150f;
    public const string GiftSprite = "AD_Crystal";

    // Subject shown: the description sits under it; no subject: the description takes the whole line.
    private const int DescHeightWithSubject = 70, DescHeightAlone = 95;
    private const float DescYWithSubject = -35f, DescYAlone = -10f;
    private const string PercentFormat = "0.#";

    public required Image Img_Icon { get; init; }
    public required UILabelText Label_Subject { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required Label Label_Time { get; init; }

    private Action<float>? onBuffTimer;

    /// <summary>Which buff the line shows; a setting of the layout.</summary>
    public BuffKind BuffType { get; init; }

    /// <summary>For <see cref="BuffKind.Store"/>: the store row; a setting of the layout.</summary>
    public int Key_Info { get; init; }

    /// <summary>For a wormhole item: the battle field's wormhole, shown and hidden with the line.</summary>
    public SceneObject? WormholeObject { get; private set; }

    private Action<float> BuffTimer => onBuffTimer ??= OnBuffTimer;

    /// <summary>Hides the line, clears its time and installs its time handler.</summary>
    public override void Init(object? setting)
    {
        SetActive(false);
        Label_Time.Text = string.Empty;
        Update_BufInfo();
    }

    /// <summary>Fills the line for its kind and (re)installs its time handler.</summary>
    public void Update_BufInfo()
    {
        switch (BuffType)
        {
            case BuffKind.Store: ShowStoreBuff(); break;
            case BuffKind.Gift: ShowGiftBuff(); break;
            case BuffKind.ReloadBoost: ShowReloadBoostBuff(); break;
        }
    }

    /// <summary>The description of a store row; the premium item's names its production rate.</summary>
    public void Update_LabelDesc(Data_Store? row)
    {
        if (row is null) return;
        Label_Desc.Label_Number = row.Key_UseDesc;
        if (row.IDX == GameDataManager.PremiumResourceItem)
        {
            string percent = BuffPercent().ToString(PercentFormat, CultureInfo.InvariantCulture);
            Label_Desc.Set_CustomText = (_, text) => GameUtil.FormatText(text, percent);
        }
        RebuildDesc();
    }

    /// <summary>The line's time handler: hides under a second, shows otherwise, and writes the time while it is on screen.</summary>
    public void OnBuffTimer(float remainingSeconds)
    {
        if (IsDestroyed) return;
        if (remainingSeconds < 1f)
        {
            SetActive(false);
            if (EngineObject.IsAlive(WormholeObject)) WormholeObject.SetActive(false);
        }
        else if (!IsActive)
        {
            SetActive(true);
            if (EngineObject.IsAlive(WormholeObject)) WormholeObject.SetActive(true);
        }
        if (SceneObject.ActiveInHierarchy) Label_Time.Text = BuiltInStringTable.Get_TimeText_HMS(remainingSeconds);
    }

    /// <summary>Takes the line's time handler out of every slot that still holds it; its owner calls it when it goes.</summary>
    public void Release_Timer()
    {
        if (onBuffTimer is null || GameDataManager.Instance is null) return;
        IStoreData store = GameDataManager.StoreData;
        if (store.DamageDubleUpdateEvent == onBuffTimer) store.DamageDubleUpdateEvent = null;
        if (store.HighmineralUpdateEvent == onBuffTimer) store.HighmineralUpdateEvent = null;
        if (store.Gift_HighmineralUpdateEvent == onBuffTimer) store.Gift_HighmineralUpdateEvent = null;
        if (store.Gift_ReloadBoostUpdateEvent == onBuffTimer) store.Gift_ReloadBoostUpdateEvent = null;
        if (BuffType == BuffKind.Store && store.Get_Store(Key_Info) is { ItemType: E_ItemType.WormHole } row
            && GameDataManager.GalaxyData.Get_Galaxy(row.Key_Target) is { } galaxy && galaxy.OnWormHoleTimer == onBuffTimer)
            galaxy.OnWormHoleTimer = null;
    }

    protected override void OnDestroyed()
    {
        Release_Timer();
        base.OnDestroyed();
    }

    private void ShowStoreBuff()
    {
        if (GameDataManager.Instance is null || GameDataManager.StoreData.Get_Store(Key_Info) is not { } row) return;
        bool has = !string.IsNullOrEmpty(row.Tag_ResStore);
        Img_Icon.SceneObject.SetActive(has);
        if (has) Img_Icon.Sprite = Picture(GameSprites.Store, row.Tag_ResStore);
        Label_Subject.Label_Number = row.Key_UseSubject;
        Update_LabelDesc(row);
        LayoutForSubject(row.Key_UseSubject > 0);
        switch (row.ItemType)
        {
            case E_ItemType.SpaceWork:
                GameDataManager.StoreData.DamageDubleUpdateEvent = BuffTimer;
                break;
            case E_ItemType.WormHole:
                WormholeObject = BattleSpaceManager.Instance?.Get_WormHole(row.Key_Target);
                if (GameDataManager.GalaxyData.Get_Galaxy(row.Key_Target) is { } galaxy) galaxy.OnWormHoleTimer = BuffTimer;
                break;
            case E_ItemType.PremiumResource:
                GameDataManager.StoreData.HighmineralUpdateEvent = BuffTimer;
                break;
        }
    }

    private void ShowGiftBuff()
    {
        if (GameDataManager.Instance is null) return;
        Img_Icon.SceneObject.SetActive(true);
        Img_Icon.Sprite = Picture(GameSprites.Icon, GiftSprite);
        Label_Subject.Label_Number = GiftSubject;
        SetPercentDesc(GiftDesc, BuffPercent());
        GameDataManager.StoreData.Gift_HighmineralUpdateEvent = BuffTimer;
    }

    private void ShowReloadBoostBuff()
    {
        if (GameDataManager.Instance is null) return;
        Img_Icon.SceneObject.SetActive(true);
        Label_Subject.Label_Number = ReloadBoostSubject;
        SetPercentDesc(ReloadBoostDesc, ReloadBoostPercent);
        GameDataManager.StoreData.Gift_ReloadBoostUpdateEvent = BuffTimer;
    }

    private void SetPercentDesc(int number, float percent)
    {
        string shown = percent.ToString(PercentFormat, CultureInfo.InvariantCulture);
        Label_Desc.Label_Number = number;
        Label_Desc.Set_CustomText = (_, text) => GameUtil.FormatText(text, shown);
        RebuildDesc();
    }

    // The global bonus rate plus the gift's 3, as a percentage.
    private static float BuffPercent() => (GameDataManager.PlanetCalc?.Set_ConvertAddedBuffPercent(3f) ?? 3f) * 100f;

    private void RebuildDesc()
    {
        Label_Desc.IsUpdate = true;
        Label_Desc.SceneObject.SetActive(false);
        Label_Desc.SceneObject.SetActive(true);
    }

    private void LayoutForSubject(bool hasSubject)
    {
        Label_Subject.SceneObject.SetActive(hasSubject);
        if (Label_Desc.Node is not RectNode rect) return;
        SetSize(rect, 0, hasSubject ? DescHeightWithSubject : DescHeightAlone, SizeMode.Height);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, hasSubject ? DescYWithSubject : DescYAlone);
    }

    private static Sprite? Picture(string package, string? name) =>
        ResourceItemCatalog.BeInstanced ? ResourceItemCatalog.Instance!.Get_Item(package, name) : null;
}
