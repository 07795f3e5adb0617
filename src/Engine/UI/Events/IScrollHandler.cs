namespace CrystalNebula.Engine.UI.Events;

/// <summary>The wheel turned over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
