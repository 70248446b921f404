using System.Text.Json;
using Engine.Core;
using Engine.Logging;

namespace Engine.Graphics;

/// <summary>
/// Shader variants to prepare before they are first drawn. <see cref="WarmUp"/> hands them to the back end's
/// compiler hook (<see cref="Compiler"/>); without one nothing is precompiled and warm-up just succeeds.
/// </summary>
public sealed class ShaderVariantCollection : EngineObject
{
    private readonly Dictionary<string, ShaderVariant> _variants = new(StringComparer.Ordinal);

    public ShaderVariantCollection(string name = "ShaderVariants") : base(name)
    {
    }

    /// <summary>The back end's hook that compiles one variant; null when nothing is precompiled.</summary>
    public static Action<ShaderVariant>? Compiler { get; set; }

    public int VariantCount => _variants.Count;

    public int ShaderCount => _variants.Values.Select(v => v.Shader).Distinct().Count();

    public bool IsWarmedUp { get; private set; }

    public IEnumerable<ShaderVariant> Variants => _variants.Values;

    public bool Add(ShaderVariant variant)
    {
        if (!_variants.TryAdd(variant.Key, variant)) return false;
        IsWarmedUp = false;
        return true;
    }

    public bool Remove(ShaderVariant variant) => _variants.Remove(variant.Key);

    public bool Contains(ShaderVariant variant) => _variants.ContainsKey(variant.Key);

    public void Clear()
    {
        _variants.Clear();
        IsWarmedUp = false;
    }

    /// <summary>Prepares every variant with the back end's <see cref="Compiler"/>.</summary>
    public void WarmUp() => WarmUpWith(Compiler);

    /// <summary>Prepares every variant with <paramref name="compile"/>; unsupported shaders and failures are logged and skipped.</summary>
    public void WarmUpWith(Action<ShaderVariant>? compile)
    {
        foreach (var v in _variants.Values)
        {
            if (!v.Shader.IsSupported)
            {
                Log.Warning($"Shader variant collection '{Name}': shader '{v.Shader.Name}' is not supported by the renderer.");
                continue;
            }
            try
            {
                compile?.Invoke(v);
            }
            catch (Exception e)
            {
                Log.Warning($"Shader variant collection '{Name}': warming up '{v.Shader.Name}' [{string.Join(' ', v.Keywords)}] failed: {e.Message}");
            }
        }
        IsWarmedUp = true;
    }

    /// <summary>Reads a collection (".shadervariants" JSON): <c>{"name":..., "shaders":[{"shader":"...", "variants":[["KEYWORD", ...], ...]}]}</c>.</summary>
    /// <exception cref="FormatException">The JSON is malformed or lacks a shader name.</exception>
    public static ShaderVariantCollection FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            var collection = new ShaderVariantCollection(root.TryGetProperty("name", out var n) ? n.GetString() ?? "ShaderVariants" : "ShaderVariants");
            if (!root.TryGetProperty("shaders", out var shaders)) return collection;
            foreach (var s in shaders.EnumerateArray())
            {
                var shaderName = s.TryGetProperty("shader", out var sn) ? sn.GetString() : null;
                if (string.IsNullOrEmpty(shaderName)) throw new FormatException($"Shader variant collection '{collection.Name}' has an entry without a shader name.");
                var shader = Shader.Find(shaderName);
                if (!s.TryGetProperty("variants", out var variants))
                {
                    collection.Add(new ShaderVariant(shader, []));
                    continue;
                }
                foreach (var v in variants.EnumerateArray())
                    collection.Add(new ShaderVariant(shader, v.EnumerateArray().Select(k => k.GetString() ?? string.Empty).Where(k => k.Length > 0).ToArray()));
            }
            return collection;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException($"Shader variant collection JSON is malformed: {e.Message}", e);
        }
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
