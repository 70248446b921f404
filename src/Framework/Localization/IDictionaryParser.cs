namespace Framework.Localization;

/// <summary>Reads dictionary text into a localization component (adding its strings with <see cref="LocalizationComponent.AddRawString"/>).</summary>
public interface IDictionaryParser
{
    /// <summary>False when the text is malformed or a string is refused; strings read before the problem stay.</summary>
    bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData);
}
