namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn by a camera at <see cref="Canvas.PlaneDistance"/>; drawn as an overlay until cameras exist.</summary>
    ScreenSpaceCamera,
}
