/*
 * Turns JSON text into a Material: Parse opens the document and Read applies each section to the
 * new material, with ReadColor and ReadVector converting values. Only the shader name is required;
 * an absent section leaves the material's defaults. Kind errors raised by the JSON reader surface
 * as FormatException, so callers have one type to catch for malformed content.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Logging;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// Reads materials (".mat" JSON): <c>{"name", "shader", "renderQueue", "keywords": [..], "floats": {..},
/// "colors": {name: [r,g,b,a] or "#RRGGBBAA"}, "vectors": {name: [x,y,z,w]}, "textures": {name: asset name}}</c>.
/// A shader the renderer does not support, or a texture that cannot be found, is kept by name with a warning.
/// </summary>
public static class MaterialJson
{
    /// <exception cref="FormatException">The JSON is malformed, lacks a shader or has a value of the wrong kind.</exception>
    public static Material Parse(string json, Func<string, Texture?>? resolveTexture = null)
    {
        try
        {
            // The document is disposed on return, so Read must copy out what it needs and keep no
            // JsonElement.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(doc.RootElement, resolveTexture);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IndexOutOfRangeException)
        {
            // FormatException is not in the filter, so those thrown by Read, or by GetInt32 for a
            // value such as 3000.5, pass through with their own message.
            throw new FormatException($"Material JSON is malformed: {e.Message}", e);
        }
    }

    private static Material Read(JsonElement root, Func<string, Texture?>? resolveTexture)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("A material must be a JSON object.");
        var shaderName = root.TryGetProperty("shader", out var s) ? s.GetString() : null;
        // JSON null reads as a null string, so it is refused like a missing shader.
        if (string.IsNullOrEmpty(shaderName)) throw new FormatException("Material JSON has no \"shader\".");
        var shader = Shader.Find(shaderName);
        var name = root.TryGetProperty("name", out var n) ? n.GetString() : null;
        if (!shader.IsSupported) Log.Warning($"Material '{name ?? shaderName}': shader '{shaderName}' is not supported by the renderer.");
        var material = new Material(shader, name);
        if (root.TryGetProperty("renderQueue", out var q)) material.RenderQueue = q.GetInt32();
        if (root.TryGetProperty("keywords", out var keywords))
            foreach (var k in keywords.EnumerateArray())
                if (k.GetString() is { Length: > 0 } keyword) material.EnableKeyword(keyword);
        if (root.TryGetProperty("floats", out var floats))
            foreach (var p in floats.EnumerateObject()) material.SetFloat(p.Name, p.Value.GetSingle());
        if (root.TryGetProperty("colors", out var colors))
            foreach (var p in colors.EnumerateObject()) material.SetColor(p.Name, ReadColor(p));
        if (root.TryGetProperty("vectors", out var vectors))
            foreach (var p in vectors.EnumerateObject()) material.SetVector(p.Name, ReadVector(p.Value));
        if (root.TryGetProperty("textures", out var textures))
        {
            foreach (var p in textures.EnumerateObject())
            {
                // A null or empty asset stores a null texture without a warning, so the name still
                // counts as a property. Without a resolver, each named asset is reported as not
                // found.
                var asset = p.Value.GetString();
                Texture? texture = null;
                if (!string.IsNullOrEmpty(asset))
                {
                    texture = resolveTexture?.Invoke(asset);
                    if (texture == null) Log.Warning($"Material '{material.Name}': texture '{asset}' for {p.Name} not found.");
                }
                material.SetTexture(p.Name, texture);
            }
        }
        return material;
    }

    private static Color ReadColor(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.String)
            return Color.TryParseHtml(p.Value.GetString() ?? string.Empty, out var c) ? c : throw new FormatException($"Colour {p.Name} is not a valid colour string.");
        // Alpha defaults to 1, so [1, 0, 0] is opaque red.
        return Color.FromVector4(ReadVector(p.Value, defaultW: 1f));
    }

    private static Vector4 ReadVector(JsonElement e, float defaultW = 0f)
    {
        var v = new float[] { 0, 0, 0, defaultW };
        var i = 0;
        // Short arrays keep the defaults and elements past the fourth are ignored: [1, 2] gives
        // (1, 2, 0, 0) when defaultW is 0. A value that is not an array throws here, and Parse
        // turns that into FormatException.
        foreach (var x in e.EnumerateArray())
            if (i < 4) v[i++] = x.GetSingle();
        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
