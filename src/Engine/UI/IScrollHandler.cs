namespace Nurie.Engine.UI;

/// <summary>Told when the wheel turned over the object, with the turn in <see cref="PointerEventData.ScrollDelta"/>.</summary>
public interface IScrollHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnScroll(PointerEventData eventData);
}
