namespace CrystalNebula.Platform;

/// <summary>The client as the other platform's game service would see it; it asks nothing of its own.</summary>
public interface IGameCenterService
{
}
