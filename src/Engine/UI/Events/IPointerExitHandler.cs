namespace CrystalNebula.Engine.UI.Events;

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
