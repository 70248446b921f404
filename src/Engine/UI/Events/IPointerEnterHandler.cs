namespace Engine.UI;

/// <summary>The pointer moved onto this node or a node below it.</summary>
public interface IPointerEnterHandler : IUIEventHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
