namespace Engine.Core;

/// <summary>Engine-wide work that runs once a frame at a fixed stage (not tied to one node).</summary>
public interface IFrameSystem
{
    FrameStage Stage { get; }

    /// <summary>Order within the stage, lowest first (render: world cameras 0, canvases 100).</summary>
    int Order => 0;

    void Run(World world);
}
