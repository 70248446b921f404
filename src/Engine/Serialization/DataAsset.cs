using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Serialization;

/// <summary>
/// A stored data object (a configuration asset, ".asset"): JSON of the form {"type": "...", "fields": {...}}
/// holding the stored members of a <see cref="DataAsset"/> subclass.
/// </summary>
public abstract class DataAsset : EngineObject
{
    protected DataAsset() : base(string.Empty)
    {
    }

    /// <summary>Reads a data asset; the type must derive from <see cref="DataAsset"/> and have a parameterless constructor.</summary>
    public static DataAsset Parse(string json, string name, IAssetResolver? assets = null)
    {
        var document = Template.ParseDocument(json, name);
        var typeName = document["type"]?.GetValue<string>() ?? throw new SerializationException($"{name}: a data asset needs a \"type\"");
        var type = TypeModel.FindDataAssetType(typeName) ?? throw new SerializationException($"{name}: unknown data asset type '{typeName}'");
        var asset = (DataAsset)(Activator.CreateInstance(type) ?? throw new SerializationException($"{name}: cannot create {typeName}"));
        asset.Name = name;
        if (document["fields"] is JsonObject fields)
            ValueCodec.ReadMembers(asset, fields, $"{name}: {typeName}", (t, o, p) => ResolveAsset(t, o, p, assets),
                message => Logging.Log.Warning(message));
        return asset;
    }

    public static T Parse<T>(string json, string name, IAssetResolver? assets = null) where T : DataAsset =>
        Parse(json, name, assets) as T ?? throw new SerializationException($"{name}: not a {typeof(T).Name}");

    /// <summary>Writes the asset's stored members as data-asset text.</summary>
    public string ToJson(IAssetResolver? assets = null)
    {
        var fields = new JsonObject();
        foreach (var m in TypeModel.MembersOf(GetType()))
            fields[m.Name] = ValueCodec.Write(m.Type, m.Get(this), o => assets?.NameOf(o) is { } n ? new JsonObject { ["asset"] = n } : null);
        return Template.ToJson(new JsonObject { ["format"] = Template.FormatVersion, ["type"] = GetType().FullName, ["fields"] = fields });
    }

    private static object? ResolveAsset(Type type, JsonObject reference, string path, IAssetResolver? assets)
    {
        var name = reference["asset"]?.GetValue<string>() ?? throw new SerializationException($"{path}: data assets can reference only assets by name");
        return assets?.Resolve(name, type);
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
