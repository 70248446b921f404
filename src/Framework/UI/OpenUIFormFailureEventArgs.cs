/*
 * Reports an open that ended without a usable form: UIComponent fires it when the asset fails to
 * load, cannot be instantiated, or the form throws while opening. Cancelling a load through
 * CloseUIForm does not raise it.
 */
using Framework.Event;

namespace Framework.UI;

/// <summary>A UI form could not be opened.</summary>
public sealed class OpenUIFormFailureEventArgs : FrameworkEventArgs<OpenUIFormFailureEventArgs>
{
    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public string UIGroupName { get; private set; } = string.Empty;

    public bool PauseCoveredUIForm { get; private set; }

    /// <summary>
    /// Holds the load status and loader error for a failed load, otherwise the message of the
    /// exception that stopped the open.
    /// </summary>
    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string uIFormAssetName, string uIGroupName, bool pauseCoveredUIForm, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.SerialId = serialId;
        e.UIFormAssetName = uIFormAssetName;
        e.UIGroupName = uIGroupName;
        e.PauseCoveredUIForm = pauseCoveredUIForm;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Drops the user data reference too.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroupName = string.Empty;
        PauseCoveredUIForm = false;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
