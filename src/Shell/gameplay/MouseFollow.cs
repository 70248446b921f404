/*
 * Moves a node by one of two sources: the pointer while isClick is set, or a single tween
 * otherwise. OnEnable works out the screen scale and the hide height, then slides the node in from
 * the right. Each Update handles press and release first, then follows or drifts, and ends in
 * KeepOnScreen, which clamps the position and decides whether the node has fallen far enough to
 * hide. Lua hears of press, release and hiding through the three callbacks, which receive this
 * object.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A sprite that follows the finger while it is down and drifts idly while it is not, kept on a 1080-wide screen;
/// once it falls to the bottom it reports that it hid and deactivates.
/// </summary>
public sealed class MouseFollow : Behaviour
{
    private const int IdleFrames = 120;
    private const float ScreenMargin = 20f;

    public float speed = 8f;
    public float distanceFromCamera = 5f;
    public bool ignoreTimeScale;

    /// <summary>Largest idle drift, in pixels, on each axis.</summary>
    public int RandomNum = 30;

    public readonly LuaCall objectHideCallBack = LuaCall.Create(null);
    public readonly LuaCall MouseUpCallBack = LuaCall.Create(null);
    public readonly LuaCall MouseDownCallBack = LuaCall.Create(null);

    /// <summary>Local y at or below which the sprite hides.</summary>
    public float PosY;
    public float TouchX = -110f;
    public float touchX;

    /// <summary>Screen y below which the finger does not pull the sprite.</summary>
    public float BottomPosY = 200f;
    public Tween? tween;
    public float width = 1080f;
    public float height = 2052f;
    public float widthValue = 1f;

    /// <summary>Kept for Lua; no behaviour.</summary>
    public float heightValue = 1f;
    public bool isClick;

    /// <summary>Frames since the finger was last down.</summary>
    public int time;

    /// <summary>Kept for Lua; no behaviour.</summary>
    public float windHeight;

    /// <summary>Kept for Lua; no behaviour.</summary>
    public float windWidth;

    public void SetHideLuaCallBack(LuaFunction? fn) => objectHideCallBack.Set = fn;

    public void SetMouseDownCallBack(LuaFunction? fn) => MouseDownCallBack.Set = fn;

    public void SetMouseUpCallBack(LuaFunction? fn) => MouseUpCallBack.Set = fn;

    public void SetActive(bool isAct) => GameObject.SetActive(isAct);

    public void SetAnchoredPositionXY(float x, float y) => Transform.LocalPosition = new Vector3(x, y, 0);

    protected override void OnEnable()
    {
        // Layout units per screen pixel: a screen 540 pixels wide gives 1080 / 540 = 2.
        widthValue = width / Screen.Width;
        touchX = widthValue * TouchX;
        isClick = false;
        // Lowers the hide height by half of what the scaled screen has beyond the reference
        // height: at 1080 x 2400 it is -110 - (2400 - 2052) / 2 = -284.
        PosY = TouchX - (widthValue * Screen.Height - height) / 2;
        Transform.LocalPosition = new Vector3(Screen.Width / 2f + 300, widthValue * (Screen.Height / 2f - 150), 0);
        var local = Transform.LocalPosition;
        StartTween(Transform.TweenLocalMove(new Vector3(0, local.Y, local.Z), 1f));
    }

    protected override void Update()
    {
        if (Pressed())
        {
            // Stops the slide-in or drift, which would otherwise keep moving the node against the
            // pointer.
            KillTween();
            time = 0;
            isClick = true;
            MouseDownCallBack.Call(this);
        }
        // Checked after the press, so a press and release seen in the same frame leave isClick
        // false.
        if (Released())
        {
            isClick = false;
            MouseUpCallBack.Call(this);
        }
        if (isClick)
        {
            var pointer = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
            // Leaves Update altogether, so KeepOnScreen is skipped too and the node neither moves
            // nor hides while the finger stays this low.
            if (pointer.Y < BottomPosY) return;
            if (Camera.Main is { } camera)
            {
                var target = camera.ScreenToWorldPoint(new Vector3(pointer, distanceFromCamera));
                var delta = ignoreTimeScale ? GameObject.World.Time.UnscaledDeltaTime : GameObject.World.Time.DeltaTime;
                // Exponential easing makes the pull independent of frame rate: at speed 8 and 1/60
                // s the node covers 1 - e^(-0.133), about 12% of the remaining distance. The clamp
                // keeps Lerp from overshooting.
                var fraction = Math.Clamp(1 - MathF.Exp(-delta * speed), 0f, 1f);
                Transform.Position = Vector3.Lerp(Transform.Position, target, fraction);
            }
        }
        else if (++time % IdleFrames == 0)
        {
            // Reached on every 120th idle frame; the drift starts from the current position, and
            // KeepOnScreen holds it within the edges.
            var random = RandomSource.For(GameObject.World);
            var drift = new Vector3(random.Range(-RandomNum, RandomNum), random.Range(-RandomNum, RandomNum), 0);
            StartTween(Transform.TweenLocalMove(Transform.LocalPosition + drift, 2f));
        }
        KeepOnScreen();
    }

    protected override void OnDisable() => KillTween();

    protected override void OnDestroy()
    {
        objectHideCallBack.Clear();
        MouseUpCallBack.Clear();
        MouseDownCallBack.Clear();
    }

    private void KeepOnScreen()
    {
        var p = Transform.LocalPosition;
        // Half the screen less the margin, in layout units: 540 - 20 = 520 on a screen 1080 pixels
        // wide.
        var maxX = widthValue * (Screen.Width / 2f - ScreenMargin);
        var maxY = widthValue * (Screen.Height / 2f - ScreenMargin);
        if (p.X > maxX) p.X = maxX;
        else if (p.X < -maxX) p.X = -maxX;
        var fell = false;
        if (p.Y > maxY) p.Y = maxY;
        else fell = p.Y <= PosY;
        Transform.LocalPosition = p;
        if (!fell) return;
        // Ends the follow, so the pointer pulls the node again only after a new press.
        isClick = false;
        // Without a hide callback the node stays active at the bottom; with one, Lua is told
        // before the node is deactivated, which also kills the tween through OnDisable.
        if (objectHideCallBack.Get == null) return;
        objectHideCallBack.Call(this);
        GameObject.SetActive(false);
    }

    private static bool Pressed() => Input.GetMouseButtonDown(0) || Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;

    private static bool Released() =>
        Input.GetMouseButtonUp(0) || Input.TouchCount > 0 && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Canceled;

    private void StartTween(Tween next)
    {
        // Only one tween may move the node, so the running one is killed before its successor is
        // stored.
        KillTween();
        tween = next.SetEase(Ease.Linear);
    }

    private void KillTween()
    {
        tween?.Kill();
        tween = null;
    }
}
