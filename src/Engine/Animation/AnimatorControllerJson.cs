/*
 * Turns controller JSON into an AnimatorController in one pass. Parse opens the document and
 * translates parser errors into FormatException, so callers handle a single exception type for bad
 * content. Read takes the inline clips first, because states look them up by name, then builds
 * each layer with its states and, through ReadTransition, their transitions. Str serves the text
 * fields and returns null where a default or an error should follow.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace Engine.Animation;

/// <summary>
/// Reads animator controllers (".controller" JSON): layers with a default state and states (name, clip by name,
/// speed, tag, transitions). Clips may be inline under "clips" or come from <c>resolveClip</c>; a state whose
/// clip cannot be found logs a warning and plays as an empty one-second state.
/// </summary>
public static class AnimatorControllerJson
{
    public static AnimatorController Parse(string json, Func<string, AnimationClip?>? resolveClip = null, Func<string, EngineObject?>? resolveObject = null)
    {
        try
        {
            // The document is disposed on return, so the controller that Read builds must not keep
            // any JsonElement.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(doc.RootElement, resolveClip, resolveObject);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Animator controller JSON is malformed: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // Comes from calls such as EnumerateArray or GetSingle on an element of another kind,
            // for example a speed given as text.
            throw new FormatException($"Animator controller JSON has a value of the wrong kind: {e.Message}", e);
        }
        catch (KeyNotFoundException e)
        {
            // GetProperty raises this, as for a layer without "states"; fields read through
            // TryGetProperty are handled where they are read.
            throw new FormatException($"Animator controller JSON lacks a required field: {e.Message}", e);
        }
    }

    private static AnimatorController Read(JsonElement root, Func<string, AnimationClip?>? resolveClip, Func<string, EngineObject?>? resolveObject)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("An animator controller must be a JSON object.");
        var name = Str(root, "name") ?? "Controller";
        var inline = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        if (root.TryGetProperty("clips", out var clips))
            foreach (var c in clips.EnumerateArray())
            {
                var clip = AnimationClipJson.Read(c, resolveObject);
                // With two inline clips of the same name, the later one replaces the earlier.
                inline[clip.Name] = clip;
            }

        var controller = new AnimatorController(name);
        if (!root.TryGetProperty("layers", out var layers)) throw new FormatException($"Controller '{name}' has no \"layers\".");
        foreach (var l in layers.EnumerateArray())
        {
            // The fallback name uses the count before this layer is added, so the first unnamed
            // layer at the top is "Layer 0".
            var layer = new AnimatorControllerLayer(Str(l, "name") ?? $"Layer {controller.Layers.Count}");
            foreach (var s in l.GetProperty("states").EnumerateArray())
            {
                var stateName = Str(s, "name") ?? throw new FormatException($"Controller '{name}': a state has no name.");
                AnimationClip? clip = null;
                // A missing or empty clip name means an intentionally empty state and logs
                // nothing; only a name that cannot be resolved warns.
                if (Str(s, "clip") is { Length: > 0 } clipName)
                {
                    // Inline clips take precedence, and the resolver is asked only for names not
                    // found among them.
                    clip = inline.GetValueOrDefault(clipName) ?? resolveClip?.Invoke(clipName);
                    if (clip == null) Log.Warning($"Controller '{name}': clip '{clipName}' of state '{stateName}' not found.");
                }
                var state = new AnimatorState(stateName, clip, s.TryGetProperty("speed", out var sp) ? sp.GetSingle() : 1f)
                {
                    Tag = Str(s, "tag") ?? string.Empty,
                };
                if (s.TryGetProperty("transitions", out var transitions))
                    foreach (var t in transitions.EnumerateArray()) state.Transitions.Add(ReadTransition(t, name));
                try
                {
                    // AddState rejects a second state with the same name; the catch rewraps that
                    // with the controller's name. The first state added also becomes the layer's
                    // default.
                    layer.AddState(state);
                }
                catch (ArgumentException e)
                {
                    throw new FormatException($"Controller '{name}': {e.Message}", e);
                }
            }
            // Must follow the state loop: it checks the name against the finished layer and
            // overrides the default that AddState chose.
            if (Str(l, "defaultState") is { } d)
            {
                if (layer.FindState(d) == null) throw new FormatException($"Controller '{name}': default state '{d}' of layer '{layer.Name}' does not exist.");
                layer.DefaultState = d;
            }
            controller.Layers.Add(layer);
        }
        return controller;
    }

    private static AnimatorTransition ReadTransition(JsonElement t, string controller)
    {
        // The destination stays a name, so it can refer to a state read later; the animator looks
        // it up when the transition is taken.
        var to = Str(t, "to") ?? throw new FormatException($"Controller '{controller}': a transition has no \"to\".");
        var conditions = new List<AnimatorCondition>();
        if (t.TryGetProperty("conditions", out var cs))
            foreach (var c in cs.EnumerateArray())
            {
                var mode = Str(c, "mode") ?? "If";
                if (!Enum.TryParse<AnimatorConditionMode>(mode, ignoreCase: true, out var m))
                    throw new FormatException($"Controller '{controller}': unknown condition mode '{mode}'.");
                // Mode defaults to If and threshold to 0, so a condition naming only a parameter
                // tests a bool or trigger.
                conditions.Add(new AnimatorCondition(Str(c, "parameter") ?? string.Empty, m, c.TryGetProperty("threshold", out var th) ? th.GetSingle() : 0f));
            }
        // Without "exitTime" the value stays null, which differs from 0: null adds no time test,
        // and a transition that also lacks conditions is never taken.
        return new AnimatorTransition(to)
        {
            ExitTime = t.TryGetProperty("exitTime", out var e) ? e.GetSingle() : null,
            Conditions = conditions,
        };
    }

    /// <summary>
    /// A value of another kind counts as absent, so a numeric "name" falls back to the default or
    /// to the caller's error. On an element that is not an object, TryGetProperty throws and Parse
    /// converts that.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
