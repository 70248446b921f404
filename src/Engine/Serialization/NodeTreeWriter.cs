/*
 * Turns live nodes into the JSON that NodeTreeReader builds from. The constructor walks the given
 * roots and numbers their nodes and components; Write then looks those ids up, so it accepts only
 * nodes inside those trees, and recurses through the children. The id table is shared by all Write
 * calls on one instance, so a reference from one root to another resolves.
 */
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// Writes live node trees as JSON. Every node and component gets a local id first, so references to any of them
/// inside the written trees become {"ref": id}; references to objects outside are written as null.
/// </summary>
internal sealed class NodeTreeWriter
{
    private readonly Dictionary<EngineObject, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly IAssetResolver? _assets;

    public NodeTreeWriter(IEnumerable<GameObject> roots, IAssetResolver? assets)
    {
        _assets = assets;
        foreach (var root in roots) root.Transform.VisitSubtree(Assign);
    }

    private void Assign(Transform t)
    {
        // Count is read before the entry is added, so ids start at 1: a first node with a
        // transform and one more component gets 1, 2 and 3.
        _ids[t.GameObject] = _ids.Count + 1;
        foreach (var c in t.GameObject.Components) _ids[c] = _ids.Count + 1;
    }

    public JsonObject Write(GameObject go)
    {
        var node = new JsonObject { ["id"] = _ids[go], ["name"] = go.Name };
        // Active nodes get no key, since the reader takes a missing one as true.
        if (!go.ActiveSelf) node["active"] = false;
        if (go.Tag != GameObject.DefaultTag) node["tag"] = go.Tag;
        if (go.Layer != 0) node["layer"] = go.Layer;

        var components = new JsonArray();
        // The order is kept because the reader treats an entry as the node's own transform only at
        // index 0.
        foreach (var c in go.Components)
        {
            var entry = new JsonObject { ["id"] = _ids[c], ["type"] = c.GetType().FullName };
            if (c is Behaviour { Enabled: false }) entry["enabled"] = false;
            entry["fields"] = c is Transform t ? TransformFields.Write(t) : WriteMembers(c);
            components.Add(entry);
        }
        node["components"] = components;

        if (go.Transform.ChildCount > 0)
        {
            var children = new JsonArray();
            foreach (var child in go.Transform.Children) children.Add(Write(child.GameObject));
            node["children"] = children;
        }
        return node;
    }

    private JsonObject WriteMembers(object target)
    {
        var fields = new JsonObject();
        foreach (var m in TypeModel.MembersOf(target.GetType()))
            fields[m.Name] = ValueCodec.Write(m.Type, m.Get(target), WriteObject);
        return fields;
    }

    private JsonNode? WriteObject(EngineObject o)
    {
        if (o is GameObject or Component)
            return _ids.TryGetValue(o, out var id) ? new JsonObject { ["ref"] = id } : null;
        // An asset the resolver cannot name, or any asset when there is no resolver, becomes null.
        return _assets?.NameOf(o) is { } name ? new JsonObject { ["asset"] = name } : null;
    }
}
