using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// An object template (".tpl"): one node tree stored as JSON, instantiated as many times as needed.
/// References between nodes and components of the tree are by local id; assets by name.
/// </summary>
public sealed class Template : EngineObject
{
    public const int FormatVersion = 1;
    private JsonObject _root;

    private Template(string name, JsonObject root) : base(name) => _root = root;

    /// <summary>Parses template text; <paramref name="name"/> names the source in errors and warnings.</summary>
    public static Template Parse(string json, string name)
    {
        var document = ParseDocument(json, name);
        var root = document["root"] as JsonObject ?? throw new SerializationException($"{name}: a template needs a \"root\" node object");
        return new Template(name, root);
    }

    /// <summary>Captures a live node tree as a template.</summary>
    public static Template FromGameObject(GameObject root, IAssetResolver? assets = null) =>
        new(root.Name, new NodeTreeWriter([root], assets).Write(root));

    /// <summary>Resolves the template's asset references when <see cref="Instantiate"/> is given no resolver (the loader that read it sets it).</summary>
    public IAssetResolver? Assets { get; set; }

    /// <summary>Builds a new copy of the tree, optionally under <paramref name="parent"/> keeping local placement.</summary>
    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false, IAssetResolver? assets = null) =>
        new NodeTreeReader(Name, assets ?? Assets).Read([_root], parent, worldPositionStays)[0];

    /// <summary>Takes the node tree of <paramref name="source"/> (this template's file read again): copies made from now on are of the new tree.</summary>
    public void Reload(Template source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _root = source._root;
    }

    /// <summary>Deep-clones a live node tree: references inside it are remapped to the copies, assets are shared.</summary>
    public static GameObject Clone(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var assets = new SharedAssetTable();
        var root = new NodeTreeWriter([original], assets).Write(original);
        return new NodeTreeReader(original.Name, assets).Read([root], parent, worldPositionStays)[0];
    }

    public string ToJson() => ToJson(new JsonObject { ["format"] = FormatVersion, ["root"] = _root.DeepClone() });

    /// <summary>Writes a live node tree as template text.</summary>
    public static string Save(GameObject root, IAssetResolver? assets = null) => FromGameObject(root, assets).ToJson();

    internal static JsonObject ParseDocument(string json, string name)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new SerializationException($"{name}: not valid JSON ({e.Message})", e);
        }
        if (node is not JsonObject document) throw new SerializationException($"{name}: the top level must be an object");
        var format = document["format"]?.GetValue<int>() ?? FormatVersion;
        if (format > FormatVersion) throw new SerializationException($"{name}: format {format} is newer than this build reads ({FormatVersion})");
        return document;
    }

    internal static string ToJson(JsonObject document) => document.ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    protected internal override void DestroyNow() => MarkDestroyed();
}
