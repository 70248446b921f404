using Engine.Core;
using Engine.Graphics;
using Engine.Renderers;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// The materials an effect gives the images and sprites it drives: one per node and shader, made on first use and
/// reused by every later play, with the material each node had when the effect took it over. Destroying the set
/// puts the recorded materials back where a made one is still drawn, then destroys the made ones.
/// </summary>
internal sealed class EffectMaterials
{
    private readonly Dictionary<(Component Owner, Shader Shader), Material> _made = new();
    private readonly Dictionary<Component, Material?> _recorded = new();

    /// <summary>The node's own material on <paramref name="shader"/>, made on first use.</summary>
    public Material For(Component owner, Shader shader)
    {
        if (_made.TryGetValue((owner, shader), out var material) && material.IsAlive) return material;
        material = new Material(shader);
        _made[(owner, shader)] = material;
        return material;
    }

    /// <summary>Gives the image or sprite its own material on <paramref name="shader"/>.</summary>
    public void Assign(Component owner, Shader shader)
    {
        switch (owner)
        {
            case Graphic graphic: graphic.Material = For(owner, shader); break;
            case Renderer renderer: renderer.SharedMaterial = For(owner, shader); break;
        }
    }

    /// <summary>Records the material the image or sprite has now, unless one is recorded already.</summary>
    public void Record(Component owner)
    {
        if (_recorded.ContainsKey(owner)) return;
        _recorded[owner] = MaterialOf(owner);
    }

    /// <summary>Puts the recorded material back and forgets it; false when nothing was recorded.</summary>
    public bool Restore(Component owner)
    {
        if (!_recorded.Remove(owner, out var material)) return false;
        SetMaterial(owner, material is { IsAlive: true } ? material : null);
        return true;
    }

    public void Destroy()
    {
        foreach (var ((owner, _), material) in _made)
        {
            if (owner.IsAlive && ReferenceEquals(MaterialOf(owner), material))
                SetMaterial(owner, _recorded.TryGetValue(owner, out var recorded) && recorded is { IsAlive: true } ? recorded : null);
            EngineObject.Destroy(material);
        }
        _made.Clear();
        _recorded.Clear();
    }

    /// <summary>Number of materials made (tests read it).</summary>
    internal int MadeCount => _made.Count;

    public static Material? MaterialOf(Component owner) => owner switch
    {
        Graphic graphic => graphic.Material,
        Renderer renderer => renderer.SharedMaterial,
        _ => null,
    };

    private static void SetMaterial(Component owner, Material? material)
    {
        switch (owner)
        {
            case Graphic graphic: graphic.Material = material; break;
            case Renderer renderer: renderer.SharedMaterial = material; break;
        }
    }
}
