using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;

namespace Engine.Serialization;

/// <summary>
/// Builds live node trees from JSON in two passes: first every node and component (so ids are known), then
/// their stored members, references and asset names resolved. Roots are built inactive and take their stored
/// active flag at the end, so Awake sees every member set. Unknown component types and members are logged and
/// skipped; malformed values fail with the path of the offending value. A node naming a template asset
/// (<c>"template": name</c>) gets an instance of that template as its first child: the node places it, the
/// template holds its contents.
/// </summary>
internal sealed class NodeTreeReader
{
    /// <summary>Templates being expanded on this thread, to refuse one that contains itself.</summary>
    [ThreadStatic] private static HashSet<string>? t_expanding;
    private readonly Dictionary<int, EngineObject> _byId = new();
    private readonly List<(object Target, JsonObject Fields, string Path)> _pendingMembers = new();
    private readonly IAssetResolver? _assets;
    private readonly string _source;

    public NodeTreeReader(string source, IAssetResolver? assets)
    {
        _source = source;
        _assets = assets;
    }

    /// <summary>Builds several roots whose references may cross between them; on failure nothing built is left behind.</summary>
    public List<GameObject> Read(IReadOnlyList<JsonObject> roots, Transform? parent, bool worldPositionStays)
    {
        var built = new List<GameObject>(roots.Count);
        try
        {
            foreach (var root in roots) Create(root, null, root["name"]?.GetValue<string>() ?? "GameObject", built);
            foreach (var (target, fields, path) in _pendingMembers)
                ValueCodec.ReadMembers(target, fields, path, ReadObject, message => Log.Warning($"{_source}: {message}"));
        }
        catch
        {
            foreach (var root in built) EngineObject.DestroyImmediate(root);
            throw;
        }
        finally
        {
            _pendingMembers.Clear();
        }

        for (var i = 0; i < built.Count; i++)
        {
            if (parent != null) built[i].Transform.SetParent(parent, worldPositionStays);
            built[i].SetActive(roots[i]["active"]?.GetValue<bool>() ?? true);
        }
        return built;
    }

    private GameObject Create(JsonObject node, Transform? parent, string path, List<GameObject>? roots = null)
    {
        var name = node["name"]?.GetValue<string>() ?? "GameObject";
        var components = node["components"] as JsonArray ?? new JsonArray();
        var first = components.Count > 0 ? components[0] as JsonObject : null;
        var firstType = first?["type"]?.GetValue<string>();
        var isRect = firstType is "Engine.Core.RectTransform" or "RectTransform";

        var go = new GameObject(name, isRect);
        roots?.Add(go);
        if (parent == null) go.SetActive(false);
        else
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
            go.SetActive(node["active"]?.GetValue<bool>() ?? true);
        }
        if (node["tag"] is { } tag) go.Tag = tag.GetValue<string>();
        if (node["layer"] is { } layer) go.Layer = ReadLayer(layer, path);
        Register(node, go, path);

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not JsonObject entry) throw new SerializationException($"{_source}: {path}.components[{i}] is not an object");
            var typeName = entry["type"]?.GetValue<string>() ?? throw new SerializationException($"{_source}: {path}.components[{i}] has no type");
            var componentPath = $"{path}.{typeName}";
            var fields = entry["fields"] as JsonObject ?? new JsonObject();
            if (i == 0 && (typeName.EndsWith("Transform", StringComparison.Ordinal) && TypeModel.FindComponentType(typeName) is { } tt && typeof(Transform).IsAssignableFrom(tt)))
            {
                Register(entry, go.Transform, componentPath);
                TransformFields.Read(go.Transform, fields, $"{_source}: {componentPath}");
                continue;
            }
            var type = TypeModel.FindComponentType(typeName);
            if (type == null)
            {
                Log.Warning($"{_source}: {componentPath}: unknown component type '{typeName}' (or a short name shared by two types); skipped");
                continue;
            }
            var component = go.AddComponent(type);
            if (component is Behaviour b && entry["enabled"] is { } enabled) b.Enabled = enabled.GetValue<bool>();
            Register(entry, component, componentPath);
            _pendingMembers.Add((component, fields, $"{_source}: {componentPath}"));
        }

        if (node["template"] is { } template) InstantiateTemplate(template.GetValue<string>(), go, path);
        if (node["children"] is JsonArray children)
        {
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is not JsonObject child) throw new SerializationException($"{_source}: {path}.children[{i}] is not an object");
                Create(child, go.Transform, $"{path}/{child["name"]?.GetValue<string>() ?? "GameObject"}");
            }
        }
        return go;
    }

    private void InstantiateTemplate(string assetName, GameObject slot, string path)
    {
        var expanding = t_expanding ??= new HashSet<string>(StringComparer.Ordinal);
        if (!expanding.Add(assetName)) throw new SerializationException($"{_source}: {path}: template '{assetName}' contains itself");
        try
        {
            if (_assets?.Resolve(assetName, typeof(Template)) is Template template)
                template.Instantiate(slot.Transform, worldPositionStays: false, _assets);
            else
                Log.Warning($"{_source}: {path}: template '{assetName}' is not loaded; the node stays empty");
        }
        finally
        {
            expanding.Remove(assetName);
        }
    }

    /// <summary>A node layer written as its index or as its name.</summary>
    private int ReadLayer(JsonNode layer, string path)
    {
        if (layer.GetValueKind() != System.Text.Json.JsonValueKind.String) return layer.GetValue<int>();
        var name = layer.GetValue<string>();
        var index = Physics.LayerMask.NameToLayer(name);
        return index >= 0 ? index : throw new SerializationException($"{_source}: {path}.layer names no layer: '{name}'");
    }

    private void Register(JsonObject entry, EngineObject obj, string path)
    {
        if (entry["id"] is not { } idNode) return;
        var id = idNode.GetValue<int>();
        if (!_byId.TryAdd(id, obj)) throw new SerializationException($"{_source}: {path}: id {id} is used twice");
    }

    private object? ReadObject(Type type, JsonObject reference, string path)
    {
        if (reference["ref"] is { } idNode)
        {
            var id = idNode.GetValue<int>();
            if (!_byId.TryGetValue(id, out var target)) throw new SerializationException($"{path}: reference to unknown id {id}");
            if (type.IsInstanceOfType(target)) return target;
            // A node id where a component is expected means that node's component of the member's type.
            if (target is GameObject go && go.GetComponent(type) is { } c) return c;
            if (target is Component comp && type == typeof(GameObject)) return comp.GameObject;
            throw new SerializationException($"{path}: id {id} is a {target.GetType().Name}, not a {type.Name}");
        }
        if (reference["asset"] is { } nameNode)
        {
            var name = nameNode.GetValue<string>();
            var asset = _assets?.Resolve(name, type);
            if (asset == null) Log.Warning($"{path}: asset '{name}' ({type.Name}) is not loaded; left empty");
            return asset;
        }
        throw new SerializationException($"{path}: a reference needs \"ref\" or \"asset\"");
    }
}
