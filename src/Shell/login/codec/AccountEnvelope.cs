using CryptographicException = System.Security.Cryptography.CryptographicException;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using EncryptTool;

namespace GameSpace;

/// <summary>
/// The account web service's exchange: a request is a JSON object sealed in the RSA envelope (<see cref="RSA"/>)
/// and posted as the form field "key"; the answer is a JSON object whose string member "key" is the envelope of
/// the inner answer, itself a JSON object.
/// </summary>
public static class AccountEnvelope
{
    public const string FieldName = "key";

    /// <summary>The form fields of a request: "key" = the sealed request JSON.</summary>
    public static KeyValuePair<string, string>[] Seal(string requestJson)
    {
        ArgumentException.ThrowIfNullOrEmpty(requestJson);
        return [new(FieldName, RSA.Instance.RSAEncrypt(requestJson))];
    }

    /// <summary>The inner answer's JSON text, checked to be a JSON object.</summary>
    /// <exception cref="AccountEnvelopeException">The answer is not JSON, has no envelope, the envelope is not Base64, its blocks do not decrypt or the inner answer is not a JSON object.</exception>
    public static string Open(string answerText)
    {
        ArgumentNullException.ThrowIfNull(answerText);
        string envelope;
        try
        {
            using var answer = JsonDocument.Parse(answerText);
            if (answer.RootElement.ValueKind != JsonValueKind.Object
                || !answer.RootElement.TryGetProperty(FieldName, out var key) || key.ValueKind != JsonValueKind.String)
                throw new AccountEnvelopeException($"The answer has no string member \"{FieldName}\": {Excerpt(answerText)}");
            envelope = key.GetString()!;
        }
        catch (JsonException e)
        {
            throw new AccountEnvelopeException($"The answer is not JSON ({e.Message}): {Excerpt(answerText)}", e);
        }
        string inner;
        try
        {
            inner = RSA.Instance.RSADecrypt(envelope);
        }
        catch (FormatException e)
        {
            throw new AccountEnvelopeException("The answer's envelope is not Base64.", e);
        }
        catch (CryptographicException e)
        {
            throw new AccountEnvelopeException($"The answer's envelope blocks do not decrypt: {e.Message}", e);
        }
        try
        {
            using var document = JsonDocument.Parse(inner);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new AccountEnvelopeException("The inner answer is not a JSON object.");
        }
        catch (JsonException e)
        {
            throw new AccountEnvelopeException($"The inner answer is not JSON: {e.Message}", e);
        }
        return inner;
    }

    /// <summary>The inner answer of a response body (UTF-8), parsed.</summary>
    /// <exception cref="AccountEnvelopeException">The body cannot be opened (see <see cref="Open"/>).</exception>
    public static JsonObject OpenAnswer(byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body);
        }
        catch (DecoderFallbackException e)
        {
            throw new AccountEnvelopeException("The answer is not UTF-8 text.", e);
        }
        return JsonNode.Parse(Open(text))!.AsObject();
    }

    /// <summary>The start of a text for an error message (answers can be long, or a web page).</summary>
    private static string Excerpt(string text) => text.Length <= 80 ? text : text[..80] + "...";
}
