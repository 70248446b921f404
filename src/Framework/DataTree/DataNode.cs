namespace Framework.DataTree;

/// <summary>A named node of the data tree holding one value and child nodes.</summary>
public sealed class DataNode
{
    private readonly List<DataNode> _children = new();

    internal DataNode(string name, DataNode? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public DataNode? Parent { get; private set; }

    /// <summary>The path from the root ("Player.Bag.Slot1"); the root's is empty.</summary>
    public string FullName => Parent == null ? string.Empty : Parent.Parent == null ? Name : $"{Parent.FullName}.{Name}";

    public object? Data { get; set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<DataNode> Children => _children;

    /// <summary>The value when it is a <typeparamref name="T"/>; default otherwise.</summary>
    public T? GetData<T>() => Data is T value ? value : default;

    public DataNode? GetChild(string name) => _children.Find(c => c.Name == name);

    public DataNode GetOrAddChild(string name)
    {
        if (GetChild(name) is { } child) return child;
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(DataNodeComponent.PathSeparators) >= 0)
            throw new FrameworkException($"Data node name '{name}' is empty or contains a path separator.");
        child = new DataNode(name, this);
        _children.Add(child);
        return child;
    }

    public bool RemoveChild(string name)
    {
        var child = GetChild(name);
        if (child == null) return false;
        child.Clear();
        child.Parent = null;
        return _children.Remove(child);
    }

    /// <summary>Removes the value and every child.</summary>
    public void Clear()
    {
        Data = null;
        foreach (var child in _children) child.Clear();
        _children.Clear();
    }

    public override string ToString() => $"{FullName}: {Data}";
}
