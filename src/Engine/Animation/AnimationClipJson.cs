/*
 * Builds an AnimationClip from JSON text or from an element already parsed. Parse opens the
 * document, hands its root to Read and rewords the JSON library's exceptions as FormatException; a
 * caller of Read gets those exceptions as they are. Read fills the clip through its own setters,
 * so the ordering of events and object keys and the replacing of duplicate curves happen there.
 * Asset names become objects only through the resolveObject callback.
 */
using System.Text.Json;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Reads clips (".anim" JSON): name, optional length, frame rate, wrap mode, float curves (keys as [time, value]
/// pairs or objects with tangents; "interpolation" linear, constant or smooth), object curves whose values are
/// asset names, and events. Malformed input raises <see cref="FormatException"/> naming the problem.
/// </summary>
public static class AnimationClipJson
{
    public static AnimationClip Parse(string json, Func<string, EngineObject?>? resolveObject = null)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            // Read has to finish before the document is disposed; the clip keeps no JsonElement.
            return Read(doc.RootElement, resolveObject);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Animation clip JSON is malformed: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Raised by the typed getters and enumerators, for instance when GetSingle meets a
            // string.
            throw new FormatException($"Animation clip JSON has a value of the wrong kind: {e.Message}", e);
        }
        catch (KeyNotFoundException e)
        {
            // Raised by GetProperty, which Read uses for fields without a fallback, such as "time"
            // and "keys".
            throw new FormatException($"Animation clip JSON lacks a required field: {e.Message}", e);
        }
        catch (IndexOutOfRangeException e)
        {
            // Comes from indexing a key array with fewer than two entries, such as [0.5].
            throw new FormatException("Animation clip JSON has a key that is not a [time, value] pair.", e);
        }
    }

    internal static AnimationClip Read(JsonElement root, Func<string, EngineObject?>? resolveObject)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("An animation clip must be a JSON object.");
        var name = Str(root, "name") ?? "Clip";
        var clip = new AnimationClip(name);
        if (root.TryGetProperty("frameRate", out var fr)) clip.FrameRate = fr.GetSingle();
        // A missing or non-text wrap mode leaves the clip's default, Once; a text that names no
        // mode is an error.
        if (Str(root, "wrapMode") is { } wrap)
            clip.WrapMode = Enum.TryParse<WrapMode>(wrap, ignoreCase: true, out var w) ? w : throw new FormatException($"Clip '{name}': unknown wrap mode '{wrap}'.");
        // Two entries with the same path, type and property do not merge: the later one replaces
        // the earlier.
        if (root.TryGetProperty("curves", out var curves))
            foreach (var c in curves.EnumerateArray())
                clip.SetCurve(Str(c, "path") ?? "", Str(c, "type") ?? "Transform", Required(c, "property", name), ReadCurve(c, name));
        if (root.TryGetProperty("objectCurves", out var objectCurves))
        {
            foreach (var c in objectCurves.EnumerateArray())
            {
                var keys = new List<ObjectKeyframe>();
                foreach (var k in c.GetProperty("keys").EnumerateArray())
                {
                    var asset = Str(k, "value");
                    // An empty or absent value is a deliberate null and passes without a warning.
                    // A named asset that does not resolve, which includes every name when no
                    // callback is given, is warned about, and its key is still added with null so
                    // that the timing holds.
                    var value = string.IsNullOrEmpty(asset) ? null : resolveObject?.Invoke(asset);
                    if (!string.IsNullOrEmpty(asset) && value == null)
                        Logging.Log.Warning($"Clip '{name}': object '{asset}' not found; the key clears the property.");
                    keys.Add(new ObjectKeyframe(k.GetProperty("time").GetSingle(), value));
                }
                clip.SetObjectCurve(Str(c, "path") ?? "", Str(c, "type") ?? "SpriteRenderer", Required(c, "property", name), keys.ToArray());
            }
        }
        if (root.TryGetProperty("events", out var events))
        {
            foreach (var e in events.EnumerateArray())
            {
                // Unlike an object key, an event whose object does not resolve gets null without a
                // warning.
                var objectName = Str(e, "object");
                clip.AddEvent(new AnimationEvent(e.GetProperty("time").GetSingle(), Required(e, "function", name))
                {
                    StringParameter = Str(e, "string") ?? string.Empty,
                    FloatParameter = e.TryGetProperty("float", out var f) ? f.GetSingle() : 0f,
                    IntParameter = e.TryGetProperty("int", out var i) ? i.GetInt32() : 0,
                    ObjectReferenceParameter = objectName != null ? resolveObject?.Invoke(objectName) : null,
                });
            }
        }
        // Overrides the length derived from the content: with the last key at 1.5 and "length" 2,
        // the clip lasts 2 seconds. Without the field, the last key or event decides.
        if (root.TryGetProperty("length", out var length)) clip.Length = length.GetSingle();
        return clip;
    }

    private static AnimationCurve ReadCurve(JsonElement c, string clipName)
    {
        var interpolation = Str(c, "interpolation") ?? "linear";
        var keys = c.GetProperty("keys");
        // Keys without tangents are gathered as bare points, since the interpolation mode decides
        // how they are joined; keys with a tangent go to the other list.
        var points = new List<(float, float)>();
        var explicitKeys = new List<Keyframe>();
        foreach (var k in keys.EnumerateArray())
        {
            if (k.ValueKind == JsonValueKind.Array)
            {
                // Entries after the second are ignored, so [1, 2, 9] reads as time 1, value 2.
                points.Add((k[0].GetSingle(), k[1].GetSingle()));
                continue;
            }
            var key = new Keyframe(k.GetProperty("time").GetSingle(), k.GetProperty("value").GetSingle(),
                k.TryGetProperty("inTangent", out var it) ? it.GetSingle() : 0f,
                k.TryGetProperty("outTangent", out var ot) ? ot.GetSingle() : 0f);
            // One tangent is enough to count as explicit; the one left out is 0.
            if (k.TryGetProperty("inTangent", out _) || k.TryGetProperty("outTangent", out _)) explicitKeys.Add(key);
            else points.Add((key.Time, key.Value));
        }
        // A single key with a tangent switches the whole curve to keyframes, and "interpolation"
        // is then not looked at, not even to reject an unknown name.
        if (explicitKeys.Count > 0) return new AnimationCurve(explicitKeys.Concat(points.Select(p => new Keyframe(p.Item1, p.Item2))).ToArray());
        return interpolation.ToLowerInvariant() switch
        {
            "linear" => AnimationCurve.Linear(points.ToArray()),
            "constant" => AnimationCurve.Constant(points.ToArray()),
            "smooth" => new AnimationCurve(points.Select(p => new Keyframe(p.Item1, p.Item2)).ToArray()),
            _ => throw new FormatException($"Clip '{clipName}': unknown interpolation '{interpolation}'."),
        };
    }

    /// <summary>
    /// A value of another kind counts as missing, so "name": 5 falls back to the default name. If
    /// the element itself is not an object, TryGetProperty throws, which Parse reports as a wrong
    /// kind.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// An empty string is refused as well, and so is a number, since Str returns null for it.
    /// </summary>
    private static string Required(JsonElement e, string name, string clipName) =>
        Str(e, name) is { Length: > 0 } s ? s : throw new FormatException($"Clip '{clipName}': an entry lacks \"{name}\".");
}
