using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Localization;

/// <summary>A dictionary asset could not be loaded or parsed.</summary>
public sealed class LoadDictionaryFailureEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(LoadDictionaryFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    public string DictionaryAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadDictionaryFailureEventArgs Create(string dictionaryAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDictionaryFailureEventArgs>();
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
