using System.Collections;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using Space_Data;
using CrystalNebula.Popups.Tabs;
using CrystalNebula.Screens.Characters;

namespace CrystalNebula.Popups.Characters;

// The three rows of choice and the openings by code.
public sealed partial class CharacterTabsWindow
{
    private static readonly WaitForSeconds GuideDelay = new(0.05f);

    private TaskSlot guideStep;

    /// <summary>Shows the window on main tab <paramref name="main"/>, sub tab <paramref name="sub"/> and the face value.</summary>
    private void OpenOnTab(int main, int sub, object? face, bool auto)
    {
        IsWindowAutoGuide = auto;
        SetActive(true);
        MainTabControl.TabWork(main);
        if (Main_LastNumber == (int)CharacterTabKind.Tab_BattleShipGirl)
        {
            var destroyed = GameDataManager.ShipGirlData.LastDestroyBattleShipType;
            if (destroyed != E_ShipClass.None) EffectOf((int)destroyed)?.SetActive(true);
            BattleShipTabControl.TabWork(sub);
        }
        else
        {
            SelectGalaxyTab(sub);
        }
        if (sub != 0) ApplyFace(face);
        IsWindowAutoGuide = false;
    }

    /// <summary>Chooses a main tab as the player's tap on it does.</summary>
    internal void SelectMainTab(int main) => MainTabControl.TabWork(main);

    private void OnMainTab(int main)
    {
        if (main > 0) Main_LastNumber = main;
        SubManagerListForm.SetActive(false);
        SubSatelliteListForm.SetActive(false);
        GalaxyTab_ListBox.SceneObject.SetActive(false);
        BattleShipTabControl.SetActive(false);
        GalaxyTab_ListBox.Set_ItemActive(false, DefaultSatelliteALLTabIDX);
        switch ((CharacterTabKind)main)
        {
            case CharacterTabKind.Tab_Manager:
                GalaxyTab_ListBox.SceneObject.SetActive(true);
                if (!IsWindowAutoGuide) SelectGalaxyTab(DefaultTabFirstIDX);
                break;
            case CharacterTabKind.Tab_Satellite:
                GalaxyTab_ListBox.Set_ItemActive(true, DefaultSatelliteALLTabIDX);
                GalaxyTab_ListBox.SceneObject.SetActive(true);
                if (IsWindowAutoGuide) break;
                CharacterCampaign.ClearIfInProgress(CharacterCampaign.QuestSatelliteTab);
                SelectGalaxyTab(DefaultSatelliteALLTabIDX);
                break;
            case CharacterTabKind.Tab_BattleShipGirl:
                BattleShipTabControl.SetActive(true);
                if (!IsWindowAutoGuide) BattleShipTabControl.TabWork(DefaultTabFirstIDX);
                break;
            case CharacterTabKind.Tab_Cube:
                if (!IsWindowAutoGuide) GalaxyTabWorks?.Invoke((int)CharacterTabKind.Tab_Cube);
                break;
        }
    }

    /// <summary>
    /// Chooses the first shown galaxy tab whose galaxy is <paramref name="n"/> or later (the first galaxy's tab when
    /// none is), lets it switch the window, and scrolls the row to it.
    /// </summary>
    private void SelectGalaxyTab(int n)
    {
        Sub_LastNumber = n < 0 ? DefaultTabFirstIDX : n;
        var cells = GalaxyTab_ListBox.GetFormList;
        int count = 0, chosen = -1;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (!(cell.GetParentGameObject?.ActiveSelf ?? cell.IsActive)) continue;
            if (GalaxyOf(i, cell) >= n)
            {
                chosen = i;
                break;
            }
            count++;
        }
        if (chosen < 0) chosen = DefaultTabFirstIDX;
        if (chosen >= cells.Count || cells[chosen] is not TabButtonForm tab) return;
        int answers = galaxyTabAnswers;
        tab.Tab_ClickWorks();
        // A cell that passed nothing on (not set up yet) still switches the window to its galaxy.
        if (answers == galaxyTabAnswers) GalaxyTabWorks?.Invoke(GalaxyOf(chosen, tab));
        GalaxyTab_ListBox.SetFormBottomPosition(count);
    }

    /// <summary>The galaxy of the cell at <paramref name="index"/>: the record the row was filled with there.</summary>
    private int GalaxyOf(int index, Core.UI.ListForm cell) =>
        index < galaxyTabs.Count ? (int)galaxyTabs[index].IDX : cell.IDX;

    private void OnGalaxyTab(int n)
    {
        galaxyTabAnswers++;
        Sub_LastNumber = n < 0 ? DefaultTabFirstIDX : n;
        if (Main_LastNumber == (int)CharacterTabKind.Tab_Satellite)
        {
            SubSatelliteListForm.Work(n);
            SubSatelliteListForm.SetActive(true);
            if (n == 0) return;
            ApplyFace(DefaultListBoxIDX);
            return;
        }
        SubManagerListForm.Work(n);
        SubManagerListForm.SetActive(true);
        ApplyFace(DefaultListBoxIDX);
    }

    private void OnShipClassTab(int n)
    {
        EffectOf(n)?.SetActive(false);
        var ships = GameDataManager.ShipGirlData;
        if (ships.LastDestroyBattleShipType != E_ShipClass.None)
        {
            EffectOf((int)ships.LastDestroyBattleShipType)?.SetActive(true);
            ships.LastDestroyBattleShipType = E_ShipClass.None;
        }
        if (n < 1) n = DefaultTabFirstIDX;
        Sub_LastNumber = n;
        SubManagerListForm.Work(n);
        SubManagerListForm.SetActive(true);
        if (!IsWindowAutoGuide) ApplyFace(DefaultListBoxIDX);
    }

    private void ApplyFace(object? face)
    {
        switch ((CharacterTabKind)Main_LastNumber)
        {
            case CharacterTabKind.Tab_Manager or CharacterTabKind.Tab_BattleShipGirl or CharacterTabKind.Tab_Cube:
                int number = Face_LastNumber;
                SubManagerListForm.OnFaceTabSetting(face, ref number, Main_LastNumber);
                Face_LastNumber = number;
                break;
            case CharacterTabKind.Tab_Satellite:
                SubSatelliteListForm.OnFaceTabSetting(face);
                break;
        }
    }

    /// <summary>On the character in the lobby when there is one, else on the last tabs and portrait.</summary>
    private void ReopenLastTabs()
    {
        var presenter = LobbyCharacterPresenter.Instance;
        if (presenter?.ManagerInfo is { } manager)
        {
            if (manager is Data_Manager planetManager)
                OpenOnTab((int)CharacterTabKind.Tab_Manager, planetManager.Planet?.Key_Galaxy ?? DefaultTabFirstIDX, manager, true);
            else if (manager is Data_GlobalManager)
                OpenOnTab((int)CharacterTabKind.Tab_Cube, (int)CharacterTabKind.Tab_Cube, manager, true);
            return;
        }
        if (presenter?.ShipGirlInfo is { } girl)
        {
            OpenOnTab((int)CharacterTabKind.Tab_BattleShipGirl, (int)girl.ShipClass, girl, true);
            return;
        }
        OpenOnTab(Main_LastNumber, Sub_LastNumber, Face_LastNumber, true);
    }

    /// <summary>
    /// On the manager a skill requisite names: a planet manager on its galaxy's tab, a global manager (its key) on
    /// the global managers' tab. Requisites of other kinds change nothing.
    /// </summary>
    private void OnSkillManagerFind(Data_Requisite? requisite)
    {
        if (requisite is null || requisite.ReqType != E_ReqType.Manager) return;
        int key = requisite.Key_Req;
        var managers = GameDataManager.ManagerData;
        if (key < 10000)
        {
            if (managers.Get_Manager(key) is not { } manager) return;
            OpenOnTab((int)CharacterTabKind.Tab_Manager, manager.Planet?.Key_Galaxy ?? DefaultTabFirstIDX, manager, true);
            return;
        }
        if (managers.Get_GlobalManager(key) is { } global)
            OpenOnTab((int)CharacterTabKind.Tab_Cube, (int)CharacterTabKind.Tab_Cube, global, true);
    }

    /// <summary>After an opening on a new battle-ship character: her portrait plays its unlock animation.</summary>
    private IEnumerator GuideStep()
    {
        yield return GuideDelay;
        SubManagerListForm.ManagerForm?.CurrentSelectFaceForm?.EffectAnimationPlay();
    }

    private Engine.Scene.SceneObject? EffectOf(int shipClass) =>
        shipClass >= 1 && shipClass <= Obj_FXBSEffects.Length ? Obj_FXBSEffects[shipClass - 1] : null;
}
