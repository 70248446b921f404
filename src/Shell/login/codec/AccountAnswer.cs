using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameSpace;

/// <summary>Typed reads of an account service's inner answer; a member of another kind reads as absent.</summary>
internal static class AccountAnswer
{
    public const int SuccessCode = 200;

    /// <summary>The answer's <c>code</c>; null when missing or not an integer.</summary>
    public static int? Code(JsonObject answer) =>
        answer["code"] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var code) ? code : null;

    public static string? String(JsonObject answer, string name) =>
        answer[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    public static bool Bool(JsonObject answer, string name) =>
        answer[name] is JsonValue value && value.GetValueKind() == JsonValueKind.True;

    /// <summary>The localized text of the answer's <c>msg</c> when the dictionary holds it as a key, else the text itself.</summary>
    public static string Message(JsonObject answer)
    {
        var msg = String(answer, "msg") ?? string.Empty;
        return msg.Length > 0 && GameMain.Localization is { } localization && localization.HasRawString(msg) ? localization.GetString(msg) : msg;
    }
}
