namespace Nurie.Engine.UI;

/// <summary>Told when the pointer moved while dragging it.</summary>
public interface IDragHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnDrag(PointerEventData eventData);
}
