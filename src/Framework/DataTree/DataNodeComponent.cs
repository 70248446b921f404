/*
 * Resolves a path by splitting it into names and walking down one child per name, from the given
 * node or else from Root. Reads use GetNode, which stops at the first missing name and creates
 * nothing, while SetData uses GetOrAddNode, which adds missing nodes on the way.
 */
namespace Framework.DataTree;

/// <summary>A tree of named values addressed by paths such as "Player.Bag.Slot1" ('.', '/' or '\' separate the names).</summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    internal static readonly char[] PathSeparators = ['.', '/', '\\'];

    public DataNode Root { get; } = new("<Root>", null);

    public T? GetData<T>(string path, DataNode? node = null) => GetNode(path, node) is { } n ? n.GetData<T>() : default;

    public void SetData(string path, object? data, DataNode? node = null) => GetOrAddNode(path, node).Data = data;

    public DataNode? GetNode(string path, DataNode? node = null)
    {
        var current = node ?? Root;
        foreach (var name in Split(path))
        {
            current = current.GetChild(name);
            if (current == null) return null;
        }
        return current;
    }

    public DataNode GetOrAddNode(string path, DataNode? node = null)
    {
        var current = node ?? Root;
        foreach (var name in Split(path)) current = current.GetOrAddChild(name);
        return current;
    }

    public bool RemoveNode(string path, DataNode? node = null)
    {
        var names = Split(path);
        if (names.Length == 0) return false;
        // For "Player.Bag.Slot1" this looks up "Player.Bag", without creating it, and then removes
        // "Slot1" with its subtree.
        var parent = GetNode(string.Join('.', names[..^1]), node);
        return parent != null && parent.RemoveChild(names[^1]);
    }

    public void Clear() => Root.Clear();

    /// <summary>
    /// Empty parts are dropped: "Player//Bag." gives Player and Bag, and a null path gives no
    /// names, which addresses the start node.
    /// </summary>
    private static string[] Split(string path) => (path ?? string.Empty).Split(PathSeparators, StringSplitOptions.RemoveEmptyEntries);
}
