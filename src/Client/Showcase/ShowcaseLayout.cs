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

    /// <summary>An input field showing its text, one showing its placeholder, and a closed dropdown.</summary>
    public static readonly Rect InputText = new(60, 1370, 300, 100);
    public const string InputContent = "Hi 你好";
    public static readonly Rect InputPlaceholder = new(390, 1370, 300, 100);
    public const string PlaceholderText = "Name 名字";
    public static readonly Color InputBackground = new(0.95f, 0.95f, 0.95f);
    public static readonly Color InputTextColor = new(0.1f, 0.1f, 0.15f);
    public static readonly Color PlaceholderColor = new(0.55f, 0.55f, 0.6f);

    public static readonly Rect Dropdown = new(720, 1370, 300, 100);
    public static readonly Color DropdownColor = new(0.2f, 0.5f, 0.55f);
    public static readonly Rect DropdownArrow = new(250, 35, 30, 30);
    public static readonly Color DropdownArrowColor = new(0.95f, 0.75f, 0.2f);
    public static readonly string[] DropdownOptions = ["Low 低", "Medium 中", "High 高"];
    public const int DropdownValue = 1;

    public static readonly Rect Sprite = new(60, 1070, 256, 256);
    public static readonly Rect RenderTextureView = new(412, 1070, 256, 256);
    public static readonly Rect PlainEmblem = new(764, 1070, 256, 256);

    public static readonly Rect ToggleBox = new(60, 985, 60, 60);
    public static readonly Rect ToggleLabel = new(140, 980, 500, 70);
    public const string ToggleText = "Sound 声音";

    /// <summary>Where the particle fountain springs from (it rises from the gap right of the toggle).</summary>
    public static readonly System.Numerics.Vector2 ParticleOrigin = new(900, 1000);

    /// <summary>A line of Chinese at the bottom of the screen.</summary>
    public static readonly Rect ChineseText = new(40, 30, 1000, 90);
    public const string Chinese = "你好，世界！中文显示正常";

    // Effect panels: three columns, three rows of 250x250.
    private static Rect Panel(int column, int row) => new(45 + column * 280, 700 - row * 280, 250, 250);

    public static readonly Rect Greyscale = Panel(0, 0);
    public static readonly Rect Glow = Panel(1, 0);
    public static readonly Rect Fade = Panel(2, 0);
    public static readonly Rect InnerOutline = Panel(0, 1);
    public static readonly Rect ColorAdjust = Panel(1, 1);
    public static readonly Rect OutlineGlyph = Panel(2, 1);
    public static readonly Rect Flow = Panel(0, 2);
    public static readonly Rect HealthBar = new(Panel(1, 2).X, Panel(1, 2).Center.Y - 40, 250, 80);
    public static readonly Rect Clip = Panel(2, 2);

    /// <summary>The glyph inside the outline panel; the outline grows around it.</summary>
    public static Rect OutlineGlyphQuad => new(OutlineGlyph.X + OutlineGlyph.Width / 6, OutlineGlyph.Y + OutlineGlyph.Height / 6,
        OutlineGlyph.Width * 2 / 3, OutlineGlyph.Height * 2 / 3);

    /// <summary>A vertical list right of the panels: its viewport masks the items, its scrollbar beside it.</summary>
    public static readonly Rect ScrollView = new(880, 140, 130, 810);
    public static readonly Rect Scrollbar = new(1016, 140, 24, 810);
    public static readonly Color ScrollbarTrack = new(0.3f, 0.3f, 0.35f);
    public static readonly Color ScrollbarHandle = new(0.8f, 0.8f, 0.85f);
    public const int ScrollItemCount = 8;
    public const float ScrollItemPitch = 120;
    public const float ScrollItemHeight = 110;
    public static readonly Color[] ScrollItemColors = [new(0.2f, 0.55f, 0.65f), new(0.5f, 0.35f, 0.75f)];

    /// <summary>Item <paramref name="index"/> of the list scrolled to its top, in design pixels.</summary>
    public static Rect ScrollItem(int index) =>
        new(ScrollView.X, ScrollView.YMax - index * ScrollItemPitch - ScrollItemHeight, ScrollView.Width, ScrollItemHeight);

    /// <summary>How much of the flow panel is revealed; the part above stays background.</summary>
    public const float FlowLevel = 0.6f;

    public const float Health = 40f;
    public const float MaximumHealth = 100f;
}
