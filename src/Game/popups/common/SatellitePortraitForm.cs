using CrystalNebula.Core.Base;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups.Common;

/// <summary>
/// The portrait of one drawn satellite in a summon result: its picture, its grade as stars, a selection frame and
/// a badge (already owned, or now at the top level of its grade). The summon window fills it, marks repeats,
/// has it choose its badge, and later binds its tap and reveals the badges.
/// </summary>
public sealed class SatellitePortraitForm : ListForm
{
    private static readonly DestroyEventHandler Ignore = static _ => { };

    /// <summary>The badge pictures, owned first and top level second; filled on first use (a missing one stays none).</summary>
    private static readonly List<Sprite?> SatelliteStateSpriteList = new(2);

    private static SatellitePortraitForm? lastClickedPortrait;

    public required Image Img_Portrait { get; init; }
    public required Image Img_Select { get; init; }
    public required Image Img_State { get; init; }
    public UIEventTriggerHelper? Btn_Portrait { get; init; }
    public required RectNode Grid_RankStar { get; init; }

    private List<RankStarForm> Form_RankStarList = new(RankStarForm.RowLength);
    private bool starsTaken;

    /// <summary>This portrait is the first (last) of its satellite in the summon result.</summary>
    internal bool _IsDuplicateFirst = true;
    internal bool _IsDuplicateLast = true;

    public Data_Satellite? SatelliteInfo { get; private set; }

    /// <summary><see cref="Set_StateSetting"/> chose a badge for this portrait.</summary>
    public bool IsStateShown { get; private set; }

    /// <summary>The portrait whose tap was handled last; none once it is destroyed.</summary>
    public static SatellitePortraitForm? LastClickedPortrait => EngineObject.IsAlive(lastClickedPortrait) ? lastClickedPortrait : null;

    public bool IsSelected => Img_Select is not null && Img_Select.SceneObject.ActiveSelf;

    public override void Work(object? item)
    {
        SetActive(true);
        if (item is not Data_Satellite row) return;
        SatelliteInfo = row;
        ShowPortrait();
    }

    public int Get_SatelliteIDXNum() => SatelliteInfo?.IDX ?? 0;

    public void Set_SelectImg(bool selected)
    {
        if (Img_Select is null || Img_Select.SceneObject.ActiveSelf == selected) return;
        Img_Select.SceneObject.SetActive(selected);
    }

    /// <summary>Chooses the badge, left hidden: not drawn by the last summon on the first copy, top level on the last one.</summary>
    public void Set_StateSetting()
    {
        if (SatelliteStateSpriteList.Count == 0)
        {
            SatelliteStateSpriteList.Add(LoadStateSprite(GameSprites.KitBadgeOwned));
            SatelliteStateSpriteList.Add(LoadStateSprite(GameSprites.KitBadgeMax));
        }
        if (Img_State is null) return;
        Img_State.SceneObject.SetActive(false);
        int key = Get_SatelliteIDXNum();
        bool isNew = GameDataManager.SatelliteData.Get_IsNewSatellite(key);
        if (_IsDuplicateFirst && !isNew)
        {
            ShowBadge(0);
            return;
        }
        if (_IsDuplicateLast && GameDataManager.SatelliteData.Get_IsUserSatelliteMaxLevel(key)) ShowBadge(1);
    }

    /// <summary>The badge index chosen, or −1 for none; for the window's tests and tools.</summary>
    public int StateBadge { get; private set; } = -1;

    public void Active_StateImage() => Img_State.SceneObject.SetActive(IsStateShown);

    /// <summary>Binds the portrait's tap: its own selection steps, then <paramref name="callback"/> with its slot.</summary>
    public void Add_PortraitBtn(Action<int>? callback)
    {
        if (Btn_Portrait is null) return;
        Btn_Portrait.AddClickEvent(_ => OnPortraitClick(callback));
    }

    protected override void OnInitForm()
    {
        OnEnableEvent = Ignore;
        OnDisableEvent = Ignore;
        OnDestroyEvent = _ => DestroyRankStars();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Form_RankStarList = new List<RankStarForm>(RankStarForm.RowLength);
        starsTaken = false;
        SatelliteInfo = null;
        IsStateShown = false;
        StateBadge = -1;
    }

    internal static void ResetStatics()
    {
        SatelliteStateSpriteList.Clear();
        lastClickedPortrait = null;
    }

    private void ShowPortrait()
    {
        if (SatelliteInfo is not { } row) return;
        if (Img_Portrait is not null) Img_Portrait.Sprite = SatelliteView.Picture(row);
        RankStarForm.Set_GridLv(Stars, row.GradeLv);
    }

    /// <summary>The star entries of the grid, taken once from its children in order; destroyed entries stay.</summary>
    private List<RankStarForm> Stars
    {
        get
        {
            if (starsTaken || Grid_RankStar is null) return Form_RankStarList;
            starsTaken = true;
            var grid = Grid_RankStar;
            for (int i = 0; i < grid.ChildCount; i++)
            {
                if (grid.GetChild(i)!.SceneObject.GetPart<RankStarForm>() is { } star) Form_RankStarList.Add(star);
            }
            return Form_RankStarList;
        }
    }

    private void ShowBadge(int index)
    {
        Img_State!.Sprite = SatelliteStateSpriteList[index];
        Img_State.SetNativeSize();
        IsStateShown = true;
        StateBadge = index;
    }

    private void OnPortraitClick(Action<int>? callback)
    {
        if (LastClickedPortrait == this) return;
        SatelliteSounds.Play(Text.SoundNames.ButtonBasic);
        lastClickedPortrait = this;
        callback?.Invoke(IDX);
        Set_SelectImg(true);
    }

    private void DestroyRankStars()
    {
        for (int i = 0; i < Form_RankStarList.Count; i++)
        {
            if (EngineObject.IsAlive(Form_RankStarList[i])) Form_RankStarList[i].SceneObject.Destroy();
        }
        Form_RankStarList.Clear();
    }

    private static Sprite? LoadStateSprite(string name) => ResourceItemCatalog.Instance?.Get_Item(GameSprites.Ui, name);
}
