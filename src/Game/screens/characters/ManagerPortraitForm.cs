using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// A cell of the character window's manager lists (the manager list sub-page and the satellite sub-page): the
/// portrait of a planet or global manager, a ship girl, or the blueprint heading a ship class's list. It shows
/// whether the record is still locked, frames the selected cell and, when touched, opens what the window's tab
/// shows for the record: the detail form, the blueprint view or the satellites of the manager's planet. The tab is
/// the one open when the cell was filled. It also carries the unlock animation the detail form plays on it.
/// </summary>
public sealed partial class ManagerPortraitForm : ListForm
{
    /// <summary>The look of a record that is not unlocked yet; a setting of the layout.</summary>
    public Material? Mat_Unlock;

    public required Image Img_Char { get; init; }
    public required Image Img_CharSelect { get; init; }
    public ImageFrameAnimator? _Ani_Unlock { get; init; }
    public required UIEventTriggerHelper Btn_Portrait { get; init; }

    private ICharacterTabsWindow? popManager;
    private Action? ClickAction;

    /// <summary>The tab of the last selection made through a cell, shared by every cell (a cube-tab selection counts as the manager tab).</summary>
    public static CharacterTabKind LastSelectedTab { get; private set; }

    public ImageFrameAnimator? Ani_Unlock => _Ani_Unlock;

    public Data_ManagerInfo? ManagerInfo { get; private set; }

    public Data_Blueprint? BluePrintInfo { get; private set; }

    public Data_ShipGirl? ShipGirlInfo { get; private set; }

    /// <summary>The character window, fetched again whenever it is missing.</summary>
    public ICharacterTabsWindow? PopManager
    {
        get
        {
            if (!EngineObject.IsAlive(popManager as EngineObject) && MenuNavigator.IsCreated)
                popManager = MenuNavigator.Get<ICharacterTabsWindow>(WindowKind.PopManager);
            return EngineObject.IsAlive(popManager as EngineObject) ? popManager : null;
        }
    }

    /// <summary>The selection frame is shown.</summary>
    public bool IsSelected => Img_CharSelect is { } frame && frame.SceneObject.ActiveSelf;

    /// <summary>The portrait is drawn with the locked look.</summary>
    public bool IsLockedLook => Img_Char.Material is not null;


    private ScrollListView? ParentList => IsParent as ScrollListView;

    // Asked of the window every time: a window closed and opened again in one frame still has its old detail form
    // alive until the frame ends, and a form kept for all cells would then be the old one.
    private ManagerInfoForm? DetailForm => ListPage?.ManagerForm;

    private ManagerListForm? ListPage => PopManager?.ManagerListPage as ManagerListForm;

    internal static void ResetStatics() => LastSelectedTab = CharacterTabKind.None;

    /// <summary>Runs the cell's selection steps, as a tap on it does.</summary>
    public void ChoiceThisPortrait() => ClickAction?.Invoke();

    public override void Work(object? item)
    {
        if (_Ani_Unlock is { } unlock) unlock.SceneObject.SetActive(false);
        ManagerInfo = null;
        BluePrintInfo = null;
        ShipGirlInfo = null;
        BindClick(CharacterTabKind.None);
        if (Img_Char is not { } image) return;
        switch (item)
        {
            case Data_Manager manager:
                ManagerInfo = manager;
                image.Sprite = CharacterArt.Sprite(CharacterArt.ManagerPackage(manager.Planet?.Key_Galaxy ?? 0), manager.Tag_ResManager);
                UpdateInfo();
                break;
            case Data_GlobalManager global:
                ManagerInfo = global;
                image.Sprite = CharacterArt.Sprite(CharacterArt.GlobalManagerPackage, global.Tag_ResManager);
                UpdateInfo();
                break;
            case Data_ShipGirl girl:
                ShipGirlInfo = girl;
                image.Sprite = CharacterArt.Sprite(CharacterArt.ShipGirlPackage(girl.ShipClass), girl.Tag_ResShipGirl);
                UpdateInfo();
                break;
            case Data_Blueprint blueprint:
                BluePrintInfo = blueprint;
                image.Sprite = CharacterArt.Sprite(GameSprites.Ui, GameSprites.BlueprintCell);
                CharacterArt.SetMaterial(image, null);
                break;
        }
        bool found = image.Sprite is not null;
        if (!found)
        {
            image.Sprite = CharacterArt.Sprite(GameSprites.Ui, GameSprites.PortraitEmpty);
            CharacterArt.SetMaterial(image, null);
        }
        // A reused cell that once fell back to the placeholder takes touches again once its record has a picture.
        if (Btn_Portrait is { } button) button.Enabled = found;
    }

    /// <summary>The locked or unlocked look of the portrait, from the current record; a blueprint or nothing keeps it.</summary>
    public void UpdateInfo()
    {
        if (Img_Char is not { } image) return;
        if (ManagerInfo is { } manager)
            CharacterArt.SetMaterial(image, manager.Unlock || image.Sprite is null ? null : Mat_Unlock);
        else if (ShipGirlInfo is { } girl)
            CharacterArt.SetMaterial(image, GameDataManager.ShipGirlData.Get_UserShipGirl(girl.IDX) is { } owned && owned.Lv >= 1 ? null : Mat_Unlock);
    }

    public void EffectAnimationPlay() => _Ani_Unlock?.Play();

    public void Set_EffectObject(bool visible)
    {
        if (_Ani_Unlock is { } unlock && unlock.SceneObject.ActiveSelf != visible) unlock.SceneObject.SetActive(visible);
    }

    protected override void OnInitForm()
    {
        if (ManagerInfo is null)
        {
            World.Log.Info("A portrait cell is set up before it shows a manager.");
            Img_CharSelect.SceneObject.SetActive(false);
        }
        _Ani_Unlock?.SceneObject.SetActive(false);
        if (Btn_Portrait is not { } button) return;
        button.AddScrollRectEvent(ParentList?.ScrollView);
        BindClick(CharacterTabKind.None);
        button.AddClickEvent(_ => ClickAction?.Invoke());
    }

    /// <summary>The click steps for the tab: the blueprint views hidden first, then the tab's own step.</summary>
    private void BindClick(CharacterTabKind tab)
    {
        if (tab == CharacterTabKind.None) tab = (CharacterTabKind)(PopManager?.Main_LastNumber ?? 0);
        Action steps = OnBlueprintsHide;
        switch (tab)
        {
            case CharacterTabKind.Tab_Manager or CharacterTabKind.Tab_Cube:
                steps += OnManagerSelect;
                break;
            case CharacterTabKind.Tab_Satellite:
                steps += OnSatelliteTabSelect;
                break;
            case CharacterTabKind.Tab_BattleShipGirl:
                steps += OnShipGirlSelect;
                break;
        }
        ClickAction = steps;
    }

    private void SelectThis()
    {
        if (ParentList is { } list)
        {
            var cells = list.GetFormList;
            for (int i = 0; i < cells.Count; i++)
                if (cells[i] is ManagerPortraitForm { Img_CharSelect: { } frame }) frame.SceneObject.SetActive(false);
        }
        Img_CharSelect.SceneObject.SetActive(true);
    }

    private void OnBlueprintsHide() => ListPage?.InActiveBluePrints();

    private void OnManagerSelect()
    {
        if (ManagerInfo is not { } manager) return;
        CharacterArt.Play(CharacterArt.SelectSound);
        if (PopManager is { } window) window.Face_LastNumber = IDX;
        LastSelectedTab = CharacterTabKind.Tab_Manager;
        SelectThis();
        if (DetailForm is not { } detail) return;
        detail.CurrentSelectFaceForm = this;
        detail.Work(manager);
        detail.SetActive(true);
    }

    private void OnShipGirlSelect()
    {
        CharacterArt.Play(CharacterArt.SelectSound);
        DetailForm?.SetActive(false);
        if (PopManager is { } window) window.Face_LastNumber = IDX;
        SelectThis();
        LastSelectedTab = CharacterTabKind.Tab_BattleShipGirl;
        if (BluePrintInfo is { } blueprint)
        {
            if (ListPage?.SelectedBluePrint is { } view)
            {
                view.Work(blueprint);
                view.SetActive(true);
            }
            return;
        }
        if (ShipGirlInfo is not { } girl || DetailForm is not { } detail) return;
        detail.CurrentSelectFaceForm = this;
        detail.Work(girl);
        detail.SetActive(true);
    }

    private void OnSatelliteTabSelect()
    {
        CharacterArt.Play(CharacterArt.SelectSound);
        if (ManagerInfo is not { } manager) return;
        if (PopManager is { } window) window.Face_LastNumber = IDX;
        LastSelectedTab = CharacterTabKind.Tab_Satellite;
        SelectThis();
        PopManager?.ShowPlanetSatellites(manager);
    }
}
