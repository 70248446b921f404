namespace Engine.UI;

/// <summary>This node stopped being the selected one.</summary>
public interface IDeselectHandler : IUIEventHandler
{
    void OnDeselect(BaseEventData eventData);
}
