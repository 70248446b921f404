/*
 * Tells bus listeners which dictionary asset failed and why. Create fills a pooled instance, which
 * the bus releases after delivery, so each event fired needs its own call to Create.
 */
using Framework.Event;

namespace Framework.Localization;

/// <summary>A dictionary asset could not be loaded or parsed.</summary>
public sealed class LoadDictionaryFailureEventArgs : FrameworkEventArgs<LoadDictionaryFailureEventArgs>
{
    public string DictionaryAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>
    /// Carried unchanged and may be null.
    /// </summary>
    public object? UserData { get; private set; }

    public static LoadDictionaryFailureEventArgs Create(string dictionaryAssetName, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.DictionaryAssetName = dictionaryAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
