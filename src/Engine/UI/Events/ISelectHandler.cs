namespace Engine.UI;

/// <summary>This node became the selected one.</summary>
public interface ISelectHandler : IUIEventHandler
{
    void OnSelect(BaseEventData eventData);
}
