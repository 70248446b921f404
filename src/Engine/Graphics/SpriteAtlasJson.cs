/*
 * Turns atlas JSON into a SpriteAtlas: the texture is resolved first through the caller's
 * callback, then each entry becomes a Sprite sharing that texture and one pixels-per-unit value.
 * Floats reads the fixed-length number arrays, giving null for a missing property and throwing for
 * a wrong length. Empty rects, non-positive pixels per unit and duplicate names are caught by the
 * Sprite and SpriteAtlas constructors, whose exceptions Parse converts to FormatException.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// Reads sprite atlases (".spriteatlas" JSON): <c>{"name", "texture": asset name, "pixelsPerUnit": 100,
/// "sprites": [{"name", "rect": [x, y, w, h], "pivot": [x, y], "border": [l, b, r, t]}]}</c>, rects in texture
/// pixels with the origin at the bottom-left.
/// </summary>
public static class SpriteAtlasJson
{
    /// <exception cref="FormatException">The JSON is malformed, its texture cannot be found or a sprite is invalid.</exception>
    public static SpriteAtlas Parse(string json, string defaultName, Func<string, Texture?> resolveTexture)
    {
        // Stays outside the try, since the catch below would turn this ArgumentNullException into
        // a FormatException.
        ArgumentNullException.ThrowIfNull(resolveTexture);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("A sprite atlas must be a JSON object.");
            var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? defaultName : defaultName;
            var textureName = root.TryGetProperty("texture", out var t) ? t.GetString() : null;
            if (string.IsNullOrEmpty(textureName)) throw new FormatException($"Sprite atlas '{name}' has no \"texture\".");
            var texture = resolveTexture(textureName) ?? throw new FormatException($"Sprite atlas '{name}': texture '{textureName}' cannot be found.");
            var pixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var ppu) ? ppu.GetSingle() : 100f;
            var sprites = new List<Sprite>();
            if (root.TryGetProperty("sprites", out var list))
            {
                foreach (var s in list.EnumerateArray())
                {
                    // A missing name makes GetProperty throw KeyNotFoundException, while a JSON
                    // null reaches the throw here; callers see FormatException either way.
                    var spriteName = s.GetProperty("name").GetString() ?? throw new FormatException($"Sprite atlas '{name}' has a sprite without a name.");
                    var r = Floats(s, "rect", 4) ?? throw new FormatException($"Sprite '{spriteName}' of atlas '{name}' has no \"rect\".");
                    // Without a pivot, null goes to the Sprite constructor, which uses the centre
                    // (0.5, 0.5).
                    var pivot = Floats(s, "pivot", 2) is { } p ? new Vector2(p[0], p[1]) : (Vector2?)null;
                    var border = Floats(s, "border", 4) is { } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
                    sprites.Add(new Sprite(spriteName, texture, new Rect(r[0], r[1], r[2], r[3]), pivot, border, pixelsPerUnit));
                }
            }
            return new SpriteAtlas(name, sprites);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            // FormatExceptions thrown above miss the filter and keep their own message; a rect of
            // width 0 arrives here as Sprite's ArgumentException.
            throw new FormatException($"Sprite atlas JSON is malformed: {e.Message}", e);
        }
    }

    private static float[]? Floats(JsonElement element, string property, int count)
    {
        if (!element.TryGetProperty(property, out var a)) return null;
        // For a value that is not an array, JSON null included, GetArrayLength throws
        // InvalidOperationException, which Parse wraps.
        if (a.GetArrayLength() != count) throw new FormatException($"\"{property}\" needs {count} numbers.");
        return a.EnumerateArray().Select(x => x.GetSingle()).ToArray();
    }
}
