namespace CrystalNebula.Platform;

/// <summary>The extra sign-in steps of the game service plug-in; neither has anything to do on a desktop.</summary>
public interface IGpgsService
{
    void GPGS_Logout();

    void GPGS_Initialize();
}
