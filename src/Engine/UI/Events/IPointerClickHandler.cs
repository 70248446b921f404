namespace Engine.UI;

/// <summary>Press and release on this node without a drag elsewhere in between.</summary>
public interface IPointerClickHandler : IUIEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
