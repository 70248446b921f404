using Engine.Serialization;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Renderers;

/// <summary>Sorts every renderer below its node as one unit, by the group's layer and order.</summary>
public sealed class SortingGroup : Behaviour
{
    [Serialized]
    public string SortingLayerName { get; set; } = SortingLayer.DefaultName;

    [Serialized]
    public int SortingOrder { get; set; }

    protected internal override void OnEnable() => Cameras.CameraRenderSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => Cameras.CameraRenderSystem.For(GameObject.World).Unregister(this);
}
