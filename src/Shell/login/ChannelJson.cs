using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameSpace;

/// <summary>
/// The JSON texts of the channel bridge: objects parsed strictly, and written compact with every character outside
/// printable ASCII as a \u escape with four lowercase hex digits.
/// </summary>
internal static class ChannelJson
{
    private static readonly JsonNodeOptions Nodes = new() { PropertyNameCaseInsensitive = false };
    private static readonly JsonDocumentOptions Document = new() { AllowDuplicateProperties = false };

    /// <summary>The object of <paramref name="text"/>, or null (with <paramref name="problem"/>) when it is not one JSON object.</summary>
    public static JsonObject? ParseObject(string? text, out string problem)
    {
        problem = string.Empty;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return null;
        }
        try
        {
            if (JsonNode.Parse(text, Nodes, Document) is JsonObject o) return o;
            problem = "the text is not a JSON object";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        return null;
    }

    public static string Write(JsonNode? node)
    {
        var text = new StringBuilder();
        Write(text, node);
        return text.ToString();
    }

    private static void Write(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            case null:
                text.Append("null");
                break;
            case JsonObject o:
                text.Append('{');
                var first = true;
                foreach (var (name, value) in o)
                {
                    if (!first) text.Append(',');
                    first = false;
                    text.Append(CompactJson.Quote(name)).Append(':');
                    Write(text, value);
                }
                text.Append('}');
                break;
            case JsonArray a:
                text.Append('[');
                for (var i = 0; i < a.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    Write(text, a[i]);
                }
                text.Append(']');
                break;
            case JsonValue v when v.GetValueKind() == JsonValueKind.String:
                text.Append(CompactJson.Quote(v.GetValue<string>()));
                break;
            default:
                // Numbers keep their text; true and false are ASCII already.
                text.Append(node.ToJsonString());
                break;
        }
    }
}
