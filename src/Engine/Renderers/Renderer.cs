using System.Numerics;
using Engine.Serialization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Renderers;

/// <summary>
/// Base of everything a camera draws in the world. Cameras sort renderers by sorting layer, then order in
/// layer (a <see cref="SortingGroup"/> above the node decides both for its whole subtree), then back to front.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? _sharedMaterial;
    private Material? _instance;

    [Serialized]
    public string SortingLayerName { get; set; } = SortingLayer.DefaultName;

    [Serialized]
    public int SortingOrder { get; set; }

    /// <summary>The material shared with other renderers; null draws with the default sprite shader.</summary>
    [Serialized]
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use (or a default one).</summary>
    public Material Material
    {
        get
        {
            if (_instance != null && _instance == _sharedMaterial) return _instance;
            _instance = _sharedMaterial != null ? new Material(_sharedMaterial) : new Material(Shader.Find(Shader.SpritesDefault));
            _sharedMaterial = _instance;
            return _instance;
        }
        set => SharedMaterial = value;
    }

    /// <summary>World-space bounds of what the renderer draws.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The centre of <see cref="Bounds"/>, where cameras measure the renderer's depth.</summary>
    public virtual Vector3 BoundsCenter => Bounds.Center;

    /// <summary>True for depth-tested 3D geometry, drawn in the camera's 3D pass before the sorted 2D content.</summary>
    internal virtual bool IsOpaque3D => false;

    /// <summary>Emits this renderer's geometry for one camera.</summary>
    protected internal abstract void Render(RenderContext context);

    protected internal override void OnEnable() => Cameras.CameraRenderSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => Cameras.CameraRenderSystem.For(GameObject.World).Unregister(this);
}
