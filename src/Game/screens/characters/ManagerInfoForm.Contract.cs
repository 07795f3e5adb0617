using System.Collections;
using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Screens.Characters;

// The contract button: employing a locked manager and levelling an employed one. The result may come at once (paid
// in crystals or gas) or later (paid in cubes through the server); the touch lock stays up until it does, or until
// the time-out, and every path takes it down again. A result that comes after the time-out still redraws the panel.
public sealed partial class ManagerInfoForm
{
    /// <summary>Text of the shortage toast: "Not enough {0}."</summary>
    public const int ShortageText = 210206;

    /// <summary>Seconds a contract waits for its result before the lock lifts anyway.</summary>
    public const float ContractTimeout = 15f;

    private static readonly WaitForSeconds ContractTimeoutWait = new(ContractTimeout);

    private UIPage? touchLockPage;
    private TaskSlot ContractTimeoutRoutine;
    private int contractSerial;

    /// <summary>A contract request is waiting for its result.</summary>
    public bool IsContractPending { get; private set; }

    private void OnClickContract()
    {
        if (ManagerRecord is not { } manager) return;
        if (IsContractPending)
        {
            CharacterArt.Play(CharacterArt.RefuseSound);
            return;
        }
        int serial = ++contractSerial;
        IsContractPending = true;
        Get_TouchLockPage()?.SetActive(true);
        TickScheduler.RestartTask(ref ContractTimeoutRoutine, ContractTimeoutLoop(serial));
        if (manager.Unlock) Managers.Set_LevelUpManager(manager.IDX, manager.IsGlobal, ok => OnContractResult(serial, manager, levelUp: true, ok));
        else Managers.Set_EmployManager(manager.IDX, manager.IsGlobal, ok => OnContractResult(serial, manager, levelUp: false, ok));
    }

    private void OnContractResult(int serial, Data_ManagerInfo manager, bool levelUp, bool ok)
    {
        bool current = serial == contractSerial && IsContractPending;
        if (current) ReleaseContractLock();
        // The lock timed out and the player moved on: only redraw when the manager is still the one shown.
        if (!current || !ReferenceEquals(manager, ManagerRecord))
        {
            if (ReferenceEquals(manager, ManagerRecord)) UpdateInfo();
            return;
        }
        if (levelUp) OnLevelUpResult(ok);
        else OnEmployResult(ok);
    }

    private IEnumerator ContractTimeoutLoop(int serial)
    {
        yield return ContractTimeoutWait;
        if (serial == contractSerial && IsContractPending) ReleaseContractLock();
    }

    private void ReleaseContractLock()
    {
        IsContractPending = false;
        TickScheduler.StopTask(ref ContractTimeoutRoutine);
        Get_TouchLockPage()?.SetActive(false);
    }

    private void OnEmployResult(bool ok)
    {
        if (ManagerRecord is not { } manager) return;
        if (ok)
        {
            if (BattleSpaceManager.Instance is { } field && field.DicPlanetForm.TryGetValue(manager.IDX, out var planet))
                GameDataManager.PlanetData.Set_CollectCrystal(planet.PlanetData);
            UpdateInfo();
            PlaySuccessSounds();
            CurrentSelectFaceForm?.EffectAnimationPlay();
            PlayUnlockEffect();
            GameDataManager.PlanetCalc?.Set_UpdateBuffCollectRate();
            GameDataManager.PlanetCalc?.Set_UpdateCollectCrystalRate();
            CharacterCampaign.ClearIfInProgress(CharacterCampaign.QuestEmploy);
            return;
        }
        if (manager is Data_GlobalManager global)
        {
            if (GameDataManager.GalaxyData.OpenGalaxy >= global.Key_OpenGalaxy) ShowShortage(manager.CostType);
            else CharacterArt.Play(CharacterArt.RefuseSound);
        }
        else if (manager is Data_Manager { Planet: { Unlock: true } }) ShowShortage(manager.CostType);
        else ShowResultPage(WindowKind.PopOpendPlanetResult);
    }

    private void OnLevelUpResult(bool ok)
    {
        if (ManagerRecord is not { } manager) return;
        if (ok)
        {
            LobbyCharacterPresenter.Instance?.Set_DesirabilityLv(false);
            UpdateInfo();
            PlaySuccessSounds();
            CurrentSelectFaceForm?.EffectAnimationPlay();
            CharacterCampaign.OpenLevelStory(E_EventType.Manager, manager.IDX, manager.ManagerLevel);
            return;
        }
        if (manager.ManagerLevel < manager.MaxLevel) ShowShortage(manager.LevelUpCostType);
        else ShowResultPage(WindowKind.PopMaxLevelResult);
    }

    /// <summary>The no-goods toast naming the goods; the refusal sound alone while the toast cannot be made.</summary>
    private static void ShowShortage(E_CostType cost)
    {
        var page = MenuNavigator.IsCreated ? MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult) : null;
        if (page?.Label_Message is not { } label)
        {
            CharacterArt.Play(SoundNames.NotMoney);
            return;
        }
        string goods = GameDataManager.TextData.Get_CostText(cost);
        label.Set_CustomText = (_, text) => GameUtil.FormatText(text, goods);
        label.Set_Update();
        page.SetReActive();
    }

    /// <summary>A result page shown again; the refusal sound alone while it cannot be made.</summary>
    private static void ShowResultPage(WindowKind kind)
    {
        if (MenuNavigator.IsCreated && MenuNavigator.Get(kind) is not null) MenuNavigator.Refresh(kind);
        else CharacterArt.Play(CharacterArt.RefuseSound);
    }

    private static void PlaySuccessSounds()
    {
        CharacterArt.Play(CharacterArt.HireSound);
        CharacterArt.Play(CharacterArt.RewardSound, 0.3f);
    }

    private void PlayUnlockEffect()
    {
        if (Obj_UnlockEffect is not { } effect) return;
        effect.Node.SetAsLastSibling();
        if (effect.SceneObject.ActiveSelf) HideUnlockEffect();
        effect.Play();
        TickScheduler.RestartTask(ref UnlockEffectRoutine, Set_EffectOff());
    }

    // The timed call that ends the unlock effect.
    private IEnumerator Set_EffectOff()
    {
        yield return new WaitForSeconds(UnlockEffectTime);
        HideUnlockEffect();
    }

    private void HideUnlockEffect()
    {
        if (Obj_UnlockEffect is { } effect && EngineObject.IsAlive(effect)) effect.SceneObject.SetActive(false);
    }

    private UIPage? Get_TouchLockPage()
    {
        if (!EngineObject.IsAlive(touchLockPage) && MenuNavigator.IsCreated) touchLockPage = MenuNavigator.Get(WindowKind.TouchLock);
        return EngineObject.IsAlive(touchLockPage) ? touchLockPage : null;
    }
}
