using System.Globalization;
using Engine.Logging;
using Engine.Serialization;
using Framework.Event;
using Framework.Resource;

namespace Framework.Localization;

/// <summary>
/// Localized strings by key for the current language. Dictionaries are parsed by a pluggable parser, from text
/// or from a dictionary asset (reporting load-dictionary success or failure on the event bus). A missing key
/// yields a visible placeholder and a warning.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private Language? _language;
    private IAssetLoader? _assetLoader;
    private int _replaced;

    /// <summary>The current language; by default the editor language in editor-resource mode, else the system language.</summary>
    public Language Language
    {
        get => _language ??= DefaultLanguage();
        set
        {
            if (value == Language.Unspecified) throw new FrameworkException("The language must be a specific language, not Unspecified.");
            _language = value;
        }
    }

    /// <summary>The operating system's language.</summary>
    public static Language SystemLanguage => FromCulture(CultureInfo.CurrentUICulture);

    public IDictionaryParser? DictionaryParser { get; set; }

    /// <summary>
    /// The type of <see cref="DictionaryParser"/> by full name, as scene data sets it (a new parser of that type);
    /// a name that is not a parser type with a parameterless constructor is logged and the parser kept.
    /// </summary>
    [Serialized]
    public string DictionaryParserTypeName
    {
        get => DictionaryParser?.GetType().FullName ?? string.Empty;
        set
        {
            if (TypeLookup.FindConcrete<IDictionaryParser>(value, out var error) is { } type && type.GetConstructor(Type.EmptyTypes) != null)
                DictionaryParser = (IDictionaryParser)Activator.CreateInstance(type)!;
            else
                Log.Error($"Dictionary parser not set: {(error.Length > 0 ? error : $"'{value}' has no parameterless constructor.")}");
        }
    }

    public IAssetLoader AssetLoader
    {
        get => _assetLoader ?? AssetLoaderLookup.Find("The localization component");
        set => _assetLoader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int DictionaryCount => _strings.Count;

    /// <summary>
    /// Parses dictionary text with the dictionary parser. Its strings replace those of earlier dictionaries
    /// with the same keys (a downloaded dictionary overrides the built-in one).
    /// </summary>
    public bool ParseData(string dictionaryString, object? userData = null) => Parse(dictionaryString, "text", userData);

    /// <summary>Loads the dictionary asset and parses it; the outcome arrives as a load-dictionary event.</summary>
    public void ReadData(string dictionaryAssetName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dictionaryAssetName);
        if (DictionaryParser == null) throw new FrameworkException($"No dictionary parser is set; set {nameof(DictionaryParser)} first.");
        AssetLoader.LoadAsset(dictionaryAssetName, null, priority, new LoadAssetCallbacks(
            (name, asset, duration, data) => OnDictionaryLoaded(name, asset, duration, data),
            (name, status, error, data) => Report(LoadDictionaryFailureEventArgs.Create(name, $"Load dictionary failure ({status}): {error}", data))),
            userData);
    }

    /// <summary>Adds a string, replacing one of the same key; false when the key is empty.</summary>
    public bool AddRawString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (string.IsNullOrEmpty(key)) return false;
        if (_strings.ContainsKey(key)) _replaced++;
        _strings[key] = value;
        return true;
    }

    public bool HasRawString(string key) => _strings.ContainsKey(key);

    public string? GetRawString(string key) => _strings.GetValueOrDefault(key);

    public bool RemoveRawString(string key) => _strings.Remove(key);

    public void RemoveAllRawStrings() => _strings.Clear();

    /// <summary>The string for <paramref name="key"/>, formatted with <paramref name="args"/> when given.</summary>
    public string GetString(string key, params object?[] args)
    {
        if (!_strings.TryGetValue(key ?? string.Empty, out var value))
        {
            Log.Warning($"Localization key '{key}' is missing.");
            return $"<NoKey>{key}";
        }
        if (args.Length == 0) return value;
        try
        {
            return string.Format(CultureInfo.CurrentCulture, value, args);
        }
        catch (FormatException e)
        {
            Log.Warning($"Localization string '{key}' cannot be formatted with {args.Length} arguments: {e.Message}");
            return $"<Error>{key},{value}";
        }
    }

    private void OnDictionaryLoaded(string assetName, object asset, float duration, object? userData)
    {
        try
        {
            var text = asset switch
            {
                string s => s,
                TextAsset t => t.Text,
                byte[] b => new TextAsset(assetName, b).Text,
                _ => null,
            };
            if (text == null)
                Report(LoadDictionaryFailureEventArgs.Create(assetName, $"Dictionary asset is a {asset.GetType().Name}, not text.", userData));
            else if (!Parse(text, $"'{assetName}'", userData))
                Report(LoadDictionaryFailureEventArgs.Create(assetName, "Dictionary text cannot be parsed.", userData));
            else
                Report(LoadDictionarySuccessEventArgs.Create(assetName, duration, userData));
        }
        finally
        {
            AssetLoader.UnloadAsset(asset);
        }
    }

    private bool Parse(string dictionaryString, string source, object? userData)
    {
        ArgumentNullException.ThrowIfNull(dictionaryString);
        var parser = DictionaryParser ?? throw new FrameworkException($"No dictionary parser is set; set {nameof(DictionaryParser)} first.");
        _replaced = 0;
        var parsed = parser.ParseData(this, dictionaryString, userData);
        if (_replaced > 0) Log.Debug($"Dictionary {source} replaced {_replaced} strings of earlier dictionaries.");
        return parsed;
    }

    private void Report(FrameworkEventArgs e)
    {
        if (e is LoadDictionaryFailureEventArgs failure)
            Log.Warning($"Cannot load dictionary '{failure.DictionaryAssetName}': {failure.ErrorMessage}");
        EventReporter.Fire(e, this);
    }

    private static Language DefaultLanguage()
    {
        var baseComponent = FrameworkEntry.GetComponent<BaseComponent>();
        if (baseComponent is { EditorResourceMode: true, EditorLanguage: not Language.Unspecified })
            return baseComponent.EditorLanguage;
        return SystemLanguage;
    }

    private static Language FromCulture(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG":
                    return Language.ChineseSimplified;
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO":
                    return Language.ChineseTraditional;
                case "pt-BR":
                    return Language.PortugueseBrazil;
                case "pt":
                    return Language.PortuguesePortugal;
            }
            if (c.Parent.Name.Length == 0 && Enum.TryParse<Language>(c.EnglishName, out var language)) return language;
        }
        return Language.English;
    }
}
