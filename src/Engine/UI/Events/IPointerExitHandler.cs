namespace Engine.UI;

/// <summary>The pointer left this node and everything below it.</summary>
public interface IPointerExitHandler : IUIEventHandler
{
    void OnPointerExit(PointerEventData eventData);
}
