using System.Collections.Concurrent;

namespace Engine.Rendering;

/// <summary>A named shader ("Sprites/Default", "UI/Default", ...). The back end maps each name to a program.</summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> s_byName = new(StringComparer.Ordinal);

    private Shader(string name) => Name = name;

    public string Name { get; }

    public const string SpritesDefault = "Sprites/Default";
    public const string UIDefault = "UI/Default";

    /// <summary>The shader of that name; every name is valid here, the back end warns about names it cannot draw.</summary>
    public static Shader Find(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return s_byName.GetOrAdd(name, static n => new Shader(n));
    }

    public override string ToString() => Name;
}
