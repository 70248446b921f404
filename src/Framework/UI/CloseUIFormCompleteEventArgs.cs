using Framework.Event;
using Framework.ReferencePools;

namespace Framework.UI;

/// <summary>A UI form has closed.</summary>
public sealed class CloseUIFormCompleteEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(CloseUIFormCompleteEventArgs).GetHashCode();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public UIGroup UIGroup { get; private set; } = null!;

    public object? UserData { get; private set; }

    public static CloseUIFormCompleteEventArgs Create(int serialId, string uIFormAssetName, UIGroup uIGroup, object? userData)
    {
        var e = ReferencePool.Acquire<CloseUIFormCompleteEventArgs>();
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
        UIGroup = null!;
        UserData = null;
    }
}
