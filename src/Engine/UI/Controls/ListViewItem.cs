using Engine.Core;

namespace Engine.UI;

/// <summary>The part of a <see cref="ListView"/>'s item node the list keeps its bookkeeping in.</summary>
public sealed class ListViewItem : Behaviour
{
    /// <summary>The item index this node shows (within the item count, also in looping lists).</summary>
    public int ItemIndex { get; internal set; } = -1;

    /// <summary>The template the node was cloned from; it goes back to that template's pool.</summary>
    public string TemplateName { get; internal set; } = string.Empty;

    public ListView? ParentListView { get; internal set; }

    /// <summary>The item's position in the endless sequence of a looping list; the item index otherwise.</summary>
    internal int Position { get; set; }

    internal float Padding { get; set; }
}
