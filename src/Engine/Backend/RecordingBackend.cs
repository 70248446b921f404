using Engine.Core;
using Engine.Platform;
using Engine.Graphics;

namespace Engine.Backend;

/// <summary>
/// A back end with no window: scripted input is applied at the next poll and every presented frame is counted,
/// with the last draw list kept for inspection and the changed ones counted. Also the fallback when no real back end can start.
/// </summary>
public sealed class RecordingBackend : IBackend
{
    private readonly Queue<Action<InputState, ApplicationState>> _script = new();

    public RecordingBackend(int screenWidth = 1080, int screenHeight = 1920, float dpi = 96f)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Dpi = dpi;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public float Dpi { get; set; }

    public int PresentedFrames { get; private set; }

    /// <summary>Presented frames whose picture changed (<see cref="DrawList.Changed"/>): those a window would draw.</summary>
    public int RedrawnFrames { get; private set; }

    /// <summary>The draw list of the last presented frame (valid until the next frame is built).</summary>
    public DrawList? LastDrawList { get; private set; }

    public bool CloseRequested { get; set; }

    /// <summary>Queues input or application events for the next frame's poll (one queued action per call).</summary>
    public void Enqueue(Action<InputState> input) => _script.Enqueue((i, _) => input(i));

    public void Enqueue(Action<InputState, ApplicationState> events) => _script.Enqueue(events);

    public void PollEvents(World world)
    {
        world.App.SetScreen(ScreenWidth, ScreenHeight, Dpi);
        while (_script.TryDequeue(out var step)) step(world.Input, world.App);
    }

    public void Present(DrawList drawList)
    {
        PresentedFrames++;
        if (drawList.Changed) RedrawnFrames++;
        LastDrawList = drawList;
    }
}
