/*
 * Turns the embedded catalog JSON into lookup tables and answers what a named shader compiles from
 * and which of its features a material switches on. Parse fills the tables in a fixed order:
 * shaders with their own program first, then aliases, then the check for the fallback, then
 * property features and defaults. At draw time TryResolve yields a definition, FeatureMask reduces
 * a material to a bit mask for it, and Defines turns that mask into preprocessor lines. Mask and
 * lines rely on the same index order in Features, so the mask means nothing without the definition
 * it was computed from.
 */
using System.Collections.Frozen;
using System.Numerics;
using System.Text.Json;
using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// The shaders the desktop renderer can draw, read from the embedded catalog: which fragment program serves
/// each shader name (or which other name it is an alias of), which keywords (and which parameters) switch on
/// compiled features, the properties each reads, and parameter defaults. Names it does not know resolve to
/// <see cref="Shader.SpritesDefault"/>.
/// </summary>
internal sealed class ShaderCatalog
{
    /// <summary>
    /// An alias key holds the same definition object as its target, so a definition's Name can
    /// differ from the key it was found under.
    /// </summary>
    private readonly Dictionary<string, ShaderDefinition> _shaders = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a material property to the feature its presence switches on; one map serves the whole
    /// catalog, whichever shader has the feature.
    /// </summary>
    private readonly Dictionary<string, string> _propertyFeatures = new(StringComparer.Ordinal);

    private ShaderCatalog(string vertexFile) => VertexFile = vertexFile;

    public string VertexFile { get; }

    public FrozenDictionary<string, ShaderDefault> Defaults { get; private set; } = FrozenDictionary<string, ShaderDefault>.Empty;

    public IEnumerable<string> Names => _shaders.Keys;

    /// <summary>Shaders whose programs read the time, so that their picture changes from frame to frame on its own.</summary>
    public IEnumerable<string> AnimatedNames =>
        _shaders.Where(s => ReadsTime(VertexFile) || ReadsTime(s.Value.FragmentFile)).Select(s => s.Key);

    public static ShaderCatalog LoadEmbedded() => Parse(ReadSource("catalog.json"));

    public static ShaderCatalog Parse(string json)
    {
        // The document is disposed on return, so the catalog keeps strings and numbers read from
        // the elements, not the elements themselves.
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var catalog = new ShaderCatalog(root.GetProperty("vertex").GetString()
            ?? throw new FormatException("The shader catalog names no vertex program."));
        // Aliases wait until every other shader is stored, so the JSON may list an alias before
        // its target.
        var aliases = new List<(string Name, string Target)>();
        foreach (var s in root.GetProperty("shaders").EnumerateObject())
        {
            if (s.Value.TryGetProperty("alias", out var alias))
            {
                aliases.Add((s.Name, alias.GetString()!));
                continue;
            }
            var features = s.Value.TryGetProperty("features", out var f)
                ? f.EnumerateArray().Select(e => e.GetString()!).ToArray()
                : [];
            // An absent "extraUvs" means false; a value that is neither true nor false makes
            // GetBoolean throw.
            var extraUvs = s.Value.TryGetProperty("extraUvs", out var e) && e.GetBoolean();
            catalog._shaders[s.Name] = new ShaderDefinition(s.Name, s.Value.GetProperty("fragment").GetString()!, features, extraUvs)
            {
                Properties = s.Value.TryGetProperty("properties", out var p) ? ParseProperties(s.Name, p) : [],
            };
        }
        // The Name comparison rejects an alias of an alias. If B is an alias of C, the entry under
        // B has the Name C, so A pointing at B fails; if B is not stored yet, the lookup fails
        // instead. The outcome is an exception in either order.
        foreach (var (name, target) in aliases)
            catalog._shaders[name] = catalog._shaders.TryGetValue(target, out var definition) && definition.Name == target
                ? definition
                : throw new FormatException($"Shader '{name}' is an alias of '{target}', which the catalog does not define.");
        // TryResolve indexes this entry without checking, so a catalog lacking it must fail here.
        // The check follows the alias loop, which lets the fallback name itself be an alias.
        if (!catalog._shaders.ContainsKey(Shader.SpritesDefault))
            throw new FormatException($"The shader catalog lacks the fallback shader '{Shader.SpritesDefault}'.");
        if (root.TryGetProperty("propertyFeatures", out var pf))
            foreach (var p in pf.EnumerateObject()) catalog._propertyFeatures[p.Name] = p.Value.GetString()!;
        var defaults = new Dictionary<string, ShaderDefault>(StringComparer.Ordinal);
        if (root.TryGetProperty("defaults", out var d))
            foreach (var p in d.EnumerateObject()) defaults[p.Name] = ParseDefault(p.Name, p.Value);
        catalog.Defaults = defaults.ToFrozenDictionary(StringComparer.Ordinal);
        return catalog;
    }

    /// <summary>The definition for <paramref name="name"/>; false (with the fallback) when the catalog does not know it.</summary>
    public bool TryResolve(string name, out ShaderDefinition definition)
    {
        // A failed TryGetValue leaves the out value null, so the next line replaces it and the
        // caller gets a usable definition even when the result is false.
        if (_shaders.TryGetValue(name, out definition!)) return true;
        definition = _shaders[Shader.SpritesDefault];
        return false;
    }

    /// <summary>The features of <paramref name="definition"/> that <paramref name="material"/> switches on, as a bit mask in feature order.</summary>
    public int FeatureMask(ShaderDefinition definition, Material? material)
    {
        // No material, or a shader without features, selects the base variant, mask 0.
        if (material is null || definition.Features.Count == 0) return 0;
        var mask = 0;
        // Bit i stands for Features[i]. With features A, B and C, keyword A gives 1 and a property
        // mapped to C gives 4, so the mask is 5. An int has distinct bits for 32 features.
        for (var i = 0; i < definition.Features.Count; i++)
        {
            var feature = definition.Features[i];
            if (material.IsKeywordEnabled(feature)) mask |= 1 << i;
        }
        foreach (var (property, feature) in _propertyFeatures)
        {
            // A property may map to a feature this shader lacks; the index is then -1 and the
            // property is ignored. A feature already on through its keyword just sets the same bit
            // again.
            var index = IndexOf(definition.Features, feature);
            if (index >= 0 && material.HasProperty(property)) mask |= 1 << index;
        }
        return mask;
    }

    /// <summary>The preprocessor lines that select the features of <paramref name="mask"/>.</summary>
    public static string Defines(ShaderDefinition definition, int mask)
    {
        // Mask 5 over features A, B and C yields the lines for A and C. Each line ends in a
        // newline so that the shader source can follow directly; mask 0 yields an empty string.
        var lines = new System.Text.StringBuilder();
        for (var i = 0; i < definition.Features.Count; i++)
            if ((mask & (1 << i)) != 0) lines.Append("#define ").Append(definition.Features[i]).Append('\n');
        return lines.ToString();
    }

    /// <summary>
    /// A plain text search, so the uniform's name counts even in a comment of the source.
    /// AnimatedNames tests the vertex program first: if that one mentions the time, every shader
    /// name is reported. The sources are read again on each enumeration.
    /// </summary>
    private static bool ReadsTime(string file) => ReadSource(file).Contains(ShaderProgram.TimeUniform, StringComparison.Ordinal);

    /// <summary>A source file of the embedded shader folder.</summary>
    public static string ReadSource(string file)
    {
        var assembly = typeof(ShaderCatalog).Assembly;
        // The resource name must match exactly, with a forward slash after the folder;
        // GetManifestResourceStream returns null for an unknown name.
        using var stream = assembly.GetManifestResourceStream("Shaders/" + file)
            ?? throw new FileNotFoundException($"No embedded shader source '{file}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static int IndexOf(IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }

    /// <summary>
    /// Keeps the properties in their JSON order. TryParse also accepts numeric text, so IsDefined
    /// is needed to turn away a number that matches no member.
    /// </summary>
    private static ShaderPropertyInfo[] ParseProperties(string shader, JsonElement properties) =>
        properties.EnumerateObject().Select(p => new ShaderPropertyInfo(p.Name,
            Enum.TryParse<ShaderPropertyType>(p.Value.GetString(), ignoreCase: false, out var type) && Enum.IsDefined(type)
                ? type
                : throw new FormatException($"Shader '{shader}': property '{p.Name}' has no kind of {string.Join(", ", Enum.GetNames<ShaderPropertyType>())}.")))
            .ToArray();

    /// <summary>
    /// The JSON kind decides which field carries the value, and Kind records that choice; the other
    /// fields hold zero or null. An array must have exactly four entries, so [1, 0, 0] is refused.
    /// </summary>
    private static ShaderDefault ParseDefault(string name, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => new ShaderDefault(value.GetSingle(), default, null, ShaderDefaultKind.Float),
        JsonValueKind.String => new ShaderDefault(0, default, value.GetString(), ShaderDefaultKind.Texture),
        JsonValueKind.Array when value.GetArrayLength() == 4 => new ShaderDefault(0, new Vector4(
            value[0].GetSingle(), value[1].GetSingle(), value[2].GetSingle(), value[3].GetSingle()), null, ShaderDefaultKind.Vector),
        _ => throw new FormatException($"Shader default '{name}' must be a number, a texture name or four numbers."),
    };
}
