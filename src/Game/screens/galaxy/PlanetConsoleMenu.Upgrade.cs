using System.Collections;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;
using CrystalNebula.Popups.Results;
using CrystalNebula.State.Kernel;
using LevelUpResult = CrystalNebula.State.Kernel.LevelUpResult;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Galaxy;

// The upgrade button (a tap levels up once and saves; a hold levels up every repeat interval and saves once when
// it ends) and the boost button, with the pages that show results and refusals.
public sealed partial class PlanetConsoleMenu
{
    /// <summary>Levels that show the level-up result page: 50 and every hundred.</summary>
    private const int FirstResultLevel = 50, ResultLevelStep = 100;

    private Action<PointerEventData>? upgradeDown;
    private Action<PointerEventData>? upgradeUp;
    private Action<PointerEventData>? upgradeClick;
    private Action<PointerEventData>? boostClick;
    private Action? boostBought;

    // Pages fetched when first needed and again once they are gone.
    private IPlanetResultPopup? levelUpPage;
    private IBuyConfirmPopup? buyPage;
    private BlackPanelPopup? blackPanel;

    private static T? Page<T>(ref T? cache, WindowKind kind) where T : class
    {
        if (!EngineObject.IsAlive(cache as EngineObject)) MenuNavigator.TryGet(kind, out cache);
        return cache;
    }

    private void BindButtons()
    {
        if (_Btn_Upgrade is { } upgrade)
        {
            upgradeDown ??= _ => OnUpgradePress();
            upgradeUp ??= _ => OnUpgradeRelease();
            upgradeClick ??= _ => OnUpgradeClick();
            upgrade.ClearAllTrigger();
            upgrade.AddPressEvent(upgradeDown, upgradeUp);
            upgrade.AddClickEvent(upgradeClick);
        }
        if (_Btn_Boost is { } boost)
        {
            boostClick ??= _ => OnBoostClick();
            boost.ClearAllTrigger();
            boost.AddClickEvent(boostClick);
        }
    }

    /// <summary>The player's crystals pay the served planet's next level.</summary>
    public bool CanPayLevelUp =>
        ServedPlanet is { } planet && GameDataManager.Instance is { } data && data.CanPay(E_CostType.Crystal, 0, planet.NowUpgradeCost);

    private void OnUpgradePress()
    {
        if (_Btn_Upgrade is { } upgrade) upgrade.PressWork = HoldRoutine();
        IsPressMenu = true;
        Set_ClickRec();
    }

    private IEnumerator HoldRoutine()
    {
        IsRepeating = false;
        yield return RepeatDelay;
        IsRepeating = true;
        IsHoldLevelled = false;
        if (!LevelUp(repeat: true))
        {
            MapFeedback.Play(SoundNames.ButtonFail);
            yield break;
        }
        IsHoldLevelled = true;
        SoundManager.PlaySoundLoop(SoundNames.ChannelSE, SoundNames.AudioPack, SoundNames.ButtonBasic, 0f);
        yield return RepeatInterval;
        while (LevelUp(repeat: true)) yield return RepeatInterval;
        ServedForm?.UIUpdate(PlanetFormEvent.Info);
        SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.ButtonBasic);
        MapFeedback.Play(SoundNames.ButtonFail);
        GameDataManager.PlanetData.Set_LevelUpPlanet_Save();
        IsHoldLevelled = false;
    }

    private void OnUpgradeClick()
    {
        // The click that ends a repeating hold levels nothing.
        if (IsRepeating) return;
        if (LevelUp(repeat: false))
        {
            if (LobbyCharacterPresenter.Instance is { } presenter) presenter.Set_DesirabilityLv(false);
            MapFeedback.Play(SoundNames.ButtonContinue);
        }
        Set_ClickRec();
    }

    private void OnUpgradeRelease()
    {
        SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.ButtonBasic);
        Set_ClickRec();
        if (IsHoldLevelled)
        {
            if (LobbyCharacterPresenter.Instance is { } presenter) presenter.Set_DesirabilityLv(false);
            MapFeedback.Play(SoundNames.ButtonContinue);
            GameDataManager.PlanetData.Set_LevelUpPlanet_Save();
            IsHoldLevelled = false;
        }
        IsPressMenu = false;
    }

    /// <summary>
    /// A hold that ends without its release (the ring closed, the console or its planet hidden): the loop sound
    /// stops, the level-ups it made are saved, the press is over.
    /// </summary>
    private void EndHold()
    {
        if (_Btn_Upgrade is { } upgrade) upgrade.PressWork = null;
        // Also run while the game shuts down, when the sound and state services may already be gone.
        if ((IsHoldLevelled || IsRepeating) && SoundManager.IsCreated) SoundManager.EndSoundLoop(SoundNames.ChannelSE, SoundNames.ButtonBasic);
        if (IsHoldLevelled && GameDataManager.Instance is { } state)
        {
            state.Set_LevelUpPlanet_Save();
            ServedForm?.UIUpdate(PlanetFormEvent.Info);
        }
        IsHoldLevelled = false;
        IsRepeating = false;
        IsPressMenu = false;
    }

    /// <summary>One level-up, saved at once unless it is part of a hold; the result shown as the code says.</summary>
    private bool LevelUp(bool repeat)
    {
        if (ServedPlanet is not { } planet) return false;
        var result = repeat ? GameDataManager.PlanetData.Set_LevelUpPlanet_Loop(IDX) : GameDataManager.PlanetData.Set_LevelUpPlanet(IDX);
        if (result == LevelUpResult.Success)
        {
            PlanetInfoUpdate();
            ServedForm?.UIUpdate(PlanetFormEvent.Info);
            int level = planet.PlanetLevel;
            if ((level == FirstResultLevel || level % ResultLevelStep == 0) && Page(ref levelUpPage, WindowKind.PopPlanetLvUpResult) is { } page)
            {
                page.SetActive(true);
                page.Set_PlanetInfo(planet);
            }
            GalaxyCampaign.ReportPlanetLevel(IDX, level);
            return true;
        }
        // A result page that is up takes the place of every refusal.
        if (MenuNavigator.IsActive(WindowKind.PopPlanetLvUpResult)) return false;
        switch (result)
        {
            case LevelUpResult.LockManager:
                MenuNavigator.Refresh(WindowKind.PopNoManagerUnlockResult);
                break;
            case LevelUpResult.MaxLevel:
                MenuNavigator.Refresh(WindowKind.PopMaxLevelResult);
                break;
            case LevelUpResult.OutOfManagerLv:
                MenuNavigator.Refresh(WindowKind.PopNotManagerLevelResult);
                break;
            default:
                MapFeedback.ShowNoGoods(MapFeedback.NoCrystalsText);
                break;
        }
        return false;
    }

    private void OnBoostClick()
    {
        if (ServedPlanet is not { } planet) return;
        if (planet.IsStore_PlanetBoost)
        {
            MapFeedback.Play(SoundNames.ButtonFail);
            return;
        }
        if (GameDataManager.StoreData.Get_BoostCostCheck(planet))
        {
            MapFeedback.Play(SoundNames.Popup);
            if (Page(ref buyPage, WindowKind.PopBuy) is not { } buy) return;
            boostBought ??= OnBoostBought;
            buy.BuySuccessEvent = boostBought;
            buy.Open_Boost(planet);
            return;
        }
        MapFeedback.ShowNoGoods(MapFeedback.NoCubesText);
    }

    private void OnBoostBought()
    {
        MapFeedback.Play(SoundNames.BuyBoost);
        PlanetInfoUpdate();
        GameDataManager.UserData.Req_SaveGameData(null);
        Page(ref blackPanel, WindowKind.BlackPanel)?.SetActive(false);
    }
}
