using Engine.Core;
using Engine.Graphics;
using Engine.Renderers;
using Engine.Serialization;
using Lua;

namespace GameSpace;

/// <summary>
/// Base of the switchable effects: collects the materials of the images and 2D sprites at or below its node (only
/// the first of each with <see cref="m_IsPlaySelf"/>) and gives them the effect shader's materials, one per node,
/// reused from play to play.
/// </summary>
public class ShaderEffBase : Behaviour
{
    /// <summary>The sprite effect shader switched by "GLOW_ON", "GREYSCALE_ON" and its fade and outline parameters.</summary>
    public const string EffectShaderName = "Sprites/Effect";

    public List<Material> m_Materials = new();
    public List<GameObject> m_Objs = new();
    [Serialized] public bool m_IsPlaySelf = true;
    public bool m_Init;
    [Serialized] public bool m_StartPlay;

    internal EffectMaterials Made { get; } = new();

    public bool StartPlay
    {
        get => m_StartPlay;
        set => m_StartPlay = value;
    }

    public virtual void Init(bool isSelf) { }

    /// <summary>Starts the effect; no effect calls <paramref name="callBack"/>.</summary>
    public virtual void Play(LuaFunction? callBack = null) { }

    /// <summary>Ends the effect; no effect calls <paramref name="callBack"/>.</summary>
    public virtual void Stop(LuaFunction? callBack = null) { }

    public void FindAllMaterial() => Collect(GameObject, m_IsPlaySelf, m_Objs, m_Materials);

    /// <summary>Empties the lists and puts every active image and 2D sprite below the node on the default sprite shader.</summary>
    public void CleanMaterial()
    {
        m_Objs.Clear();
        m_Materials.Clear();
        AssignDefault(GameObject, Made);
    }

    protected override void Awake() => FindAllMaterial();

    protected override void OnDestroy() => Made.Destroy();

    /// <summary>Gives the image and the 2D sprite of every collected node still alive its material on <paramref name="shader"/>.</summary>
    protected void AssignToCollected(Shader shader, bool record)
    {
        foreach (var node in m_Objs)
        {
            if (!node.IsAlive) continue;
            if (node.GetComponent<UGF_Image>() is { } image) Take(image, shader, record);
            if (node.GetComponent<SpriteRenderer>() is { } sprite) Take(sprite, shader, record);
        }
    }

    /// <summary>Sets "_Glow"-like parameters on every collected material, or only the first with <see cref="m_IsPlaySelf"/>.</summary>
    protected void WriteFloat(string name, float value)
    {
        if (m_Materials.Count == 0) return;
        if (m_IsPlaySelf)
        {
            m_Materials[0].SetFloat(name, value);
            return;
        }
        foreach (var material in m_Materials) material.SetFloat(name, value);
    }

    private void Take(Component owner, Shader shader, bool record)
    {
        if (record) Made.Record(owner);
        Made.Assign(owner, shader);
    }

    /// <summary>Fills the lists with the active images, then the active 2D sprites, at or below <paramref name="node"/>.</summary>
    internal static void Collect(GameObject node, bool onlyFirst, List<GameObject> objs, List<Material> materials)
    {
        objs.Clear();
        materials.Clear();
        foreach (var image in node.GetComponentsInChildren<UGF_Image>())
        {
            if (!image.Enabled) continue;
            objs.Add(image.GameObject);
            if (image.Material is { } m) materials.Add(m);
            if (onlyFirst) break;
        }
        foreach (var sprite in node.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!sprite.Enabled) continue;
            objs.Add(sprite.GameObject);
            if (sprite.SharedMaterial is { } m) materials.Add(m);
            if (onlyFirst) break;
        }
    }

    /// <summary>Every active image and 2D sprite at or below <paramref name="node"/> gets its own default-sprite material.</summary>
    internal static void AssignDefault(GameObject node, EffectMaterials made)
    {
        var shader = Shader.Find(Shader.SpritesDefault);
        foreach (var image in node.GetComponentsInChildren<UGF_Image>())
            if (image.Enabled) made.Assign(image, shader);
        foreach (var sprite in node.GetComponentsInChildren<SpriteRenderer>())
            if (sprite.Enabled) made.Assign(sprite, shader);
    }
}
