using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// A frame system whose content some cameras draw among their sorted renderers (canvases seen through a camera):
/// each camera leaves a place in its passes for every sorting key the system names for it.
/// </summary>
public interface ICameraSortedContent : IFrameSystem
{
    /// <summary>Adds the (sorting layer rank, sorting order) of each piece drawn through <paramref name="camera"/>, in draw order.</summary>
    void CollectSortingKeys(Camera camera, List<(int Layer, int Order)> keys);
}
