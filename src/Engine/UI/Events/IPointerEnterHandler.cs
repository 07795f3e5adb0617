namespace CrystalNebula.Engine.UI.Events;

/// <summary>The pointer came over this object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
