using Engine.Core;

namespace Engine.Animation;

/// <summary>An animator's asset: layers of named states over clips.</summary>
public sealed class AnimatorController : EngineObject
{
    public AnimatorController(string name = "Controller") : base(name)
    {
    }

    public List<AnimatorControllerLayer> Layers { get; } = new();

    /// <summary>Every distinct clip the states use.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips =>
        Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>().Distinct().ToList();

    /// <summary>Adds a layer (created on demand) state playing <paramref name="clip"/>; returns the state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, int layer = 0, float speed = 1f)
    {
        while (Layers.Count <= layer) Layers.Add(new AnimatorControllerLayer(Layers.Count == 0 ? "Base Layer" : $"Layer {Layers.Count}"));
        var state = new AnimatorState(name, clip, speed);
        Layers[layer].AddState(state);
        return state;
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
