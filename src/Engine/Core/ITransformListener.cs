namespace Engine.Core;

/// <summary>Told when a transform's world placement goes stale (it, or a node above it, moved, turned, scaled or was reparented).</summary>
internal interface ITransformListener
{
    void OnWorldPlacementChanged();
}
