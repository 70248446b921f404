namespace GameSpace;

/// <summary>How a form's rect is placed at init.</summary>
public enum UIModel
{
    /// <summary>Stretched over its parent.</summary>
    FullScreen = 0,

    /// <summary>The authored rect is kept.</summary>
    NotFullScreen = 1,
}
