/*
 * Stores a shader, a keyword set and four tables of values by name, and counts changes to them in
 * Version. The typed setters share Set, which raises Version only when a stored value really
 * changes; DrawList folds that number into its stamp to tell whether a frame needs drawing again.
 * A texture's own content can change without touching Version, so DrawList also reads
 * TextureValues. DrawsLike compares materials by content, not by Version.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>A shader with keywords and named parameters. <see cref="Version"/> grows with every change.</summary>
public sealed class Material : EngineObject
{
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private Shader _shader;

    public Material(Shader shader, string? name = null) : base(name ?? shader.Name) => _shader = shader;

    /// <summary>A copy with the same shader, keywords and parameters.</summary>
    public Material(Material source) : base(source.Name)
    {
        // Written to the field, not the property, so the copy starts at Version 0 whatever the
        // source has reached. The tables are its own, but the textures in them are the same
        // objects.
        _shader = source._shader;
        RenderQueue = source.RenderQueue;
        _keywords.UnionWith(source._keywords);
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    public Shader Shader
    {
        get => _shader;
        set
        {
            if (ReferenceEquals(_shader, value)) return;
            _shader = value;
            Version++;
        }
    }

    public int RenderQueue { get; set; } = 3000;

    public int Version { get; private set; }

    public IReadOnlyCollection<string> Keywords => _keywords;
    public MaterialParameters<float> Floats => new(_floats);
    public MaterialParameters<Color> Colors => new(_colors);
    public MaterialParameters<Vector4> Vectors => new(_vectors);
    public MaterialParameters<Texture?> Textures => new(_textures);

    internal Dictionary<string, Texture?>.ValueCollection TextureValues => _textures.Values;

    public void EnableKeyword(string keyword)
    {
        // Add is false for a keyword already on, so enabling it again does not count as a change.
        if (_keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(_floats, name, value);
    public void SetColor(string name, Color value) => Set(_colors, name, value);
    public void SetVector(string name, Vector4 value) => Set(_vectors, name, value);
    public void SetTexture(string name, Texture? value) => Set(_textures, name, value);

    /// <summary>
    /// Names not set read as 0, white, a zero vector and null in these four getters; HasProperty
    /// tells such a name from one stored with that same value.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>True when <paramref name="other"/> draws exactly as this one: the same shader, keywords and parameter values.</summary>
    public bool DrawsLike(Material other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (!ReferenceEquals(_shader, other._shader) || RenderQueue != other.RenderQueue || !_keywords.SetEquals(other._keywords)) return false;
        if (!SameValues(_floats, other._floats) || !SameValues(_colors, other._colors) || !SameValues(_vectors, other._vectors)) return false;
        // Equal counts make a one-way lookup enough: with {a, b} against {a, c}, b is not found.
        // An entry stored as null still differs from a missing one.
        if (_textures.Count != other._textures.Count) return false;
        foreach (var (name, texture) in _textures)
            if (!other._textures.TryGetValue(name, out var theirs) || !ReferenceEquals(texture, theirs)) return false;
        return true;
    }

    private static bool SameValues<T>(Dictionary<string, T> mine, Dictionary<string, T> theirs) where T : struct, IEquatable<T>
    {
        if (mine.Count != theirs.Count) return false;
        foreach (var (name, value) in mine)
            if (!theirs.TryGetValue(name, out var other) || !value.Equals(other)) return false;
        return true;
    }

    /// <summary>
    /// Keywords are replaced, but parameters are merged: names that only this material has keep
    /// their values. The shader and RenderQueue stay as they are, and Version rises once even when
    /// nothing differed.
    /// </summary>
    public void CopyPropertiesFrom(Material other)
    {
        _keywords.Clear();
        _keywords.UnionWith(other._keywords);
        foreach (var kv in other._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in other._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in other._vectors) _vectors[kv.Key] = kv.Value;
        foreach (var kv in other._textures) _textures[kv.Key] = kv.Value;
        Version++;
    }

    private void Set<T>(Dictionary<string, T> table, string name, T value)
    {
        // A first write counts as a change even for a default value: on a new material
        // SetFloat("x", 0) takes Version to 1, repeating it leaves 1, and 0.5 makes it 2.
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        table[name] = value;
        Version++;
    }

    /// <summary>
    /// Makes no call on the shader or the textures, which other materials may share.
    /// </summary>
    protected internal override void DestroyNow() => MarkDestroyed();
}
