using CrystalNebula.Core.UI;
using CrystalNebula.State;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Weapons;

/// <summary>
/// The main screen with the weapon bar's fan open ("scene-weapons.png"): every weapon kind usable for the picture,
/// Charge in use (marked, the kit gauge in its colour). The player's weapon set and choice are put back afterwards.
/// </summary>
public sealed class WeaponBarTourScene : ITourScene
{
    private const int Frames = 45;

    private F_WeaponType choiceable, selected;
    private Data_SkillCalc? skills;

    public string Name => "weapons";

    public int Show(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Whatever an earlier scene left open (a talk, a window) would cover the field.
        MenuNavigator.ShowOnly(TourScenes.MainScreenPages);
        MenuNavigator.Show(true, TourScenes.MainScreenPages);
        skills = GameDataManager.SkillCalc;
        if (skills is not null)
        {
            (choiceable, selected) = (skills.ChoiceableWeapon, skills.CurrentSelectWeapon);
            skills.ChoiceableWeapon = F_WeaponType.Normal | F_WeaponType.Cluster | F_WeaponType.Charge | F_WeaponType.Disruption | F_WeaponType.Rapid;
            skills.CurrentSelectWeapon = F_WeaponType.Charge;
        }
        Bar()?.SetActive_WeaponAction(true);
        return Frames;
    }

    public void Hide(ISceneRoot root)
    {
        var bar = Bar();
        bar?.SetActive_WeaponAction(false);
        if (skills is not null)
        {
            skills.ChoiceableWeapon = choiceable;
            skills.CurrentSelectWeapon = selected;
            skills = null;
        }
        bar?.Reset_WeaponsActiveControl();
        MenuNavigator.Close(TourScenes.MainScreenPages);
    }

    private static WeaponSelectBar? Bar() => MenuNavigator.Get<IMainInterfaceFront>(WindowKind.Interface_Back)?.SpaceKit as WeaponSelectBar;
}
