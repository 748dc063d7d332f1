namespace Nurie.Engine.UI;

/// <summary>Told when the pointer went down where this object may be dragged.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
