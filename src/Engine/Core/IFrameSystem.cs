namespace Engine.Core;

/// <summary>Engine-wide work that runs once a frame at a fixed stage (not tied to one node).</summary>
public interface IFrameSystem
{
    FrameStage Stage { get; }

    void Run(World world);
}
