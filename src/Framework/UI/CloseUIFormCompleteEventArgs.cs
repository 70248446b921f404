/*
 * Tells listeners that UIComponent.CloseUIForm has taken a form out of its group and its OnClose
 * has returned; a form that fades out may still be fading then, as its instance is recycled later.
 */
using Framework.Event;

namespace Framework.UI;

/// <summary>A UI form has closed.</summary>
public sealed class CloseUIFormCompleteEventArgs : FrameworkEventArgs<CloseUIFormCompleteEventArgs>
{
    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup UIGroup { get; private set; } = null!;

    public object? UserData { get; private set; }

    public static CloseUIFormCompleteEventArgs Create(int serialId, string uIFormAssetName, UIGroup uIGroup, object? userData)
    {
        var e = Acquire();
        e.SerialId = serialId;
        e.UIFormAssetName = uIFormAssetName;
        e.UIGroup = uIGroup;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        // Null despite the non-nullable type, until Create assigns a group again.
        UIGroup = null!;
        UserData = null;
    }
}
