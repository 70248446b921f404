using System.Numerics;
using Engine.Mathematics;

namespace Client.Showcase;

/// <summary>
/// Where the showcase's design frame sits on the screen: as large as fits, centred, the same for its drawn layer,
/// its world camera and its canvas (a tablet's wider screen shows it height-matched with bands at the sides).
/// </summary>
public readonly record struct ShowcaseFrame(float Scale, Vector2 Offset)
{
    public static ShowcaseFrame On(int screenWidth, int screenHeight, ShowcaseLayout layout)
    {
        var scale = MathF.Min((float)screenWidth / layout.Width, (float)screenHeight / layout.Height);
        return new ShowcaseFrame(scale, new Vector2((screenWidth - layout.Width * scale) / 2f, (screenHeight - layout.Height * scale) / 2f));
    }

    /// <summary>A rectangle of the frame in screen pixels.</summary>
    public Rect ToScreen(Rect frame) => new(frame.X * Scale + Offset.X, frame.Y * Scale + Offset.Y, frame.Width * Scale, frame.Height * Scale);

    /// <summary>The canvas scaler's width-or-height match that gives this frame's scale.</summary>
    public static float MatchFor(int screenWidth, int screenHeight, ShowcaseLayout layout) =>
        (float)screenWidth / layout.Width > (float)screenHeight / layout.Height ? 1f : 0f;
}
