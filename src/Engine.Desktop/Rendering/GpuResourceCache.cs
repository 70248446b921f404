using Engine.Logging;
using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures and render textures, keyed by instance id. Copies whose engine object was
/// destroyed or collected are released by <see cref="Sweep"/>.
/// </summary>
internal sealed class GpuResourceCache : IDisposable
{
    private readonly Dictionary<int, Entry<GpuTexture>> _textures = new();
    private readonly Dictionary<int, Entry<GpuRenderTarget>> _targets = new();
    private readonly List<int> _dead = new();
    private readonly HashSet<string> _unsupported = new(StringComparer.Ordinal);
    // Packs the dirty regions narrower than their texture for upload (a glyph, a patch); wider ones go as whole rows.
    private readonly byte[] _uploadScratch = new byte[UploadScratchBytes];

    internal const int UploadScratchBytes = 64 * 1024;

    /// <summary>The GL texture id to sample for <paramref name="texture"/>, uploading or refreshing it as needed; 0 when it cannot be drawn.</summary>
    public uint TextureId(Texture texture)
    {
        switch (texture)
        {
            case Texture2D t2d:
                if (_textures.TryGetValue(t2d.InstanceId, out var entry))
                {
                    entry.Gpu.Sync(t2d, _uploadScratch);
                    return entry.Gpu.Id;
                }
                var gpu = GpuTexture.Create(t2d);
                _textures[t2d.InstanceId] = new Entry<GpuTexture>(new WeakReference<Texture>(t2d), gpu);
                t2d.ReleasePixels(); // the GPU copy is the one drawn; a texture with a source decodes its pixels again when read
                return gpu.Id;
            case RenderTexture rt:
                return Target(rt).TextureId;
            default:
                if (_unsupported.Add(texture.GetType().Name))
                    Log.Warning($"Textures of type {texture.GetType().Name} cannot be drawn by the desktop renderer; they are skipped.");
                return 0;
        }
    }

    /// <summary>True when <paramref name="texture"/> is known to have full alpha everywhere (after <see cref="TextureId"/>).</summary>
    public bool IsOpaque(Texture texture) =>
        texture is Texture2D && _textures.TryGetValue(texture.InstanceId, out var entry) && entry.Gpu.IsOpaque;

    /// <summary>The framebuffer of <paramref name="texture"/>, recreated when it was resized.</summary>
    public GpuRenderTarget Target(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture.InstanceId, out var entry))
        {
            if (entry.Gpu.Version == texture.Version) return entry.Gpu;
            entry.Gpu.Dispose();
        }
        var target = new GpuRenderTarget(texture.Width, texture.Height, texture.Version, texture.FilterMode, texture.Format);
        _targets[texture.InstanceId] = new Entry<GpuRenderTarget>(new WeakReference<Texture>(texture), target);
        return target;
    }

    public int TextureCount => _textures.Count;

    public int TargetCount => _targets.Count;

    /// <summary>Releases the copies of textures that no longer exist.</summary>
    public void Sweep()
    {
        SweepTable(_textures);
        SweepTable(_targets);
    }

    private void SweepTable<T>(Dictionary<int, Entry<T>> table) where T : IDisposable
    {
        _dead.Clear();
        foreach (var (id, entry) in table)
            if (!entry.Owner.TryGetTarget(out var owner) || !owner.IsAlive) _dead.Add(id);
        foreach (var id in _dead)
        {
            table[id].Gpu.Dispose();
            table.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values) e.Gpu.Dispose();
        foreach (var e in _targets.Values) e.Gpu.Dispose();
        _textures.Clear();
        _targets.Clear();
    }

    private readonly record struct Entry<T>(WeakReference<Texture> Owner, T Gpu);
}
