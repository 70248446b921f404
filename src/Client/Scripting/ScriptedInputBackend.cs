using Engine.Backend;
using Engine.Core;
using Engine.Graphics;

namespace Client.Scripting;

/// <summary>A back end whose input is followed each frame by the input script's step, so scripted events win over the device's.</summary>
public sealed class ScriptedInputBackend(IBackend inner, InputScriptRunner runner) : IBackend
{
    public bool CloseRequested => inner.CloseRequested;

    public void PollEvents(World world)
    {
        inner.PollEvents(world);
        runner.Step(world);
    }

    public void Present(DrawList drawList) => inner.Present(drawList);
}
