using Engine.Core;
using Engine.Serialization;

namespace Engine.Models;

/// <summary>
/// Places a model asset in a template: when the node wakes, the model's nodes are built under it (see
/// <see cref="ModelAsset.Instantiate"/>) on the node's render layer.
/// </summary>
public sealed class ModelInstance : Behaviour
{
    [Serialized]
    public ModelAsset? Model { get; set; }

    /// <summary>The root of the built nodes; null before waking or without a model.</summary>
    public GameObject? Instance { get; private set; }

    protected internal override void Awake()
    {
        if (Model is not { IsAlive: true } model || Instance != null) return;
        Instance = model.Instantiate();
        Instance.Transform.SetParent(Transform, worldPositionStays: false);
        foreach (var node in Instance.GetComponentsInChildren<Transform>(includeInactive: true)) node.GameObject.Layer = GameObject.Layer;
    }
}
