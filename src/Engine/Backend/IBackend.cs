using Engine.Core;
using Engine.Graphics;

namespace Engine.Backend;

/// <summary>
/// The port a platform implements: feed the frame's input, window and application events into the world,
/// and present the frame's draw list. The desktop back end draws in a window; the recording one serves tests.
/// </summary>
public interface IBackend
{
    /// <summary>Called at the start of every frame, after the world's input has begun its new frame.</summary>
    void PollEvents(World world);

    /// <summary>
    /// Shows the frame. When <see cref="DrawList.Changed"/> is false the last picture still holds and need not be
    /// drawn again. The draw list is reused next frame; copy what must outlive the call.
    /// </summary>
    void Present(DrawList drawList);

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }
}
