namespace GameSpace;

/// <summary>A stored string-to-string map.</summary>
public sealed class StringDictionary : SerializableDictionary<string, string>
{
}
