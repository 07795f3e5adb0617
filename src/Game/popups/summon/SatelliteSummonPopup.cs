using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Dialogs;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Summon;

/// <summary>
/// The satellite summon window (window <c>PopSatelliteSummon</c>). Showing it draws through the state manager (or,
/// for the draw a capture granted, only reveals it), plays the summoning effect and reveals the drawn satellites one
/// after another: name, manager, stars, body and ability. A six-draw also leaves a row of portraits to look at each
/// again. "OK" closes the window; "once more" summons the same kind again after a confirmation.
/// </summary>
public sealed partial class SatelliteSummonPopup : UIPage, ISatelliteSummonPopup
{
    /// <summary>The kinds of summon; the paid ones are the <c>IDX</c> of their store rows.</summary>
    public enum SummonKind
    {
        None = 0,
        NormalOne = 800001,
        NormalTen = 800002,
        SpecialOne = 800003,
        SpecialTen = 800004,

        /// <summary>The draw a capture grants; it offers no repeat.</summary>
        FreeOne = 800005,

        MAX = 5,
    }

    public const int SummonCount_One = 1;
    public const int SummonCount_Multi = 6;
    public const int FailureText = 251104;
    public const int OnceMoreOneText = 263024;
    public const int OnceMoreMultiText = 263025;

    /// <summary>The store page's menu of the summons, shown again when a paid summon window closes.</summary>
    public const int StoreSummonMenu = 7;

    public static readonly Color Color_Normal = BuiltInStringTable.Get_Color255(193, 255, 255);
    public static readonly Color Color_Special = BuiltInStringTable.Get_Color255(255, 239, 26);

    // Settings of the layout.
    public float SummoningParticle_PlayTime = 3.75f;
    public float SummonMomentParticle_PlayTime = 0.5f;
    public float NextSummon_WaitTime = 0.5f;

    public required SceneObject Particle_SummonEffect { get; init; }
    public required SceneObject Particle_AppearEffect { get; init; }
    public required SceneObject Particle_EndSummonEffect { get; init; }
    public UIEventTriggerHelper? Btn_ComeHere { get; init; }
    public UIEventTriggerHelper? Btn_OnceMore { get; init; }
    public required RectNode Trans_DummyBody { get; init; }
    public required UILabelText Label_TargetName { get; init; }
    public required UILabelText Label_TargetPlanetName { get; init; }
    public required RectNode Stars { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required SatellitePortraitForm _OriginPortraitForm { get; init; }

    /// <summary>The holder of the portrait slots in the layout.</summary>
    public required RectNode Portraits { get; init; }

    private List<RankStarForm>? rankStarFormList;

    // The order a six-draw's results are revealed in.
    private Random? revealOrder;

    public SummonKind CurSummonKind { get; private set; }

    public Data_Store? StoreItem { get; private set; }

    public int RevealCount { get; private set; }

    /// <summary>Summons by the store row (one of the four paid kinds); nothing for no row. A window already open restarts.</summary>
    public void Open_SummonPage(Data_Store? storeItem)
    {
        if (storeItem is null) return;
        StoreItem = storeItem;
        CurSummonKind = (SummonKind)(int)storeItem.IDX;
        if (Label_TargetName.TextOf() is { } name)
        {
            if (CurSummonKind is SummonKind.NormalOne or SummonKind.NormalTen) name.Color = Color_Normal;
            else if (CurSummonKind is SummonKind.SpecialOne or SummonKind.SpecialTen) name.Color = Color_Special;
        }
        SetActive(false);
        SetActive(true);
    }

    /// <summary>Reveals the satellite a capture has already granted.</summary>
    public void Open_SummonPage()
    {
        CurSummonKind = SummonKind.FreeOne;
        SetActive(false);
        SetActive(true);
    }

    protected override void OnInitForm()
    {
        Btn_ComeHere?.AddClickEvent(_ => OnComeHere());
        Btn_OnceMore?.AddClickEvent(_ => OnOnceMore());
        OnEnableEvent = _ => OnShown();
        OnDisableEvent = _ => OnHidden();
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        rankStarFormList = null;
        summonedPortraits = null;
        revealOrder = null;
        ResetWorkingState();
        StoreItem = null;
        CurSummonKind = SummonKind.None;
    }

    private List<RankStarForm> RankStarFormList
    {
        get
        {
            if (rankStarFormList is not null) return rankStarFormList;
            rankStarFormList = new List<RankStarForm>(RankStarForm.RowLength);
            for (int i = 0; i < Stars.ChildCount; i++)
            {
                if (Stars.GetChild(i)!.SceneObject.GetPart<RankStarForm>() is { } star) rankStarFormList.Add(star);
            }
            return rankStarFormList;
        }
    }

    private List<Node>? summonedPortraits;

    /// <summary>The slots of the portrait row, one per result position: the children of <see cref="Portraits"/>.</summary>
    public IReadOnlyList<Node> Trans_SummonedPortraits
    {
        get
        {
            if (summonedPortraits is not null) return summonedPortraits;
            summonedPortraits = new List<Node>(Portraits.ChildCount);
            for (int i = 0; i < Portraits.ChildCount; i++) summonedPortraits.Add(Portraits.GetChild(i)!);
            return summonedPortraits;
        }
    }

    private Node? SlotAt(int position) => position >= 0 && position < Trans_SummonedPortraits.Count ? Trans_SummonedPortraits[position] : null;

    /// <summary>Everything hidden and blank: the effects, the texts, the stars and the two buttons.</summary>
    private void Set_ResetView()
    {
        Particle_SummonEffect.SetActive(false);
        Particle_AppearEffect.SetActive(false);
        Particle_EndSummonEffect.SetActive(false);
        Set_ClearLabels();
        Btn_ComeHere?.SceneObject.SetActive(false);
        Btn_OnceMore?.SceneObject.SetActive(false);
    }

    private void Set_ClearLabels()
    {
        ClearLabel(Label_TargetName);
        ClearLabel(Label_TargetPlanetName);
        ClearLabel(Label_Desc);
        var stars = RankStarFormList;
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(false);
    }

    private static void ClearLabel(UILabelText? label)
    {
        if (label is null) return;
        if (label.TextOf() is { } widget) widget.Text = string.Empty;
        label.IsUpdate = true;
        label.SceneObject.SetActive(false);
    }

    private void OnComeHere()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        if (MenuNavigator.IsLoaded(WindowKind.Interface_Front)) MenuNavigator.Get<IMainMenuBar>(WindowKind.Interface_Front)?.ButtonClean();
        if (Battle.Campaign.CampaignProgressManager.IsCreated && Battle.Campaign.CampaignProgressManager.Is_ProgressQuest(QuestSummon))
            Battle.Campaign.CampaignProgressManager.Set_ClearQuest(QuestSummon, 0, null, true);
        MenuNavigator.Close(WindowKind.PopNotifyDouble);
        MenuNavigator.Close(WindowKind.PopSatelliteSummon);
        if (EngineObject.IsAlive(this)) SetActive(false);
    }

    /// <summary>The tutorial quest a summon's "OK" clears.</summary>
    public const int QuestSummon = 72;

    private void OnOnceMore()
    {
        SatelliteSounds.Play(SoundNames.ButtonBasic);
        Set_OnceMore();
    }

    /// <summary>With goods enough, a confirmation; without, the no-goods message naming the goods, and the result stays on screen.</summary>
    private void Set_OnceMore()
    {
        if (State.GameDataManager.StoreData.Get_ItemCostCheck(StoreItem))
        {
            if (MenuNavigator.Get<TwoButtonDialog>(WindowKind.PopNotifyDouble) is not { } dialog) return;
            Particle_EndSummonEffect.SetActive(false);
            dialog.SetReset();
            dialog.SetActive(true);
            dialog.UpdateValue(TwoButtonDialog.Option.Label_Desc,
                CurSummonKind is SummonKind.NormalOne or SummonKind.SpecialOne ? OnceMoreOneText : OnceMoreMultiText);
            dialog.BindReport(TwoButtonDialog.Report.Click_OK, () =>
            {
                SatelliteSounds.Play(SoundNames.ButtonBasic);
                Set_ResetView();
                Set_ClearResult();
                StartSummon();
            });
            dialog.BindReport(TwoButtonDialog.Report.Click_Cancel, () =>
            {
                SatelliteSounds.Play(SoundNames.ButtonBasic);
                Particle_EndSummonEffect.SetActive(true);
            });
            return;
        }
        NoGoodsToast.Show(StoreItem?.CostType ?? E_CostType.None);
    }
}
