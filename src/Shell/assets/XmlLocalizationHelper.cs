/*
 * Loads the whole XML text into memory before walking it, then adds matching strings to the given
 * component one at a time. Malformed or refused XML therefore adds nothing, while a false returned
 * during the walk leaves the strings already added in place.
 */
using System.Xml;
using System.Xml.Linq;
using Engine.Logging;
using Framework.Localization;

namespace GameSpace;

/// <summary>
/// Reads dictionary XML (Dictionaries / Dictionary Language="..." / String Key="..." Value="...") into the
/// localization component, keeping only the current language. Documents with a DTD, external entities or more
/// than <see cref="MaxDocumentCharacters"/> characters are refused.
/// </summary>
public sealed class XmlLocalizationHelper : IDictionaryParser
{
    public const long MaxDocumentCharacters = 16 * 1024 * 1024;

    /// <summary>
    /// Breaking the DTD rule or the size limit makes the reader throw XmlException, which ParseData
    /// turns into false. Zero for entity characters means no limit, so it is the DTD ban that keeps
    /// a text from declaring expanding entities.
    /// </summary>
    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = MaxDocumentCharacters,
        MaxCharactersFromEntities = 0,
        IgnoreComments = true,
    };

    public bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData)
    {
        try
        {
            var language = localization.Language.ToString();
            XDocument document;
            using (var reader = XmlReader.Create(new StringReader(dictionaryString), s_settings))
                document = XDocument.Load(reader);
            var root = document.Root;
            if (root is not { Name.LocalName: "Dictionaries" }) return false;
            foreach (var dictionary in root.Elements("Dictionary"))
            {
                if ((string?)dictionary.Attribute("Language") is not { } lang) return false;
                // The match is exact and case-sensitive; a text with no block for the current
                // language still returns true with nothing added.
                if (lang != language) continue;
                foreach (var entry in dictionary.Elements("String"))
                {
                    var key = (string?)entry.Attribute("Key");
                    var value = (string?)entry.Attribute("Value");
                    if (key == null || value == null) return false;
                    if (!localization.AddRawString(key, value)) return false;
                }
            }
            return true;
        }
        catch (XmlException e)
        {
            Log.Warning($"Dictionary text refused: {e.Message}");
            return false;
        }
    }
}
