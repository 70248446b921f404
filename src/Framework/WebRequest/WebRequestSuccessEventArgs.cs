/*
 * Carries the result of a successful request to event handlers. Create fills an instance obtained
 * from Acquire, and Clear returns it to its empty state.
 */
using Framework.Event;

namespace Framework.WebRequest;

/// <summary>A web request completed with a success status.</summary>
public sealed class WebRequestSuccessEventArgs : FrameworkEventArgs<WebRequestSuccessEventArgs>
{
    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    /// <summary>The response body.</summary>
    public byte[] WebResponseBytes { get; private set; } = [];

    /// <summary>The object the request was started with.</summary>
    public object? UserData { get; private set; }

    public static WebRequestSuccessEventArgs Create(int serialId, string webRequestUri, byte[] webResponseBytes, object? userData)
    {
        // Acquire may hand back a used instance, so every property is assigned; the body array is
        // stored by reference, not copied.
        var e = Acquire();
        e.SerialId = serialId;
        e.WebRequestUri = webRequestUri;
        e.WebResponseBytes = webResponseBytes;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        // Dropping the body and user data lets them be collected even if this instance is kept.
        WebResponseBytes = [];
        UserData = null;
    }
}
