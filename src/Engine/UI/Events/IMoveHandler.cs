namespace Engine.UI;

/// <summary>A navigation key was pressed while this node was selected.</summary>
public interface IMoveHandler : IUIEventHandler
{
    void OnMove(AxisEventData eventData);
}
