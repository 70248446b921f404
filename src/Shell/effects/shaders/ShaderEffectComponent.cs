using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;
using Framework;
using Lua;

namespace GameSpace;

/// <summary>Adds, plays and stops the switchable effects on any node for Lua.</summary>
public sealed class ShaderEffectComponent : FrameworkComponent
{
    private readonly EffectMaterials _cleaned = new();

    public List<Material> m_Materials = new();
    public List<GameObject> m_Objs = new();
    [Serialized] public bool m_IsPlaySelf = true;

    /// <summary>Gets or adds the glow or greyscale on <paramref name="obj"/>, initialised once; none for another type.</summary>
    public ShaderEffBase? AddShaderEffect(GameObject obj, ShaderEffect type, bool isSelf)
    {
        var effect = GetOrAdd(obj, type);
        if (effect is { m_Init: false }) effect.Init(isSelf);
        return effect;
    }

    /// <summary>Plays a greyscale (initialising it when needed), or a glow that was added and configured before.</summary>
    public void PlayShaderEffect(GameObject obj, ShaderEffect type, bool isSelf, LuaFunction? luaFunction = null)
    {
        var effect = GetOrAdd(obj, type);
        if (effect is null) return;
        if (!effect.m_Init)
        {
            if (type != ShaderEffect.Greyscale) return;
            AddShaderEffect(obj, type, isSelf);
        }
        effect.Enabled = true;
        effect.Play(luaFunction);
    }

    /// <summary>Disables and stops the node's first effect, when it has one.</summary>
    public void CloseShaderEffect(GameObject obj, LuaFunction? luaFunction = null)
    {
        if (obj.GetComponent<ShaderEffBase>() is not { } effect) return;
        effect.Enabled = false;
        effect.Stop(luaFunction);
    }

    /// <summary>Puts every active image and 2D sprite at or below <paramref name="obj"/> on its own default-sprite material.</summary>
    public void CleanMaterial(GameObject obj) => ShaderEffBase.AssignDefault(obj, _cleaned);

    public void FindAllMaterial() => ShaderEffBase.Collect(GameObject, m_IsPlaySelf, m_Objs, m_Materials);

    /// <summary>Does nothing: materials are set per image and sprite.</summary>
    public void SetMaterialToAllGameObject(string MaterialsAsset, LuaFunction? callBack = null) { }

    protected override void OnDestroy()
    {
        _cleaned.Destroy();
        base.OnDestroy();
    }

    private static ShaderEffBase? GetOrAdd(GameObject obj, ShaderEffect type) => type switch
    {
        ShaderEffect.Greyscale => obj.GetComponent<Greyscale>() ?? obj.AddComponent<Greyscale>(),
        ShaderEffect.Glow => obj.GetComponent<GlowShader>() ?? obj.AddComponent<GlowShader>(),
        _ => null,
    };
}
