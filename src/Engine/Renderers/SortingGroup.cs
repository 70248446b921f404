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
}
