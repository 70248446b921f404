using System.Collections.Concurrent;

namespace Engine.Graphics;

/// <summary>A named shader ("Engine/Sprite", "Engine/UI", ...). The back end maps each name to a program.</summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> s_byName = new(StringComparer.Ordinal);

    private Shader(string name) => Name = name;

    public string Name { get; }

    public const string SpritesDefault = "Engine/Sprite";
    public const string UIDefault = "Engine/UI";

    /// <summary>The default lit 2D sprite shader (the desktop back end draws it as <see cref="SpritesDefault"/>).</summary>
    public const string SpritesLitDefault = "Engine/Sprite-Lit";

    /// <summary>The shader of that name; every name is valid here, the back end warns about names it cannot draw.</summary>
    public static Shader Find(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return s_byName.GetOrAdd(name, static n => new Shader(n));
    }

    private static readonly ConcurrentDictionary<string, byte> s_supported = new(StringComparer.Ordinal);

    /// <summary>
    /// The back end declares the shader names it can draw; until it has, every name counts as supported.
    /// </summary>
    public static void DeclareSupported(IEnumerable<string> names)
    {
        foreach (var n in names) s_supported[n] = 0;
    }

    /// <summary>True when the back end can draw this shader (or has declared nothing).</summary>
    public bool IsSupported => s_supported.IsEmpty || s_supported.ContainsKey(Name);

    /// <summary>The back end declares the shader names whose picture changes with time alone, so frames drawing them are drawn again.</summary>
    public static void DeclareAnimated(IEnumerable<string> names)
    {
        foreach (var n in names) Find(n).IsAnimated = true;
    }

    /// <summary>True when the back end declared that this shader changes with time.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>The back end declares the properties each shader it can draw reads, in the shader's order.</summary>
    public static void DeclareProperties(string name, IReadOnlyList<ShaderPropertyInfo> properties) =>
        Find(name).Properties = properties;

    /// <summary>The properties the back end declared for this shader, in its order; none when it declared nothing.</summary>
    public IReadOnlyList<ShaderPropertyInfo> Properties { get; private set; } = [];

    public override string ToString() => Name;
}
