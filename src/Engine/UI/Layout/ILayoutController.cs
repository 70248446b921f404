namespace Engine.UI;

/// <summary>Sets rect sizes or positions during a layout pass, horizontal first, then vertical.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
