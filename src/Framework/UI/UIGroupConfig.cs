namespace Framework.UI;

/// <summary>A UI group the UI component adds when it starts, as configured in scene data.</summary>
public sealed class UIGroupConfig
{
    public string Name = string.Empty;

    public int Depth;
}
