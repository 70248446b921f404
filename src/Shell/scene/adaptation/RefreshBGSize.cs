using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// Lengthens a full-screen UI background on phones taller than its reference shape (<see cref="width"/> x
/// <see cref="height"/>), once, when the component is created. A tablet, as the channel SDK reports it, keeps the
/// authored size; without the SDK component the device counts as a phone.
/// </summary>
public sealed class RefreshBGSize : Behaviour
{
    private const float DesignWidth = 1080f;

    [Serialized] public float height = 2340f;
    [Serialized] public float width = 1080f;
    public RectTransform? rectTransform;

    public void RefreshSize()
    {
        if (rectTransform is null || width <= 0f) return;
        if (GameMain.SDKCom is { IsAlive: true } sdk && sdk.isIpad()) return;
        float screenWidth = Screen.Width, screenHeight = Screen.Height;
        var scale = screenWidth / width;
        if (scale * height < screenHeight) rectTransform.SizeDelta = new Vector2(DesignWidth, screenHeight / scale);
    }

    protected override void Awake()
    {
        rectTransform = GameObject.RectTransform;
        RefreshSize();
    }
}
