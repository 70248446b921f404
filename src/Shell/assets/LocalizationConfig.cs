using Engine.Serialization;

namespace GameSpace;

/// <summary>Configuration asset mapping "Language.Name" keys to dictionary asset names.</summary>
public sealed class LocalizationConfig : DataAsset
{
    public StringDictionary dict = new();

    /// <summary>Adds a pair; a key already present is stored as key + "_" + the current count instead.</summary>
    public void AddKV(string key, string value) => dict.Add(ConfigKeys.Unique(dict, key), value);

    public void Clear() => dict.Clear();

    /// <summary>The entries whose key starts with the language's name ("ChineseTraditional.Common").</summary>
    public IEnumerable<KeyValuePair<string, string>> DictionariesOf(Framework.Localization.Language language)
    {
        var name = language.ToString();
        foreach (var entry in dict)
        {
            var dot = entry.Key.IndexOf('.', StringComparison.Ordinal);
            if ((dot < 0 ? entry.Key : entry.Key[..dot]) == name) yield return entry;
        }
    }

    /// <summary>An authoring step; nothing happens at run time.</summary>
    public void UpdateLocalizationConfig()
    {
    }
}
