namespace Engine.UI;

/// <summary>Tuning of a <see cref="ListView"/>, given once at its initialisation.</summary>
public sealed class ListViewInitParam
{
    /// <summary>Items are created this far beyond the viewport's edges, canvas units.</summary>
    public float DistanceForNew = 100f;

    /// <summary>Items are recycled once this far beyond the viewport's edges; at least <see cref="DistanceForNew"/>.</summary>
    public float DistanceForRecycle = 200f;

    /// <summary>A released list starts snapping once its speed along the axis drops below this, units per second.</summary>
    public float SnapVelocityThreshold = 50f;

    /// <summary>Share of the remaining snap distance covered per second (higher snaps faster).</summary>
    public float SnapSpeed = 12f;
}
