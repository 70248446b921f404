namespace Engine.Graphics;

/// <summary>What one frame draws: passes in order (world cameras and render textures first, then canvases).</summary>
public sealed class DrawList
{
    private readonly List<RenderPass> _pool = new();

    public List<RenderPass> Passes { get; } = new();

    /// <summary>A fresh pass appended to the list; its buffers are reused from earlier frames.</summary>
    public RenderPass AddPass(string name)
    {
        var index = Passes.Count;
        if (index == _pool.Count) _pool.Add(new RenderPass());
        var pass = _pool[index];
        pass.Reset();
        pass.Name = name;
        Passes.Add(pass);
        return pass;
    }

    public void Clear() => Passes.Clear();

    public int TotalCommands
    {
        get
        {
            var n = 0;
            foreach (var p in Passes) n += p.Commands.Count;
            return n;
        }
    }
}
