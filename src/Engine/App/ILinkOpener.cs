namespace CrystalNebula.Engine.App;

/// <summary>Opens an outside web address; answers false when it was refused or could not be opened.</summary>
public interface ILinkOpener
{
    bool Open(string? address);
}
