using Framework.Event;

namespace Framework.WebRequest;

/// <summary>A web request failed: no answer, a timeout or an error status.</summary>
public sealed class WebRequestFailureEventArgs : FrameworkEventArgs<WebRequestFailureEventArgs>
{
    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>The object the request was started with.</summary>
    public object? UserData { get; private set; }

    public static WebRequestFailureEventArgs Create(int serialId, string webRequestUri, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.SerialId = serialId;
        e.WebRequestUri = webRequestUri;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
