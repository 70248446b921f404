using Engine.Core;

namespace Engine.Animation;

/// <summary>Bindings of clips to one node, rebuilt when a clip or the hierarchy changes.</summary>
internal sealed class ClipBindingCache
{
    private readonly Dictionary<AnimationClip, (ClipBinding Binding, int Hierarchy)> _bindings = new();
    private (ClipBinding Binding, int Hierarchy)? _last; // the clip asked for last, which a playing state asks for every frame

    public ClipBinding Get(GameObject root, AnimationClip clip)
    {
        var hierarchy = root.World.HierarchyVersion;
        if (_last is { } last && ReferenceEquals(last.Binding.Clip, clip) && last.Binding.Version == clip.Version && last.Hierarchy == hierarchy)
            return last.Binding;
        if (!_bindings.TryGetValue(clip, out var cached) || cached.Binding.Version != clip.Version || cached.Hierarchy != hierarchy)
            _bindings[clip] = cached = (ClipBinding.Bind(root, clip), hierarchy);
        _last = cached;
        return cached.Binding;
    }

    public void Clear()
    {
        _bindings.Clear();
        _last = null;
    }
}
