using System.Collections.Frozen;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Material = Engine.Graphics.Material;

namespace Engine.Desktop.Rendering;

/// <summary>
/// One linked GLSL program (a shader name's variant). Material parameters become uniforms of the same name;
/// the command's texture is "_MainTex" on unit 0, material textures take the next units.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private const int FirstMaterialTextureUnit = 1;
    private const string MainTexture = "_MainTex";

    /// <summary>The uniform that carries the time in seconds.</summary>
    public const string TimeUniform = "u_time";

    /// <summary>The uniform that tells the vertex program the texture's colour is premultiplied by alpha.</summary>
    public const string PremultipliedUniform = "u_premultiplied";

    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly FrozenDictionary<string, ShaderDefault> _defaults;
    private readonly int _viewProjection;
    private readonly int _time;
    private readonly int _premultiplied;
    private bool _premultipliedSet;

    // The material whose values the uniforms hold, at its version then; only kept while they bound no texture,
    // since texture units belong to every program.
    private Material? _applied;
    private int _appliedVersion = -1;

    private ShaderProgram(uint id, string label, FrozenDictionary<string, ShaderDefault> defaults)
    {
        Id = id;
        Label = label;
        _defaults = defaults;
        _viewProjection = Location("u_viewProjection");
        _time = Location(TimeUniform);
        _premultiplied = Location(PremultipliedUniform);
        Rlgl.EnableShader(id);
        SetInt(Location(MainTexture), 0);
    }

    public uint Id { get; private set; }

    public string Label { get; }

    /// <summary>Compiles and links; null when the driver refused the sources.</summary>
    public static ShaderProgram? Compile(string label, string vertex, string fragment, FrozenDictionary<string, ShaderDefault> defaults)
    {
        var vs = Utf8(vertex);
        var fs = Utf8(fragment);
        uint id;
        fixed (byte* v = vs)
        fixed (byte* f = fs)
            id = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        return id == 0 ? null : new ShaderProgram(id, label, defaults);
    }

    public void Use() => Rlgl.EnableShader(Id);

    /// <summary>The pass's row-vector view-projection, uploaded so that the column-vector GLSL product matches it.</summary>
    public void SetViewProjection(in Matrix4x4 viewProjection)
    {
        if (_viewProjection >= 0) Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
    }

    public void SetTime(float seconds)
    {
        if (_time >= 0) SetFloat(_time, seconds);
    }

    /// <summary>Switches the tint to premultiplied alpha for textures whose colour is premultiplied (render textures).</summary>
    public void SetPremultiplied(bool premultiplied)
    {
        if (premultiplied == _premultipliedSet) return;
        _premultipliedSet = premultiplied;
        SetFloat(_premultiplied, premultiplied ? 1f : 0f);
    }

    /// <summary>
    /// Uploads the material's parameters, and the catalog defaults for those it leaves unset; nothing when the program
    /// holds them already (uniforms stay with their program), from this material or one of equal values.
    /// </summary>
    public void ApplyMaterial(Material? material, GpuResourceCache resources, BuiltinTextures builtins)
    {
        if (Holds(material)) return;
        var unit = FirstMaterialTextureUnit;
        if (material is not null)
        {
            foreach (var (name, value) in material.Floats) SetFloat(Location(name), value);
            foreach (var (name, value) in material.Colors) SetVector(Location(name), value.ToVector4());
            foreach (var (name, value) in material.Vectors) SetVector(Location(name), value);
            foreach (var (name, texture) in material.Textures)
            {
                if (name == MainTexture) continue; // the command's texture is the main one
                var location = Location(name);
                if (location < 0) continue;
                var id = texture is null ? 0u : resources.TextureId(texture);
                BindSampler(location, unit++, id != 0 ? id : builtins.White);
            }
        }
        foreach (var (name, value) in _defaults)
        {
            if (material is not null && material.HasProperty(name)) continue;
            var location = Location(name);
            if (location < 0) continue;
            switch (value.Kind)
            {
                case ShaderDefaultKind.Float: SetFloat(location, value.Float); break;
                case ShaderDefaultKind.Vector: SetVector(location, value.Vector); break;
                case ShaderDefaultKind.Texture: BindSampler(location, unit++, builtins.Get(value.Texture!)); break;
            }
        }
        Rlgl.ActiveTextureSlot(0);
        var texturesBound = unit != FirstMaterialTextureUnit;
        _applied = texturesBound ? null : material;
        _appliedVersion = texturesBound ? -1 : material?.Version ?? 0;
    }

    private bool Holds(Material? material)
    {
        if (_appliedVersion < 0) return false;
        if (material is null || _applied is null) return material is null && _applied is null;
        return _applied.Version == _appliedVersion && material.DrawsLike(_applied);
    }

    private static void BindSampler(int location, int unit, uint textureId)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        SetInt(location, unit);
    }

    private int Location(string name)
    {
        if (_locations.TryGetValue(name, out var location)) return location;
        var bytes = Utf8(name);
        fixed (byte* p = bytes) location = Rlgl.GetLocationUniform(Id, (sbyte*)p);
        _locations[name] = location;
        return location;
    }

    private static void SetFloat(int location, float value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    private static void SetVector(int location, Vector4 value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    private static void SetInt(int location, int value)
    {
        if (location >= 0) Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    private static byte[] Utf8(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return bytes;
    }

    public void Dispose()
    {
        if (Id == 0) return;
        Rlgl.UnloadShaderProgram(Id);
        Id = 0;
    }
}
