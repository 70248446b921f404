using System.Text.Json;

namespace GameSpace;

/// <summary>The framework's JSON helper over System.Text.Json (public fields included, as the shell's records use them).</summary>
public sealed class JsonTextHelper
{
    private static readonly JsonSerializerOptions s_options = new() { IncludeFields = true };

    public string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), s_options);

    public T ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, s_options)!;

    public object ToObject(Type objectType, string json) =>
        throw new NotSupportedException("Converting JSON to an object of a runtime type is not supported; use ToObject<T>.");
}
