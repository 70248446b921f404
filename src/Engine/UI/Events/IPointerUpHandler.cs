namespace Engine.UI;

/// <summary>The press that began on this node ended (wherever the pointer is).</summary>
public interface IPointerUpHandler : IUIEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
