namespace CrystalNebula.UI.Driver;

/// <summary>What the UI driver could not do as a player: a page that cannot open, an object not found, covered or hidden.</summary>
public sealed class UiDriverException(string message) : Exception(message)
{
}
