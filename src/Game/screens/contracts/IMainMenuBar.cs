using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The main menu bar (<c>Interface_Front</c>) as other windows and the battle field reach it.</summary>
public interface IMainMenuBar
{
    /// <summary>Clears the five window buttons' open flags and hides their highlights.</summary>
    void ButtonClean();

    /// <summary>Keeps the requisite (it may be none) and presses the manager button, which opens the character window on it.</summary>
    void Arrange_EventManager(Data_Requisite? requisite);

    /// <summary>Keeps the requisite and opens the skill window on its tab.</summary>
    void Arrange_EventSkill(Data_Requisite? requisite);

    /// <summary>Shows the manager button's attention mark.</summary>
    void Set_OnManagerFlash();

    /// <summary>Shows the planet button's quest mark.</summary>
    void Set_OnQuestFlash();

    /// <summary>Plays the gas arrival sound and restarts its effect.</summary>
    void Play_GasEffect();

    /// <summary>Plays the point arrival sound and restarts its effect.</summary>
    void Play_PointEffect();

    /// <summary>Plays the cube arrival sound and restarts its effect.</summary>
    void Play_CubeEffect();
}
