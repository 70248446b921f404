using System.Text.Json;
using Engine.Logging;
using Engine.Mathematics;

namespace Client.Boot;

/// <summary>
/// The colour the splash form starts from, read from the built-in files before the engine exists, so that the
/// window can show it the moment it opens: the splash template named by the start scene, whose first child (drawn
/// behind the rest) is a plain opaque image stretched over the form. Its logo and texts start transparent, so at
/// the start of its animation the splash is that colour alone.
/// </summary>
public static class SplashBackdrop
{
    private const string TemplateField = "m_SplashUITemplate";

    private static readonly JsonDocumentOptions s_json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The backdrop's colour; null when the files name no splash or its first child is not such an image.</summary>
    public static Color? Read(string startScenePath, string builtinFolder)
    {
        try
        {
            using var scene = JsonDocument.Parse(File.ReadAllText(startScenePath), s_json);
            if (FindTemplate(scene.RootElement) is not { } template) return None("the start scene names no splash template");
            using var form = JsonDocument.Parse(File.ReadAllText(Path.Combine(builtinFolder, template)), s_json);
            return form.RootElement.TryGetProperty("root", out var root) && root.TryGetProperty("children", out var children)
                && children.GetArrayLength() > 0 && PlainStretchedColor(children[0]) is { } color
                ? color
                : None($"the first child of '{template}' is not a plain opaque image over the whole form");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            return None(e.Message);
        }
    }

    private static Color? None(string reason)
    {
        Log.Debug($"No splash backdrop before the first frame: {reason}.");
        return null;
    }

    /// <summary>The asset path of the splash template a component of the start scene names.</summary>
    private static string? FindTemplate(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                if (element.TryGetProperty(TemplateField, out var field) && field.ValueKind == JsonValueKind.Object
                    && field.TryGetProperty("asset", out var asset) && asset.GetString() is { Length: > 0 } path)
                    return path;
                foreach (var property in element.EnumerateObject())
                    if (FindTemplate(property.Value) is { } found) return found;
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (FindTemplate(item) is { } found) return found;
                return null;
            default:
                return null;
        }
    }

    /// <summary>The colour of an active node stretched over its parent whose image has no sprite, no material and full alpha.</summary>
    private static Color? PlainStretchedColor(JsonElement node)
    {
        if (!node.TryGetProperty("components", out var components) || IsFalse(node, "active")) return null;
        var stretched = false;
        Color? color = null;
        foreach (var component in components.EnumerateArray())
        {
            if (!component.TryGetProperty("fields", out var fields)) continue;
            if (fields.TryGetProperty("AnchorMin", out var min) && fields.TryGetProperty("AnchorMax", out var max))
                stretched = Is(min, 0, 0) && Is(max, 1, 1) && (!fields.TryGetProperty("SizeDelta", out var size) || Is(size, 0, 0));
            if (fields.TryGetProperty("Color", out var rgba) && rgba.GetArrayLength() == 4 && !IsFalse(component, "enabled")
                && IsNullOrAbsent(fields, "Sprite") && IsNullOrAbsent(fields, "Material"))
                color = new Color(rgba[0].GetSingle(), rgba[1].GetSingle(), rgba[2].GetSingle(), rgba[3].GetSingle());
        }
        return stretched && color is { A: >= 1f } ? color : null;
    }

    private static bool IsFalse(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.False;

    private static bool IsNullOrAbsent(JsonElement fields, string name) =>
        !fields.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null;

    private static bool Is(JsonElement pair, float x, float y) =>
        pair.ValueKind == JsonValueKind.Array && pair.GetArrayLength() == 2 && pair[0].GetSingle() == x && pair[1].GetSingle() == y;
}
