using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>A scene (".scene"): several root node trees stored as JSON, loaded into the current world.</summary>
public sealed class SceneAsset : EngineObject
{
    private readonly JsonArray _roots;

    private SceneAsset(string name, JsonArray roots) : base(name) => _roots = roots;

    public static SceneAsset Parse(string json, string name)
    {
        var document = Template.ParseDocument(json, name);
        var roots = document["roots"] as JsonArray ?? throw new SerializationException($"{name}: a scene needs a \"roots\" array");
        return new SceneAsset(name, roots);
    }

    public int RootCount => _roots.Count;

    /// <summary>Builds every root of the scene; references may cross between roots.</summary>
    public IReadOnlyList<GameObject> Load(IAssetResolver? assets = null)
    {
        var roots = new List<JsonObject>(_roots.Count);
        for (var i = 0; i < _roots.Count; i++)
            roots.Add(_roots[i] as JsonObject ?? throw new SerializationException($"{Name}: roots[{i}] is not an object"));
        return new NodeTreeReader(Name, assets).Read(roots, null, false);
    }

    /// <summary>Writes live root nodes as scene text.</summary>
    public static string Save(IEnumerable<GameObject> roots, IAssetResolver? assets = null)
    {
        var list = roots.ToList();
        var writer = new NodeTreeWriter(list, assets);
        var array = new JsonArray();
        foreach (var root in list) array.Add(writer.Write(root));
        return Template.ToJson(new JsonObject { ["format"] = Template.FormatVersion, ["roots"] = array });
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
