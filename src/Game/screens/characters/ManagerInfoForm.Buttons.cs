using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using CrystalNebula.Screens.Talk;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Characters;

// The heart, eye and note buttons. The eye puts the character into the lobby (or takes it out when it is the one
// there); the note lists the character's personal stories, or plays the empty-list sound when there are none.
public sealed partial class ManagerInfoForm
{
    private ICampaignListPopup? CampaignListPage;

    /// <summary>The manager's notes window of the layout; no button of the panel opens it (the tour shows it).</summary>
    public ManagerNotePopup? NotePopup;

    /// <summary>The heart detail is shown instead of the description.</summary>
    public bool IsHeartDetailShown => Panel_Heart is { } panel && panel.ActiveSelf;

    /// <summary>Opens the notes window on the manager shown; nothing without either.</summary>
    internal void Show_Note()
    {
        if (NotePopup is { } note && ManagerRecord is { } manager) note.Set_ManagerNote(manager);
    }

    /// <summary>Swaps the description and the heart detail, as the heart button does.</summary>
    internal void ToggleHeartDetail() => OnClickHeart();

    private void OnClickHeart()
    {
        Blink(Btn_Heart);
        bool shown = Panel_Heart is { } panel && panel.ActiveSelf;
        Panel_Heart.SetActive(!shown);
        Panel_Desc.SetActive(shown);
    }

    private void OnClickEye()
    {
        Blink(Btn_Eye);
        CharacterArt.Play(CharacterArt.EyeSound);
        if (CharacterCampaign.IsInProgress(CharacterCampaign.QuestLobby))
        {
            GameDriver.Instance?.PageFront?.ButtonClean();
            CharacterCampaign.ClearIfInProgress(CharacterCampaign.QuestLobby);
            Set_LobbyCharacter();
            GameDriver.Instance?.PageClean();
            return;
        }
        Set_LobbyCharacter();
    }

    private void Set_LobbyCharacter()
    {
        object? character = ManagerRecord is { Unlock: true } manager ? manager
            : ShipGirlRecord is { } girl && IsShipGirlOwned ? girl : null;
        if (character is null) return;
        Obj_FX_Eye.SetActive(true);
        var presenter = LobbyCharacterPresenter.Instance;
        if (presenter is null)
        {
            OnLobbySelectDone(false);
            return;
        }
        bool inLobby = ReferenceEquals(character, presenter.ManagerInfo) || ReferenceEquals(character, presenter.ShipGirlInfo);
        presenter.SelectManager_Async(inLobby ? null : character, false, true, OnLobbySelectDone);
    }

    private void OnLobbySelectDone(bool ok)
    {
        if (!EngineObject.IsAlive(this)) return;
        Obj_FX_Eye.SetActive(false);
        if (Img_Eye is not null) Img_Eye.Sprite = Get_EyeSprite();
    }

    private Sprite? Get_EyeSprite()
    {
        var presenter = LobbyCharacterPresenter.Instance;
        string name = GameSprites.EyeInLobby;
        if (ManagerRecord is { } manager)
        {
            if (!manager.Unlock || !ReferenceEquals(manager, presenter?.ManagerInfo)) name = GameSprites.EyeManagerOut;
        }
        else if (ShipGirlRecord is { } girl)
        {
            if (!IsShipGirlOwned || !ReferenceEquals(girl, presenter?.ShipGirlInfo)) name = GameSprites.EyeGirlOut;
        }
        return CharacterArt.Sprite(GameSprites.Ui, name);
    }

    private void OnClickNote()
    {
        Blink(Btn_Note);
        if (ManagerRecord is { Unlock: true } manager)
        {
            CharacterArt.Play(OpenStories(E_EventType.Manager, manager.IDX) ? CharacterArt.OpenSound : CharacterArt.EmptyListSound);
            return;
        }
        if (ShipGirlRecord is { } girl && IsShipGirlOwned)
        {
            CharacterArt.Play(OpenStories(E_EventType.ShipGirl, girl.IDX) ? CharacterArt.OpenSound : CharacterArt.EmptyListSound);
            return;
        }
        CharacterArt.Play(CharacterArt.RefuseSound);
    }

    private bool OpenStories(E_EventType eventType, int key) =>
        Get_CampaignListPage() is { } page && page.Open_PersonalList(eventType, key, OnNoteClosed);

    private void OnNoteClosed() => Obj_NoteEffect.SetActive(false);

    private ICampaignListPopup? Get_CampaignListPage()
    {
        if (!EngineObject.IsAlive(CampaignListPage as EngineObject) && MenuNavigator.IsCreated)
            CampaignListPage = MenuNavigator.Get<ICampaignListPopup>(WindowKind.PopCampaignList);
        return EngineObject.IsAlive(CampaignListPage as EngineObject) ? CampaignListPage : null;
    }

    /// <summary>Switches a button's object off and on again, restarting its press look.</summary>
    private static void Blink(UIEventTriggerHelper? button)
    {
        if (button is null) return;
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
    }
}
