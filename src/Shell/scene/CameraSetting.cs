using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Tweening;

namespace GameSpace;

/// <summary>
/// Fits a camera to the design screen (1080 x 1920): orthographic size from the screen's aspect, viewport bands
/// for screens wider or taller than the design, a short viewport shake, and tweened focus on a point.
/// </summary>
public sealed class CameraSetting : Behaviour
{
    public static int DevHeight = 1920;
    public static int DevWidth = 1080;
    public static float DevelopRate;
    public static float DevelopCameraSize;
    public static int CurScreenHeight;
    public static int CurScreenWidth;
    public static float CurScreenRate;
    public static float cameraRectHeightRate;
    public static float cameraRectWidthRate;

    public float OriginSize;
    public Vector3 OriginV3;
    public bool isShake;
    public int shakeLv = 3;
    public float setShakeTime = 0.2f;
    public float shakeFps = 45f;
    public float fps;
    public float shakeTime;
    public float frameTime;
    public float shakeDelta = 0.005f;
    public Camera? selfCamers;
    public Rect changeRect;
    private Vector2? _shakeMax;

    protected override void Awake()
    {
        selfCamers = GameObject.GetComponent<Camera>();
        DevelopRate = (float)DevHeight / DevWidth;
        DevelopCameraSize = DevHeight / 100f * 0.5f;
        CurScreenHeight = GameObject.World.App.ScreenHeight;
        CurScreenWidth = GameObject.World.App.ScreenWidth;
        CurScreenRate = (float)CurScreenHeight / CurScreenWidth;
        cameraRectHeightRate = DevHeight / ((float)DevWidth / CurScreenWidth * CurScreenHeight);
        cameraRectWidthRate = DevWidth / ((float)DevHeight / CurScreenHeight * CurScreenWidth);
        Log.Info(string.Format("CurScreenHeight:{0} CurScreenWidth:{1}", CurScreenHeight, CurScreenWidth));
        if (selfCamers != null)
        {
            selfCamers.OrthographicSize = DevelopCameraSize * (CurScreenRate / DevelopRate);
            OriginSize = selfCamers.OrthographicSize;
        }
        OriginV3 = Transform.Position;
    }

    protected override void Start()
    {
        changeRect = new Rect(0, 0, 1, 1);
        if (selfCamers != null) selfCamers.Rect = changeRect;
        ResetShake();
    }

    protected override void Update()
    {
        if (!isShake || shakeTime <= 0 || selfCamers == null) return;
        var delta = GameObject.World.Time.DeltaTime;
        shakeTime -= delta;
        if (shakeTime <= 0)
        {
            changeRect = WithMinimumCorner(0, 0);
            _shakeMax = null;
            selfCamers.Rect = changeRect;
            isShake = false;
            ResetShake();
            return;
        }
        frameTime += delta;
        if (frameTime <= 1f / shakeFps) return;
        frameTime = 0;
        var random = RandomSource.For(GameObject.World);
        var x = shakeDelta * (shakeLv * random.Value - 1);
        var y = shakeDelta * (shakeLv * random.Value - 1);
        changeRect = WithMinimumCorner(x, y);
        selfCamers.Rect = changeRect;
    }

    /// <summary>Starts the shake of the main camera of <paramref name="world"/> (the active node tagged "MainCamera") when it has a camera setting.</summary>
    public static void ShakeMainCamera(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraSetting>() is { IsAlive: true } setting) setting.isShake = true;
    }

    /// <summary>Shows the design screen as a band: vertical on screens taller than the design, horizontal on wider ones.</summary>
    public void FitCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.Rect = DevelopRate <= CurScreenRate
            ? new Rect(0, (1 - cameraRectHeightRate) / 2, 1, cameraRectHeightRate)
            : new Rect((1 - cameraRectWidthRate) / 2, 0, cameraRectWidthRate, 1);
    }

    /// <summary>
    /// On a tablet: a horizontally centred band of the design's aspect on this camera, showing the design screen's
    /// height (as the canvas does when it matches height), so world and canvas parts stay together.
    /// </summary>
    public void AdaptIpad()
    {
        if (selfCamers == null) return;
        selfCamers.Rect = new Rect((1 - cameraRectWidthRate) / 2, 0, cameraRectWidthRate, 1);
        selfCamers.OrthographicSize = DevelopCameraSize;
        OriginSize = DevelopCameraSize;
    }

    /// <summary>Moves the camera over <paramref name="pos"/> (keeping its depth) and zooms to <paramref name="size"/>.</summary>
    public void Focussing(Vector3 pos, float size, float duration)
    {
        Transform.TweenMove(new Vector3(pos.X, pos.Y, OriginV3.Z), duration);
        TweenSize(size, duration);
    }

    /// <summary>Moves and zooms back to where the camera was created.</summary>
    public void RestoreFocus(float duration)
    {
        Transform.TweenMove(OriginV3, duration);
        TweenSize(OriginSize, duration);
    }

    private void TweenSize(float size, float duration)
    {
        if (selfCamers is not { } camera) return;
        Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, size, duration).SetTarget(camera);
    }

    /// <summary>The viewport with its minimum corner at (x, y) and its maximum corner where it was before the shake.</summary>
    private Rect WithMinimumCorner(float x, float y)
    {
        var max = _shakeMax ??= changeRect.Max;
        return new Rect(x, y, max.X - x, max.Y - y);
    }

    private void ResetShake()
    {
        fps = shakeFps;
        shakeTime = setShakeTime;
        frameTime = 0.03f;
        shakeDelta = 0.005f;
    }
}
