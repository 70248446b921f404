using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Compiled programs by shader name and feature variant, compiled on first use. A name the catalog does not know
/// draws with the default shader after one warning; a variant the driver rejects falls back the same way.
/// What a material draws with is worked out once per version of it (see <see cref="Shading"/>), not per draw.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly ShaderCatalog _catalog;
    private readonly string _vertexSource;
    private readonly Dictionary<(string Fragment, int Mask), ShaderProgram> _programs = new();
    private readonly Dictionary<string, ShaderDefinition> _resolved = new(StringComparer.Ordinal);
    private readonly ShaderProgram _fallback;
    private readonly ConditionalWeakTable<Material, MaterialShading> _shadings = new();
    private MaterialShading? _unmaterialed;

    public ShaderLibrary(ShaderCatalog catalog)
    {
        _catalog = catalog;
        _vertexSource = ShaderCatalog.ReadSource(catalog.VertexFile);
        catalog.TryResolve(Shader.SpritesDefault, out var fallback);
        _fallback = Build(fallback, 0) ?? throw new InvalidOperationException("The default sprite shader does not compile on this GPU driver.");
    }

    public int ProgramCount => _programs.Count;

    /// <summary>How the material draws, worked out again only when it changed since last asked.</summary>
    public MaterialShading Shading(Material? material)
    {
        if (material is null) return _unmaterialed ??= new MaterialShading(Get(null), plain: true, Resolve(null).UsesExtraUvs, 0);
        if (!_shadings.TryGetValue(material, out var shading))
        {
            shading = new MaterialShading(Get(material), IsPlain(material), Resolve(material).UsesExtraUvs, material.Version);
            _shadings.Add(material, shading);
        }
        else if (shading.Version != material.Version)
        {
            shading.Update(Get(material), IsPlain(material), Resolve(material).UsesExtraUvs, material.Version);
        }
        return shading;
    }

    /// <summary>True when the material uses a default shader with no feature on.</summary>
    private bool IsPlain(Material material)
    {
        var name = material.Shader.Name;
        return (name == Shader.UIDefault || name == Shader.SpritesDefault) && _catalog.FeatureMask(Resolve(material), material) == 0;
    }

    private ShaderProgram Get(Material? material)
    {
        var name = material?.Shader.Name ?? Shader.UIDefault;
        var definition = Resolve(material);
        var mask = _catalog.FeatureMask(definition, material);
        if (_programs.TryGetValue((definition.FragmentFile, mask), out var program)) return program;
        program = Build(definition, mask);
        if (program is null)
        {
            Log.Error($"Shader '{name}' (variant {ShaderCatalog.Defines(definition, mask).Replace('\n', ' ').Trim()}) failed to compile; drawing with '{Shader.SpritesDefault}'.");
            program = _fallback;
        }
        _programs[(definition.FragmentFile, mask)] = program;
        return program;
    }

    private ShaderDefinition Resolve(Material? material)
    {
        var name = material?.Shader.Name ?? Shader.UIDefault;
        if (_resolved.TryGetValue(name, out var definition)) return definition;
        if (!_catalog.TryResolve(name, out definition))
            Log.Warning($"Shader '{name}' is not available on the desktop renderer; drawing with '{Shader.SpritesDefault}'.");
        _resolved[name] = definition;
        return definition;
    }

    private ShaderProgram? Build(ShaderDefinition definition, int mask)
    {
        if (_programs.TryGetValue((definition.FragmentFile, mask), out var existing)) return existing;
        var fragment = InsertDefines(ShaderCatalog.ReadSource(definition.FragmentFile), ShaderCatalog.Defines(definition, mask));
        // The extra UV sets are passed on only to shaders that read them.
        var vertex = definition.UsesExtraUvs ? InsertDefines(_vertexSource, "#define EXTRA_UVS\n") : _vertexSource;
        var program = ShaderProgram.Compile(definition.Name, vertex, fragment, _catalog.Defaults);
        if (program is not null) _programs[(definition.FragmentFile, mask)] = program;
        return program;
    }

    /// <summary>Defines go right after the version line, which must stay first.</summary>
    internal static string InsertDefines(string source, string defines)
    {
        if (defines.Length == 0) return source;
        var end = source.IndexOf('\n');
        return end < 0 ? source + "\n" + defines : source[..(end + 1)] + defines + source[(end + 1)..];
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values.Distinct()) p.Dispose();
        _programs.Clear();
    }
}
