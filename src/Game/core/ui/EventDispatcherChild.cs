namespace CrystalNebula.Core.UI;

/// <summary>The dispatcher every form owns.</summary>
public sealed class EventDispatcherChild : EventDispatcher
{
}
