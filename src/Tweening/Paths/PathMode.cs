namespace Tweening;

/// <summary>How a path tween that looks ahead orients its target.</summary>
public enum PathMode
{
    /// <summary>The target is never rotated.</summary>
    Ignore = 0,
    /// <summary>The target's forward axis points along the path in 3D.</summary>
    Full3D = 1,
    /// <summary>The target turns about the world y axis only (a top-down view).</summary>
    TopDown2D = 2,
    /// <summary>The target turns about the world z axis only, its x axis along the path (a side view).</summary>
    Sidescroller2D = 3,
}
