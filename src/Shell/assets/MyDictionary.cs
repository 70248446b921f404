using Engine.Core;

namespace GameSpace;

/// <summary>A stored map from names to scene nodes.</summary>
public sealed class MyDictionary : SerializableDictionary<string, GameObject>
{
}
