using Engine.Serialization;

namespace GameSpace;

/// <summary>Configuration asset filled by the build tooling: script name to resource path. Stored and enumerated only.</summary>
public sealed class LuaBundleConfig : DataAsset
{
    public StringDictionary dict = new();

    /// <summary>Adds a pair; a key already present is stored as key + "_" + the current count instead.</summary>
    public void AddKV(string key, string value) => dict.Add(ConfigKeys.Unique(dict, key), value);

    public void Clear() => dict.Clear();

    /// <summary>An authoring step; nothing happens at run time.</summary>
    public void UpdateLuaBundleConfig()
    {
    }
}
