using Engine.Core;

namespace Engine.Platform;

/// <summary>The current world's screen size, for component code.</summary>
public static class Screen
{
    public static int Width => World.Current.App.ScreenWidth;
    public static int Height => World.Current.App.ScreenHeight;
    public static float Dpi => World.Current.App.Dpi;
}
