using CrystalNebula.Screens.Talk;
using CrystalNebula.State;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Characters;

// The costume cells: bound to the record on every redraw; an owned costume tapped is put on (and saved) when the
// lobby has a view of the character in it.
public sealed partial class ManagerInfoForm
{
    /// <summary>The costume cells of the row, in row order.</summary>
    public IEnumerable<CostumeSelectForm> Form_Costume
    {
        get
        {
            if (Form_CostumeRow is not { } row) yield break;
            for (int i = 0; i < row.ChildCount; i++)
                if (row.GetChild(i)!.SceneObject.GetPart<CostumeSelectForm>() is { } cell) yield return cell;
        }
    }

    private void UpdateCostumes()
    {
        foreach (var cell in Form_Costume)
        {
            cell.SelectEvent = OnCostumeSelected;
            cell.UpdateEvent = UpdateDesirability;
            if (ManagerRecord is { } manager) cell.Set_ManagerInfo(manager);
            else if (ShipGirlRecord is not null) cell.Set_ShipGirlInfo(UserShipGirlRecord);
            cell.SetActive(true);
        }
    }

    private void OnCostumeSelected(int index)
    {
        if (!(ManagerRecord is { Unlock: true } || (ShipGirlRecord is not null && IsShipGirlOwned))) return;
        foreach (var cell in Form_Costume)
        {
            if (cell.IDX == index)
            {
                cell.IsSelect = true;
                Set_Costume(index);
            }
            else
            {
                cell.IsSelect = false;
            }
        }
    }

    private void Set_Costume(int index)
    {
        if (ManagerRecord is { } manager)
        {
            if (!manager.Unlock || manager.Key_SelectCostume == index) return;
            if (!HasCostumeView(manager.Tag_ResManager, index)) return;
            manager.Key_SelectCostume = index;
        }
        else if (ShipGirlRecord is null || !IsShipGirlOwned)
        {
            return;
        }
        UpdateBody();
        GameDataManager.UserData.Save_UserData();
    }

    /// <summary>
    /// The lobby can show the manager in that costume: its character package has the view; without a package (no
    /// lobby yet), the costume has its picture.
    /// </summary>
    private static bool HasCostumeView(string? tag, int costume)
    {
        var package = LobbyCharacterPresenter.Instance?.CharacterPackage ?? GameDriver.Instance?.CharacterPackage;
        if (package is not null) return package.Exists(LobbyCharacterTemplates.ManagerKey(tag, costume));
        return CharacterArt.Sprite(CharacterArt.GlobalManagerPackage, CharacterArt.CostumeName(tag, costume)) is not null;
    }
}
