using Engine.Core;

namespace Engine.UI;

/// <summary>A named item pattern of a <see cref="ListView"/>: the node its items are cloned from and the gap after each.</summary>
public sealed class ListItemTemplate
{
    public string Name = string.Empty;

    /// <summary>The node cloned for new items; the list hides it.</summary>
    public GameObject? Template;

    /// <summary>Space after each item along the list's axis, canvas units.</summary>
    public float Padding;
}
