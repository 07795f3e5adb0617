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
using CrystalNebula.Screens.Galaxy;

namespace CrystalNebula.Screens.Characters;

// The contract button: employing a locked manager and levelling an employed one. The result may come at once (paid
// in crystals or gas) or later (paid in cubes through the server); the touch lock stays up until it does, and every
// result takes it down again.
public sealed partial class ManagerInfoForm
{
    /// <summary>Text of the shortage toast: "Not enough {0}."</summary>
    public const int ShortageText = 210206;

    private UIPage? TouchLockPage;

    private void OnClickContract()
    {
        if (ManagerRecord is not { } manager) return;
        Get_TouchLockPage()?.SetActive(true);
        if (manager.Unlock) Managers.Set_LevelUpManager(manager.IDX, manager.IsGlobal, OnLevelUpResult);
        else Managers.Set_EmployManager(manager.IDX, manager.IsGlobal, OnEmployResult);
    }

    private void OnEmployResult(bool ok)
    {
        // A panel hidden while the request ran has dropped its record: the result only lifts the lock.
        if (ManagerRecord is not { } manager)
        {
            HideTouchLock();
            return;
        }
        if (ok)
        {
            if (GameDataManager.PlanetData.Get_PlanetForm(manager.IDX) is PlanetForm planet) planet.StartCollectCrystal();
            UpdateInfo();
            PlaySuccessSounds();
            CurrentSelectFaceForm?.EffectAnimationPlay();
            PlayUnlockEffect();
            GameDataManager.PlanetCalc?.Set_UpdateBuffCollectRate();
            GameDataManager.PlanetCalc?.Set_UpdateCollectCrystalRate();
            HideTouchLock();
            CharacterCampaign.ClearIfInProgress(CharacterCampaign.QuestEmploy);
            return;
        }
        if (manager is Data_GlobalManager global)
        {
            if (GameDataManager.GalaxyData.OpenGalaxy >= global.Key_OpenGalaxy) ShowEmployShortage();
        }
        else if (manager is Data_Manager { Planet: { Unlock: true } }) ShowEmployShortage();
        else ReopenPage(WindowKind.PopOpendPlanetResult);
        HideTouchLock();
    }

    private void OnLevelUpResult(bool ok)
    {
        if (ManagerRecord is not { } manager)
        {
            HideTouchLock();
            return;
        }
        if (ok)
        {
            LobbyCharacterPresenter.Instance?.Set_DesirabilityLv(false);
            UpdateInfo();
            PlaySuccessSounds();
            CurrentSelectFaceForm?.EffectAnimationPlay();
            HideTouchLock();
            CharacterCampaign.OpenLevelStory(E_EventType.Manager, manager.IDX, manager.ManagerLevel);
            return;
        }
        if (manager.ManagerLevel < manager.MaxLevel) ShowLevelUpShortage();
        else ReopenPage(WindowKind.PopMaxLevelResult);
        HideTouchLock();
    }

    /// <summary>The no-goods toast naming the goods of the employ price.</summary>
    private void ShowEmployShortage()
    {
        if (ManagerRecord is { } manager) ShowShortage(manager.CostType);
    }

    /// <summary>The no-goods toast naming the goods of the level-up price.</summary>
    private void ShowLevelUpShortage()
    {
        if (ManagerRecord is { } manager) ShowShortage(manager.LevelUpCostType);
    }

    private static void ShowShortage(E_CostType cost)
    {
        if (!MenuNavigator.IsCreated || MenuNavigator.Get<ToastMessagePopup>(WindowKind.PopNoGoodsResult) is not { Label_Message: { } label } page) return;
        string goods = GameDataManager.TextData.Get_CostText(cost);
        label.Set_CustomText = (_, text) => GameUtil.FormatText(text, goods);
        label.Set_Update();
        page.SetReActive();
    }

    /// <summary>A result page hidden and shown again.</summary>
    private static void ReopenPage(WindowKind kind)
    {
        if (MenuNavigator.IsCreated) MenuNavigator.Refresh(kind);
    }

    private void HideTouchLock() => Get_TouchLockPage()?.SetActive(false);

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
        if (!EngineObject.IsAlive(TouchLockPage) && MenuNavigator.IsCreated) TouchLockPage = MenuNavigator.Get(WindowKind.TouchLock);
        return EngineObject.IsAlive(TouchLockPage) ? TouchLockPage : null;
    }
}
