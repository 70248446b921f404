namespace Engine.UI;

/// <summary>The scroll wheel turned over this node.</summary>
public interface IScrollHandler : IUIEventHandler
{
    void OnScroll(PointerEventData eventData);
}
