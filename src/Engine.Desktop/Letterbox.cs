using System.Numerics;
using Engine.Mathematics;

namespace Engine.Desktop;

/// <summary>
/// Fits the fixed design screen into a window of any size, keeping its aspect: the design is scaled uniformly and
/// centred, with bars on the two sides that are left over. Window coordinates have their origin top-left,
/// design coordinates bottom-left.
/// </summary>
public readonly record struct Letterbox(int DesignWidth, int DesignHeight, int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Math.Min((float)WindowWidth / DesignWidth, (float)WindowHeight / DesignHeight);

    /// <summary>Where the design screen lands in the window, in window pixels with the origin bottom-left (as GL viewports).</summary>
    public RectInt Viewport
    {
        get
        {
            var w = Math.Max(1, (int)MathF.Round(DesignWidth * Scale));
            var h = Math.Max(1, (int)MathF.Round(DesignHeight * Scale));
            return new RectInt((WindowWidth - w) / 2, (WindowHeight - h) / 2, w, h);
        }
    }

    /// <summary>A window point (origin top-left) in design pixels (origin bottom-left); outside the design when on a bar.</summary>
    public Vector2 WindowToDesign(Vector2 window)
    {
        var vp = Viewport;
        var fromBottom = WindowHeight - window.Y;
        return new Vector2((window.X - vp.X) * DesignWidth / vp.Width, (fromBottom - vp.Y) * DesignHeight / vp.Height);
    }

    /// <summary>A rectangle in design pixels as window pixels (origin bottom-left), rounded outwards.</summary>
    public RectInt DesignToWindow(Rect design)
    {
        var vp = Viewport;
        var sx = (float)vp.Width / DesignWidth;
        var sy = (float)vp.Height / DesignHeight;
        var x0 = (int)MathF.Floor(vp.X + design.X * sx);
        var y0 = (int)MathF.Floor(vp.Y + design.Y * sy);
        var x1 = (int)MathF.Ceiling(vp.X + (design.X + design.Width) * sx);
        var y1 = (int)MathF.Ceiling(vp.Y + (design.Y + design.Height) * sy);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
