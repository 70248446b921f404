/*
 * Reports a dictionary that was read, with a duration supplied by the caller of Create. Its id
 * differs from the failure event's, so a listener that needs both outcomes subscribes to both.
 */
using Framework.Event;

namespace Framework.Localization;

/// <summary>A dictionary asset has been read into the localization component.</summary>
public sealed class LoadDictionarySuccessEventArgs : FrameworkEventArgs<LoadDictionarySuccessEventArgs>
{
    public string DictionaryAssetName { get; private set; } = string.Empty;

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDictionarySuccessEventArgs Create(string dictionaryAssetName, float duration, object? userData)
    {
        var e = Acquire();
        e.DictionaryAssetName = dictionaryAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DictionaryAssetName = string.Empty;
        Duration = 0f;
        // Dropped so that a pooled instance does not hold on to the caller's object.
        UserData = null;
    }
}
