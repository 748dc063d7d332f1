namespace Nurie.Engine.UI;

/// <summary>Told when the pointer went down on the object or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerDown(PointerEventData eventData);
}
