namespace Engine.UI;

/// <summary>A press began on this node.</summary>
public interface IPointerDownHandler : IUIEventHandler
{
    void OnPointerDown(PointerEventData eventData);
}
