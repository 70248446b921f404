using Engine.Core;

namespace Engine.Animation;

/// <summary>Bindings of clips to one node, rebuilt when a clip or the hierarchy changes.</summary>
internal sealed class ClipBindingCache
{
    private readonly Dictionary<AnimationClip, (ClipBinding Binding, int Hierarchy)> _bindings = new();

    public ClipBinding Get(GameObject root, AnimationClip clip)
    {
        var hierarchy = root.World.HierarchyVersion;
        if (_bindings.TryGetValue(clip, out var cached) && cached.Binding.Version == clip.Version && cached.Hierarchy == hierarchy)
            return cached.Binding;
        var binding = ClipBinding.Bind(root, clip);
        _bindings[clip] = (binding, hierarchy);
        return binding;
    }

    public void Clear() => _bindings.Clear();
}
