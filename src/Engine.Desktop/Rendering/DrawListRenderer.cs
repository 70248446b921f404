using Engine.Mathematics;
using Engine.Graphics;
using Raylib_cs;
using Material = Engine.Graphics.Material;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list with GL through rlgl: per pass its vertices and indices, uploaded again only when
/// the pass changed (see <see cref="PassBuffers"/>), then one indexed draw per run of commands that draw alike (the
/// same texture and clip, materials of equal values; cut at 65,536-vertex chunks), with the run's program, material
/// uniforms, texture and clip as scissor. Screen passes are in
/// design pixels and land in the letterboxed viewport of the window.
/// The submission is flushed every 2,048 quads' worth of indices (see <see cref="FlushSchedule"/>).
/// Render textures hold colour premultiplied by alpha (passes blend into them from a transparent clear with
/// separate alpha factors), so a command sampling one blends as premultiplied and edges against transparency
/// keep their colour instead of darkening.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    /// <summary>Frames a pass may go undrawn before its GPU copy is released.</summary>
    private const int IdleFramesKept = 120;

    private readonly Dictionary<RenderPass, PassBuffers> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderPass> _released = new();
    private readonly PassGeometry _geometry = new();
    private readonly ShaderLibrary _shaders;
    private readonly BuiltinTextures _builtins = new();
    private readonly FlushSchedule _flushes = new(12_288);
    private long _frame;

    public DrawListRenderer(ShaderCatalog catalog)
    {
        _shaders = new ShaderLibrary(catalog);
    }

    public GpuResourceCache Resources { get; } = new();

    /// <summary>Native draw calls issued by the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Passes whose geometry the last frame uploaded (the others were unchanged).</summary>
    public int LastUploadedPasses { get; private set; }

    /// <summary>Passes with a GPU copy kept.</summary>
    public int KeptPasses => _buffers.Count;

    public int ProgramCount => _shaders.ProgramCount;

    public void Render(DrawList drawList, Letterbox screen, float timeSeconds)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        SetBlend(premultiplied: false);
        if (!CoversWindow(drawList, screen))
        {
            Rlgl.ClearColor(0, 0, 0, 255); // the letterbox bars
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.EnableScissorTest();
        LastDrawCalls = 0;
        LastUploadedPasses = 0;
        _flushes.Reset();
        _frame++;
        foreach (var pass in drawList.Passes) RenderPass(pass, screen, timeSeconds);
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.Viewport(0, 0, screen.WindowWidth, screen.WindowHeight);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private void RenderPass(RenderPass pass, Letterbox screen, float time)
    {
        RectInt viewport, whole;
        var onScreen = pass.Target is null;
        if (pass.Target is { } target)
        {
            var gpu = Resources.Target(target);
            Rlgl.EnableFramebuffer(gpu.FramebufferId);
            whole = new RectInt(0, 0, gpu.Width, gpu.Height);
            viewport = pass.Viewport.Width > 0 ? Round(pass.Viewport) : whole;
        }
        else
        {
            Rlgl.DisableFramebuffer();
            var design = pass.Viewport.Width > 0 ? pass.Viewport : new Rect(0, 0, screen.DesignWidth, screen.DesignHeight);
            viewport = screen.DesignToWindow(design);
            whole = new RectInt(0, 0, screen.WindowWidth, screen.WindowHeight);
        }
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A clear of the whole target goes without scissor, which lets the driver take its fast path.
        var fullClear = Intersect(viewport, whole) == whole;
        if (fullClear) Rlgl.DisableScissorTest();
        Clear(pass);
        if (fullClear) Rlgl.EnableScissorTest();
        if (pass.DepthTest) Rlgl.EnableDepthTest();
        else Rlgl.DisableDepthTest();
        if (pass.Commands.Count == 0) return;

        if (!_buffers.TryGetValue(pass, out var buffers)) _buffers[pass] = buffers = new PassBuffers();
        buffers.LastDrawnFrame = _frame;
        if (buffers.Sync(pass, _geometry, compact: !UsesExtraUvs(pass))) LastUploadedPasses++;
        var mesh = buffers.Mesh;

        MaterialShading? shading = null;
        ShaderProgram? program = null;
        Material? appliedMaterial = null;
        var appliedVersion = -1;
        var boundTexture = uint.MaxValue;
        Rect? scissor = null;
        var scissorSet = false;
        var blending = true;
        var premultipliedBlend = false;
        Rlgl.EnableColorBlend();
        var draws = buffers.Draws;
        for (var d = 0; d < draws.Count; d++)
        {
            var draw = draws[d];
            var command = pass.Commands[draw.CommandIndex];
            // The program follows from the material, so it can change only where the material (or its version) does.
            if (shading is null || !ReferenceEquals(command.Material, appliedMaterial) || (command.Material?.Version ?? 0) != appliedVersion)
            {
                shading = _shaders.Shading(command.Material);
                if (!ReferenceEquals(shading.Program, program))
                {
                    program = shading.Program;
                    program.Use();
                    program.SetViewProjection(pass.ViewProjection);
                    program.SetTime(time);
                    boundTexture = uint.MaxValue;
                }
                shading.Program.ApplyMaterial(command.Material, Resources, _builtins);
                appliedMaterial = command.Material;
                appliedVersion = command.Material?.Version ?? 0;
            }
            var texture = command.Texture is null ? _builtins.White : Resources.TextureId(command.Texture);
            if (texture == 0) continue;
            var premultiplied = command.Texture is RenderTexture;
            shading.Program.SetPremultiplied(premultiplied);
            if (premultiplied != premultipliedBlend)
            {
                premultipliedBlend = premultiplied;
                SetPassBlend(premultiplied);
            }
            if (texture != boundTexture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture);
                boundTexture = texture;
            }
            if (!scissorSet || command.ClipRect != scissor)
            {
                var clip = command.ClipRect is { } c ? Intersect(onScreen ? screen.DesignToWindow(c) : Round(c), viewport) : viewport;
                Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
                scissor = command.ClipRect;
                scissorSet = true;
            }
            // Opaque pictures through a plain shader need no blending, which saves reading the target back.
            var opaque = buffers.OpaqueVertices[d] && (command.Texture is null || Resources.IsOpaque(command.Texture))
                && shading.Plain;
            if (opaque == blending)
            {
                blending = !opaque;
                if (blending) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
            }
            // The draws right after this one that differ only by a material drawing the same way go with it.
            var indexCount = draw.IndexCount;
            while (d + 1 < draws.Count && Continues(pass, draws[d + 1], draw.BaseVertex, draw.IndexStart + indexCount, command, blending || buffers.OpaqueVertices[d + 1]))
                indexCount += draws[++d].IndexCount;
            mesh.Bind(draw.BaseVertex);
            Submit(draw.IndexStart, indexCount);
        }
        if (premultipliedBlend) SetPassBlend(premultiplied: false);
    }

    /// <summary>
    /// True when <paramref name="next"/> picks up where the draw so far ends and draws with the same texture, clip and
    /// program and the same material values, so that one native draw can take both; <paramref name="blendingFits"/>
    /// tells whether the draw's blending suits the next one's vertices.
    /// </summary>
    private static bool Continues(RenderPass pass, in GpuDraw next, int baseVertex, int indexEnd, in DrawCommand command, bool blendingFits)
    {
        if (next.BaseVertex != baseVertex || next.IndexStart != indexEnd || !blendingFits) return false;
        var following = pass.Commands[next.CommandIndex];
        if (!ReferenceEquals(following.Texture, command.Texture) || following.ClipRect != command.ClipRect) return false;
        return following.Material is null ? command.Material is null : command.Material is { } material && material.DrawsLike(following.Material);
    }

    // Inside a pass the factors change directly: the API's own change submits its batch first, which unbinds the pass's program.
    private static void SetPassBlend(bool premultiplied)
    {
        if (!GlCommands.BlendFuncSeparate((uint)(premultiplied ? GlOne : GlSrcAlpha), GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha)) SetBlend(premultiplied);
    }

    /// <summary>Source-over blending of straight or premultiplied colour; alpha always accumulates as coverage.</summary>
    private static void SetBlend(bool premultiplied)
    {
        Rlgl.SetBlendFactorsSeparate(premultiplied ? GlOne : GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws the indices in the pieces the flush schedule cuts them into, flushing where it says.</summary>
    private void Submit(int indexStart, int indexCount)
    {
        while (indexCount > 0)
        {
            var piece = _flushes.Take(indexCount, out var flush);
            GpuMesh.Draw(indexStart, piece);
            LastDrawCalls++;
            indexStart += piece;
            indexCount -= piece;
            if (flush) GlCommands.Flush();
        }
    }

    private bool UsesExtraUvs(RenderPass pass)
    {
        Material? last = null;
        for (var i = 0; i < pass.Commands.Count; i++)
        {
            var material = pass.Commands[i].Material;
            if (i > 0 && ReferenceEquals(material, last)) continue;
            if (_shaders.Shading(material).UsesExtraUvs) return true;
            last = material;
        }
        return false;
    }

    /// <summary>True when the first screen pass clears the whole window itself, so the bars need no clear of their own.</summary>
    private static bool CoversWindow(DrawList drawList, Letterbox screen)
    {
        var viewport = screen.Viewport;
        if (viewport.X != 0 || viewport.Y != 0 || viewport.Width != screen.WindowWidth || viewport.Height != screen.WindowHeight) return false;
        foreach (var pass in drawList.Passes)
        {
            if (pass.Target is not null) continue;
            var full = pass.Viewport.Width <= 0
                || (pass.Viewport.X <= 0 && pass.Viewport.Y <= 0 && pass.Viewport.XMax >= screen.DesignWidth && pass.Viewport.YMax >= screen.DesignHeight);
            return pass.ClearColor is not null && full;
        }
        return false;
    }

    private static void Clear(RenderPass pass)
    {
        if (pass.ClearColor is { } color)
        {
            Rlgl.EnableDepthMask();
            Rlgl.ClearColor(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
            Rlgl.ClearScreenBuffers();
        }
        else if (pass.ClearDepth)
        {
            Rlgl.EnableDepthMask();
            GlCommands.ClearDepth();
        }
    }

    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private static RectInt Round(Rect r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        return new RectInt(x0, y0, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x0), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y0));
    }

    internal static RectInt Intersect(RectInt a, RectInt b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.XMax, b.XMax);
        var y1 = Math.Min(a.YMax, b.YMax);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Releases GPU copies of textures that no longer exist and of passes not drawn for a while.</summary>
    public void Sweep()
    {
        Resources.Sweep();
        _released.Clear();
        foreach (var (pass, buffers) in _buffers)
            if (_frame - buffers.LastDrawnFrame > IdleFramesKept) _released.Add(pass);
        foreach (var pass in _released)
        {
            _buffers[pass].Dispose();
            _buffers.Remove(pass);
        }
    }

    public void Dispose()
    {
        foreach (var b in _buffers.Values) b.Dispose();
        _buffers.Clear();
        _shaders.Dispose();
        _builtins.Dispose();
        Resources.Dispose();
    }
}
