namespace Engine.Graphics;

/// <summary>
/// What one frame draws: passes in order (world cameras and render textures first, then canvases).
/// After the frame is built, <see cref="Changed"/> tells whether its picture can differ from the last frame's,
/// so that a back end draws again only then.
/// </summary>
public sealed class DrawList
{
    private readonly List<RenderPass> _pool = new();
    private readonly List<PassStamp> _lastFrame = new();
    private int _pooledInUse;
    private bool _redrawRequested = true;

    public List<RenderPass> Passes { get; } = new();

    /// <summary>
    /// True when this frame draws something other than the last one: a pass was added, removed, reordered or
    /// changed, a texture or material it uses changed, it uses an animated shader, or a redraw was requested.
    /// Stays true for a list never ended with <see cref="EndFrame"/>.
    /// </summary>
    public bool Changed { get; private set; } = true;

    /// <summary>
    /// A fresh pass appended to the list, the same object as this frame's counterpart in the last one; it keeps its
    /// version when it is filled the same way again.
    /// </summary>
    public RenderPass AddPass(string name)
    {
        if (_pooledInUse == _pool.Count) _pool.Add(new RenderPass());
        var pass = _pool[_pooledInUse++];
        pass.BeginRebuild();
        pass.Name = name;
        Passes.Add(pass);
        return pass;
    }

    /// <summary>Counts the next frame as changed whatever it draws (a new window size, a screenshot, a lost picture).</summary>
    public void RequestRedraw() => _redrawRequested = true;

    /// <summary>Starts building a frame.</summary>
    public void BeginFrame()
    {
        Passes.Clear();
        _pooledInUse = 0;
    }

    /// <summary>Ends building the frame and works out <see cref="Changed"/>.</summary>
    public void EndFrame()
    {
        for (var i = 0; i < _pooledInUse; i++) _pool[i].EndRebuild();
        var changed = _redrawRequested || Passes.Count != _lastFrame.Count;
        _redrawRequested = false;
        if (_lastFrame.Count > Passes.Count) _lastFrame.RemoveRange(Passes.Count, _lastFrame.Count - Passes.Count);
        for (var i = 0; i < Passes.Count; i++)
        {
            var pass = Passes[i];
            var stamp = new PassStamp(pass, pass.Version, ResourceStamp(pass, ref changed));
            if (i == _lastFrame.Count) _lastFrame.Add(stamp);
            else
            {
                changed |= _lastFrame[i] != stamp;
                _lastFrame[i] = stamp;
            }
        }
        Changed = changed;
    }

    public int TotalCommands
    {
        get
        {
            var n = 0;
            foreach (var p in Passes) n += p.Commands.Count;
            return n;
        }
    }

    /// <summary>
    /// Folds the versions of every texture and material the pass draws with into one number, which changes when any
    /// of them changes (each step is one-to-one, so one changed version always shows). Animated shaders set <paramref name="changed"/>.
    /// </summary>
    private static long ResourceStamp(RenderPass pass, ref bool changed)
    {
        var stamp = Fold(Offset, TextureStamp(pass.Target));
        var commands = pass.Commands;
        Material? lastMaterial = null;
        Texture? lastTexture = null;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (i > 0 && ReferenceEquals(command.Material, lastMaterial) && ReferenceEquals(command.Texture, lastTexture)) continue;
            lastMaterial = command.Material;
            lastTexture = command.Texture;
            stamp = Fold(stamp, TextureStamp(command.Texture));
            if (command.Material is not { } material) continue;
            if (material.Shader.IsAnimated) changed = true;
            stamp = Fold(stamp, material.Version);
            foreach (var texture in material.TextureValues) stamp = Fold(stamp, TextureStamp(texture));
        }
        return stamp;
    }

    private static long TextureStamp(Texture? texture) => texture switch
    {
        Texture2D t => ((long)t.Version << 2) | (long)t.FilterMode,
        RenderTexture t => ((long)t.Version << 2) | (long)t.FilterMode,
        Texture t => (long)t.FilterMode,
        null => -1,
    };

    private const long Offset = unchecked((long)0xCBF29CE484222325), Prime = 0x100000001B3;

    private static long Fold(long stamp, long value) => unchecked((stamp ^ value) * Prime);

    private readonly record struct PassStamp(RenderPass Pass, int Version, long Resources);
}
