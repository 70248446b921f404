/*
 * Loads the showcase's design-space description from JSON into an object whose properties are set
 * only during initialisation. Load reads the text, lets the serializer fill the required
 * properties through the private array converters, then runs Validate before handing the layout
 * out, so a caller gets a checked layout or an InvalidDataException naming the path. Rectangles
 * are in design pixels; ShowcaseFrame uses the layout's width and height to scale and centre them
 * on a real screen. A few rectangles are computed from loaded values rather than read from the
 * file.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Mathematics;

namespace Client.Showcase;

/// <summary>
/// Where the showcase puts things, in a frame (origin bottom-left) centred on the screen: positions, sizes,
/// colours and labels, read from <c>builtin/Showcase/Layout.json</c>. Screenshot tests read the same rectangles.
/// </summary>
public sealed class ShowcaseLayout
{
    /// <summary>
    /// Built from the application's base directory, so the result does not depend on the process's
    /// working directory.
    /// </summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "builtin", "Showcase", "Layout.json");

    /// <summary>
    /// The camel-case policy maps TitleBar to "titleBar" in the file. The converters are needed
    /// because rectangles, colours and points are written there as bare number arrays, which the
    /// serializer would not map to these types by itself; they also apply inside nested objects
    /// such as the buttons.
    /// </summary>
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new RectConverter(), new ColorConverter(), new Vector2Converter() },
    };

    /// <summary>
    /// The design frame's size, which ShowcaseFrame.On divides the screen size by. An 800x600 frame
    /// on a 1600x900 screen gets the scale min(2, 1.5) = 1.5 and a side band of (1600 - 1200) / 2 =
    /// 200 pixels.
    /// </summary>
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required Color Background { get; init; }
    public required Color RenderTextureClear { get; init; }

    public required Rect TitleBar { get; init; }
    public required Color TitleBarColor { get; init; }
    public required Rect TitleText { get; init; }
    public required string Title { get; init; }

    /// <summary>The frame number, right in the title bar: new digits reach the glyph atlas as partial uploads.</summary>
    public required Rect FrameCounter { get; init; }

    public required IReadOnlyList<ShowcaseButton> Buttons { get; init; }

    public required Rect SliderTrack { get; init; }
    public required Color SliderTrackColor { get; init; }
    public required Color SliderFillColor { get; init; }
    /// <summary>
    /// The fraction of the track's width that SliderFill covers from the left: 0.25 of a 200-wide
    /// track gives a fill 50 wide.
    /// </summary>
    public required float SliderValue { get; init; }
    public Rect SliderFill => new(SliderTrack.X, SliderTrack.Y, SliderTrack.Width * SliderValue, SliderTrack.Height);

    /// <summary>An input field showing its text, one showing its placeholder, and a closed dropdown.</summary>
    public required Rect InputText { get; init; }
    public required string InputContent { get; init; }
    public required Rect InputPlaceholder { get; init; }
    public required string PlaceholderText { get; init; }
    public required Color InputBackground { get; init; }
    public required Color InputTextColor { get; init; }
    public required Color PlaceholderColor { get; init; }

    public required Rect Dropdown { get; init; }
    public required Color DropdownColor { get; init; }

    /// <summary>Inside the dropdown, from its bottom-left corner.</summary>
    public required Rect DropdownArrow { get; init; }
    public required Color DropdownArrowColor { get; init; }
    public required IReadOnlyList<string> DropdownOptions { get; init; }
    /// <summary>
    /// A zero-based index into DropdownOptions; with three options Validate accepts 0 to 2.
    /// </summary>
    public required int DropdownValue { get; init; }

    public required Rect Sprite { get; init; }
    public required Rect RenderTextureView { get; init; }
    public required Rect PlainEmblem { get; init; }

    public required Rect ToggleBox { get; init; }
    public required Color ToggleBoxColor { get; init; }
    public required Color ToggleCheckColor { get; init; }
    public required Rect ToggleLabel { get; init; }
    public required string ToggleText { get; init; }

    /// <summary>Where the particle fountain springs from.</summary>
    public required Vector2 ParticleOrigin { get; init; }

    public required Rect Greyscale { get; init; }
    public required Rect Glow { get; init; }
    public required Rect Fade { get; init; }
    public required Rect InnerOutline { get; init; }
    public required Rect ColorAdjust { get; init; }
    public required Rect OutlineGlyph { get; init; }
    public required Rect Flow { get; init; }
    public required Rect HealthBar { get; init; }
    public required Rect Clip { get; init; }

    /// <summary>How much of the flow panel is revealed; the part above stays background.</summary>
    public required float FlowLevel { get; init; }
    public required float Health { get; init; }
    public required float MaximumHealth { get; init; }

    /// <summary>The glyph inside the outline panel; the outline grows around it.</summary>
    public Rect OutlineGlyphQuad => new(OutlineGlyph.X + OutlineGlyph.Width / 6, OutlineGlyph.Y + OutlineGlyph.Height / 6,
        OutlineGlyph.Width * 2 / 3, OutlineGlyph.Height * 2 / 3);

    /// <summary>A vertical list: its viewport masks the items, its scrollbar beside it.</summary>
    public required Rect ScrollView { get; init; }
    public required Rect Scrollbar { get; init; }
    public required Color ScrollbarTrack { get; init; }
    public required Color ScrollbarHandle { get; init; }
    /// <summary>
    /// Zero is accepted and means an empty list; Validate rejects negative counts.
    /// </summary>
    public required int ScrollItemCount { get; init; }
    /// <summary>
    /// The distance from one item's top to the next one's, so the gap between items is the pitch
    /// minus ScrollItemHeight.
    /// </summary>
    public required float ScrollItemPitch { get; init; }
    public required float ScrollItemHeight { get; init; }
    public required IReadOnlyList<Color> ScrollItemColors { get; init; }

    /// <summary>A line of Chinese at the bottom of the screen.</summary>
    public required Rect ChineseText { get; init; }
    public required string Chinese { get; init; }

    /// <summary>Item <paramref name="index"/> of the list scrolled to its top, in design pixels.</summary>
    public Rect ScrollItem(int index) =>
        new(ScrollView.X, ScrollView.YMax - index * ScrollItemPitch - ScrollItemHeight, ScrollView.Width, ScrollItemHeight);

    /// <summary>Reads a layout file; a missing, malformed or incomplete file fails with its path in the message.</summary>
    public static ShowcaseLayout Load(string path)
    {
        try
        {
            // The JSON literal null deserializes to a null reference without an exception, so it
            // is turned into one here, inside the try, to gain the path like the other failures. A
            // missing required property throws JsonException.
            var layout = JsonSerializer.Deserialize<ShowcaseLayout>(File.ReadAllText(path), s_options)
                ?? throw new InvalidDataException("the file holds null");
            // Runs only after deserialization because its checks compare properties with each
            // other, and the file may list them in any order.
            layout.Validate();
            return layout;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            // InvalidDataException does not derive from IOException, hence its own place in the
            // filter. The first exception is kept as the inner one.
            throw new InvalidDataException($"Showcase layout '{path}': {e.Message}", e);
        }
    }

    private void Validate()
    {
        // Both are divisors in the frame's scale, so zero must not get through.
        if (Width <= 0 || Height <= 0) throw new InvalidDataException($"the frame must have a size, got {Width}x{Height}");
        if (DropdownOptions.Count == 0 || DropdownValue < 0 || DropdownValue >= DropdownOptions.Count)
            throw new InvalidDataException($"dropdown value {DropdownValue} is not one of its {DropdownOptions.Count} options");
        if (ScrollItemColors.Count == 0) throw new InvalidDataException("the list needs at least one item colour");
        if (ScrollItemCount < 0) throw new InvalidDataException($"the list cannot hold {ScrollItemCount} items");
    }

    /// <summary>
    /// Shared by the converters. It starts on the opening bracket and leaves the reader on the
    /// closing one, where the serializer expects a converter to stop.
    /// </summary>
    private static float[] ReadNumbers(ref Utf8JsonReader reader, int min, int max, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"a {what} is an array of numbers");
        var values = new List<float>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(reader.GetSingle());
        // The callers index the result without further checks, so the count has to be settled
        // here.
        if (values.Count < min || values.Count > max) throw new JsonException($"a {what} has {min} to {max} numbers, got {values.Count}");
        return values.ToArray();
    }

    private sealed class RectConverter : JsonConverter<Rect>
    {
        public override Rect Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 4, 4, "rect [x, y, width, height]");
            return new Rect(v[0], v[1], v[2], v[3]);
        }

        public override void Write(Utf8JsonWriter writer, Rect value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Width, value.Height }, options);
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 3, 4, "colour [r, g, b, a]");
            // Alpha may be left out: [1, 0, 0] becomes opaque red, with alpha 1.
            return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
        }

        /// <summary>
        /// Writes four numbers even when three were read, so the alpha default becomes explicit.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.R, value.G, value.B, value.A }, options);
    }

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var v = ReadNumbers(ref reader, 2, 2, "point [x, y]");
            return new Vector2(v[0], v[1]);
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }
}
