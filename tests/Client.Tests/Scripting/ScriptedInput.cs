using Client.Scripting;
using Engine.Core;
using Engine.Hosting;

namespace Client.Tests.Scripting;

/// <summary>Plays input scripts into a headless host as the client plays them into its window: a step each frame, after the poll.</summary>
internal sealed class ScriptedInput(EngineHost host) : IDisposable
{
    private readonly List<InputScriptRunner> _runners = new();

    /// <summary>Plays <paramref name="script"/> to its end, then two more frames.</summary>
    public void Play(string script)
    {
        var runner = new InputScriptRunner(InputScript.Parse(script, "test script"), screenshot: null);
        _runners.Add(runner);
        host.World.AddSystem(new Stepper(runner));
        Assert.True(host.RunUntil(() => runner.Finished || runner.Failed, 3600), "the script did not finish");
        Assert.False(runner.Failed, "the script failed (see the log)");
        host.RunFrames(2);
    }

    public void Dispose()
    {
        foreach (var runner in _runners) runner.Dispose();
    }

    private sealed class Stepper(InputScriptRunner runner) : IFrameSystem
    {
        public FrameStage Stage => FrameStage.Input;

        public int Order => -100; // before the event system

        public void Run(World world) => runner.Step(world);
    }
}
