namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn by <see cref="Canvas.WorldCamera"/> at <see cref="Canvas.PlaneDistance"/>; an overlay while it has no camera.</summary>
    ScreenSpaceCamera,
}
