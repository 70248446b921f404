using Engine.Core;

namespace GameSpace;

/// <summary>
/// Named descendant nodes of a template, so Lua can reach its parts by name. <see cref="SynAllChild"/> collects
/// children named "m_Xxx", without descending into nested dictionaries (they keep their own names).
/// </summary>
public sealed class UGF_Dictionary : Behaviour
{
    public MyDictionary dict = new();

    /// <summary>Stores or replaces a node under a key.</summary>
    public void AddKV(string key, GameObject value) => dict[key] = value;

    public GameObject? Get(string key) => dict.TryGetValue(key, out var node) && node != null ? node : null;

    /// <summary>The stored node's component of type <typeparamref name="T"/>; a missing key is an error.</summary>
    public T? Get<T>(string key) where T : class => dict[key].GetComponent<T>();

    /// <summary>The stored node itself for the type name "GameObject", else its component of that type name.</summary>
    public object? Get(string key, string typeName)
    {
        var node = Get(key);
        if (node == null) return null;
        return typeName == nameof(GameObject) ? node : node.GetComponent(typeName);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>Collects every descendant named "m_Xxx" (exactly two '_'-separated parts, the first "m") under its full name.</summary>
    public void SynAllChild() => Collect(Transform);

    public void Clear() => dict.Clear();

    public GameObject GetGameObject() => GameObject;

    private void Collect(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            var node = child.GameObject;
            var parts = node.Name.Split('_');
            if (parts.Length == 2 && parts[0] == "m") dict[node.Name] = node;
            if (node.GetComponent<UGF_Dictionary>() == null) Collect(child);
        }
    }
}
