namespace Nurie.Engine.UI;

/// <summary>Told when the pointer moved past the drag threshold after going down on it.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
