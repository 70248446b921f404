using Engine.Logging;
using Engine.Serialization;

namespace GameSpace;

/// <summary>Configuration asset mapping a sprite-atlas name or tag to the atlas's asset name.</summary>
public sealed class AtlasConfig : DataAsset
{
    public StringDictionary dict = new();

    /// <summary>Adds a pair; a key already present is stored as key + "_" + the current count instead.</summary>
    public void AddKV(string key, string value) => dict.Add(ConfigKeys.Unique(dict, key), value);

    public void Clear() => dict.Clear();

    public string GetAtlasAsset(string atlasName)
    {
        if (dict.TryGetValue(atlasName, out var asset)) return asset;
        Log.Error("获取图集错误:" + atlasName);
        return string.Empty;
    }

    /// <summary>An authoring step; nothing happens at run time.</summary>
    public void UpdateAllAtlasConfig()
    {
    }
}
