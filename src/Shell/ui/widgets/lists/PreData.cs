namespace GameSpace;

/// <summary>A scroll view's template choice: Lua may set <see cref="Name"/> before each item is built.</summary>
public sealed class PreData
{
    /// <summary>The first template's name, set when the list starts.</summary>
    public string OldName = string.Empty;

    /// <summary>The template the next item is built from.</summary>
    public string Name = string.Empty;
}
