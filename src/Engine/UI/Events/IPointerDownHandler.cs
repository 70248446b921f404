namespace Engine.UI;

/// <summary>A press began on this node.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
