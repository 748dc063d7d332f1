namespace Nurie.Engine.UI;

/// <summary>Told when the pointer dragging it was released.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnEndDrag(PointerEventData eventData);
}
