/*
 * Validate picks a check by file extension, without regard to case. JSON kinds are parsed in full
 * and every string value in them is returned, so that the builder can later match those strings
 * against asset names. PNG files are tested by signature only, XML files are read through once,
 * and other kinds pass with no strings. Parser errors become an AssetBuildException that carries
 * the file name and the position. No state is kept between calls.
 */
using System.Text.Json;
using System.Xml;

namespace ResourceBuilder;

/// <summary>Checks a content file by its kind and collects the asset names a JSON asset refers to.</summary>
public static class AssetValidator
{
    private static readonly HashSet<string> JsonKinds = new(StringComparer.OrdinalIgnoreCase) { ".tpl", ".scene", ".mat", ".controller", ".anim", ".asset", ".json" };
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Throws <see cref="AssetBuildException"/> naming <paramref name="file"/>; answers the strings of a JSON asset (candidate references).</summary>
    public static IReadOnlyCollection<string> Validate(string file, byte[] bytes)
    {
        var extension = Path.GetExtension(file);
        // JSON kinds return here, so the checks below see only other extensions. A ".MAT" file is
        // parsed like a ".mat" one, since the set ignores case.
        if (JsonKinds.Contains(extension)) return JsonStrings(file, bytes);
        if (extension.Equals(".png", StringComparison.OrdinalIgnoreCase) && !bytes.AsSpan().StartsWith(PngSignature))
            throw new AssetBuildException(file, "not a PNG image (bad signature)");
        if (extension.Equals(".xml", StringComparison.OrdinalIgnoreCase)) CheckXml(file, bytes);
        return [];
    }

    /// <summary>
    /// The set holds each distinct string once, compared ordinally; whether a string really names
    /// an asset is left to the caller.
    /// </summary>
    private static HashSet<string> JsonStrings(string file, byte[] bytes)
    {
        var strings = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var json = bytes.AsMemory();
            // The parser takes a leading UTF-8 byte order mark for invalid JSON, so these three
            // bytes are cut off first.
            if (json.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) json = json[3..];
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            Collect(document.RootElement, strings);
        }
        catch (JsonException e)
        {
            throw new AssetBuildException(file, $"invalid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}", e);
        }
        return strings;
    }

    /// <summary>
    /// Walks the tree depth first. Property names, numbers, booleans and nulls are left out:
    /// {"a":["x",{"b":"y"}],"n":3} yields "x" and "y".
    /// </summary>
    private static void Collect(JsonElement element, HashSet<string> strings)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                strings.Add(element.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Collect(item, strings);
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject()) Collect(property.Value, strings);
                break;
        }
    }

    private static void CheckXml(string file, byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            // The nodes are thrown away: reading to the end is what makes the reader check that
            // the document is well formed. A document type declaration also ends in an
            // XmlException, as the settings prohibit it.
            while (reader.Read()) { }
        }
        catch (XmlException e)
        {
            throw new AssetBuildException(file, $"invalid XML at line {e.LineNumber}, position {e.LinePosition}: {e.Message}", e);
        }
    }
}
