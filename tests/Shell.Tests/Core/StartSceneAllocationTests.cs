namespace Shell.Tests.Core;

/// <summary>The start scene standing idle, every framework component in it updating: its frames allocate nothing.</summary>
[Collection(ShellStatics.Name)]
public sealed class StartSceneAllocationTests
{
    [Fact]
    public void Idle_start_scene_frames_allocate_nothing_once_warm()
    {
        using var shell = new ShellHost();
        shell.LoadStartScene(runProcedures: false);
        shell.Host.RunFrames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        shell.Host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(shell.Errors);
    }
}
