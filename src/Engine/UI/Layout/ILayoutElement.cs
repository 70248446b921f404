namespace Engine.UI;

/// <summary>Something that tells layout how big it wants to be; inputs are computed per axis before sizes are set.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>When several elements on a node answer, the highest priority wins.</summary>
    int LayoutPriority { get; }
}
