using Engine.Mathematics;

namespace Client.Showcase;

/// <summary>
/// Where the showcase puts things, in a 1080x1920 frame (origin bottom-left) centred on the screen.
/// Screenshot tests read the same rectangles.
/// </summary>
public static class ShowcaseLayout
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static readonly Color Background = new(0.10f, 0.11f, 0.14f);
    public static readonly Color RenderTextureClear = new(0.05f, 0.05f, 0.2f);

    public static readonly Rect TitleBar = new(0, 1800, 1080, 120);
    public static readonly (Rect Rect, Color Color)[] Buttons =
    [
        (new Rect(60, 1620, 270, 120), new Color(0.85f, 0.2f, 0.2f)),
        (new Rect(405, 1620, 270, 120), new Color(0.2f, 0.75f, 0.3f)),
        (new Rect(750, 1620, 270, 120), new Color(0.2f, 0.4f, 0.9f)),
    ];
    public static readonly string[] ButtonLabels = ["OK 确定", "Cancel 取消", "Help 帮助"];
    public static readonly Rect SliderTrack = new(60, 1530, 960, 30);
    public const float SliderValue = 0.625f;
    public static readonly Rect SliderFill = new(60, 1530, 960 * SliderValue, 30);

    public static readonly Rect TitleText = new(40, 1810, 1000, 100);
    public const string Title = "Showcase 展示";

    /// <summary>The frame number, right in the title bar: new digits reach the glyph atlas as partial uploads.</summary>
    public static readonly Rect FrameCounter = new(900, 1815, 160, 90);

    public static readonly Rect ToggleBox = new(60, 1140, 60, 60);
    public static readonly Rect ToggleLabel = new(140, 1135, 500, 70);
    public const string ToggleText = "Sound 声音";

    /// <summary>Where the particle fountain springs from (it rises into the gap right of the toggle).</summary>
    public static readonly System.Numerics.Vector2 ParticleOrigin = new(860, 1140);

    /// <summary>A line of Chinese at the bottom of the screen.</summary>
    public static readonly Rect ChineseText = new(40, 30, 1000, 90);
    public const string Chinese = "你好，世界！中文显示正常";

    public static readonly Rect Sprite = new(60, 1220, 256, 256);
    public static readonly Rect RenderTextureView = new(412, 1220, 256, 256);
    public static readonly Rect PlainEmblem = new(764, 1220, 256, 256);

    // Effect panels: three columns, three rows of 300x300.
    private static Rect Panel(int column, int row) => new(45 + column * 345, 830 - row * 345, 300, 300);

    public static readonly Rect Greyscale = Panel(0, 0);
    public static readonly Rect Glow = Panel(1, 0);
    public static readonly Rect Fade = Panel(2, 0);
    public static readonly Rect InnerOutline = Panel(0, 1);
    public static readonly Rect ColorAdjust = Panel(1, 1);
    public static readonly Rect OutlineGlyph = Panel(2, 1);
    public static readonly Rect Flow = Panel(0, 2);
    public static readonly Rect HealthBar = new(Panel(1, 2).X, Panel(1, 2).Y + 110, 300, 80);
    public static readonly Rect Clip = Panel(2, 2);

    /// <summary>How much of the flow panel is revealed; the part above stays background.</summary>
    public const float FlowLevel = 0.6f;

    public const float Health = 40f;
    public const float MaximumHealth = 100f;
}
