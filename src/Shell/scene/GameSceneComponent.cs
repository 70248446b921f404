using System.Numerics;
using Engine.Cameras;
using Engine.Physics;
using Engine.Platform;
using Engine.Renderers;
using Engine.Timing;
using Engine.UI;
using Framework;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// The scene-input hub of the root node. Turns the mouse (desktop) or a single touch (phones) into taps, drags,
/// long presses and clicks on the 2D colliders of <see cref="m_LayerMask"/>, handed to Lua's ray callback with
/// the world point, the node hit (or -1), the <see cref="TouchEvent"/> and the touch count. A press that lands on
/// a UI graphic taking hits (a button, a panel, a tutorial mask outside its hole) belongs to the UI and starts no
/// scene press. Without a callback a press plays the click effect. Also holds the global lock on UI button
/// presses, counted in real time.
/// </summary>
public sealed class GameSceneComponent : FrameworkComponent
{
    private const float RayLength = 500f;

    /// <summary>Click effect, played at a press when no ray callback is set.</summary>
    public ParticleSystem? ClickEff;

    public LuaFunction? m_SceneRayCallBack;

    /// <summary>Seconds: minimum spacing of two presses; also the base of the long-press and click windows.</summary>
    public float m_DownInterva = 0.1f;

    /// <summary>Game time of the current press plus <see cref="m_DownInterva"/> (pushed on by moves); 0 when no press is active.</summary>
    public float m_NextDownTime;

    /// <summary>Seconds after <see cref="m_NextDownTime"/> from which a held press counts as long.</summary>
    public float m_LongPressOnTime = 1f;

    /// <summary>Seconds after <see cref="m_NextDownTime"/> within which a release counts as a click.</summary>
    public float m_ClickOnTime = 0.2f;

    /// <summary>Screen position of the current press.</summary>
    public Vector3 m_BeginTouchPos;

    /// <summary>Layers the scene ray hits; <see cref="Constant.Layer.SceneHitLayerId"/> alone by default.</summary>
    public int m_LayerMask = 1 << Constant.Layer.SceneHitLayerId;

    /// <summary>UI button presses are locked.</summary>
    public bool AllUIClickRestrict;

    /// <summary>Real time when the lock was set.</summary>
    public float m_ClickStartTime;

    /// <summary>Lock duration in seconds.</summary>
    public float m_ClickRestoreTime;

    // Game time before which a new press is ignored; unlike m_NextDownTime it survives the release.
    private float _pressAllowedAfter = float.NegativeInfinity;
    private bool _pressing;
    private readonly List<RaycastResult> _uiHits = new();

    public void SetRayCallBack(LuaFunction? rayCallBack) => m_SceneRayCallBack = rayCallBack;

    /// <summary>The mask becomes the single layer <paramref name="layer"/> modulo 32.</summary>
    public void SetLayerMask(int layer) => m_LayerMask = 1 << (((layer % 32) + 32) % 32);

    /// <summary>Locks UI button presses for <paramref name="time"/> seconds of real time; a later call replaces the earlier lock.</summary>
    public void SetClickRestoreTime(float time)
    {
        m_ClickStartTime = Time.RealtimeSinceStartup;
        m_ClickRestoreTime = time;
        AllUIClickRestrict = true;
    }

    public static void PauseAllTween() => Tweens.PauseAll();

    /// <summary>Kills every running tween without completing it.</summary>
    public static void KillAllTween() => Tweens.KillAll(complete: false);

    /// <summary>Hands Lua the world point of <paramref name="screenPoint"/> and the collider node under it on the scene layers, or -1.</summary>
    public void CheckHit(Vector3 screenPoint, TouchEvent state, int toushCount)
    {
        if (m_SceneRayCallBack is not { IsAlive: true } callBack || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(screenPoint);
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, RayLength, m_LayerMask);
        if (hit.Collider is { } collider) callBack.Call(world, collider.GameObject, (int)state, toushCount);
        else callBack.Call(world, -1, (int)state, toushCount);
    }

    /// <summary>Shows the click effect at the world point of <paramref name="screenPoint"/> (z = 0) and plays it from the start.</summary>
    public void PlayClickEffect(Vector3 screenPoint)
    {
        if (ClickEff is not { IsAlive: true } effect || Camera.Main is not { } camera) return;
        effect.GameObject.SetActive(true);
        var world = camera.ScreenToWorldPoint(screenPoint);
        effect.Transform.Position = world with { Z = 0 };
        effect.Simulate(0f, withChildren: true, restart: true);
        effect.Play(withChildren: true);
    }

    protected override void Update()
    {
        if (AllUIClickRestrict && Time.RealtimeSinceStartup > m_ClickStartTime + m_ClickRestoreTime) AllUIClickRestrict = false;
        var phone = GameObject.World.App.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;
        if (m_SceneRayCallBack == null)
        {
            if (!phone && Input.GetMouseButtonDown(0)) PlayClickEffect(MousePosition);
            else if (phone && Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Began) PlayClickEffect(ToScreen(Input.GetTouch(0).Position));
            return;
        }
        if (phone) ReadTouches();
        else ReadMouse();
    }

    private static Vector3 MousePosition => ToScreen(Input.MousePosition);

    private static Vector3 ToScreen(Vector2 position) => new(position, 0);

    private void ReadMouse()
    {
        var now = Time.GameTime;
        var mouse = MousePosition;
        if (Input.GetMouseButtonDown(0) && TryBeginPress(now, mouse)) CheckHit(mouse, TouchEvent.Down, 1);
        if (!_pressing) return;
        if (Input.GetMouseButton(0))
        {
            if (mouse != m_BeginTouchPos)
            {
                m_NextDownTime = now + m_DownInterva;
                CheckHit(mouse, TouchEvent.Move, 1);
            }
            else if (IsLongPress(now))
            {
                CheckHit(mouse, TouchEvent.Stationary, 1);
            }
        }
        if (!Input.GetMouseButtonUp(0)) return;
        var click = mouse == m_BeginTouchPos && IsClick(now);
        EndPress();
        CheckHit(mouse, TouchEvent.Up, 1);
        if (click) CheckHit(mouse, TouchEvent.Click, 1);
    }

    private void ReadTouches()
    {
        var count = Input.TouchCount;
        if (count == 2)
        {
            if (Input.GetTouch(1).Phase == TouchPhase.Ended) CheckHit(Vector3.Zero, TouchEvent.Up, 2);
            return;
        }
        if (count != 1) return;
        var now = Time.GameTime;
        var touch = Input.GetTouch(0);
        var point = ToScreen(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began when TryBeginPress(now, point):
                CheckHit(point, TouchEvent.Down, count);
                break;
            case TouchPhase.Moved when _pressing:
                m_NextDownTime = now + m_DownInterva;
                CheckHit(point, TouchEvent.Move, count);
                break;
            case TouchPhase.Stationary when _pressing && IsLongPress(now):
                CheckHit(point, TouchEvent.Stationary, count);
                break;
            case TouchPhase.Ended when _pressing:
                var click = Vector3.DistanceSquared(point, m_BeginTouchPos) < 1e-10f && IsClick(now);
                EndPress();
                if (click) CheckHit(point, TouchEvent.Click, count);
                CheckHit(point, TouchEvent.Up, count);
                break;
        }
    }

    private bool TryBeginPress(float now, Vector3 point)
    {
        if (now <= _pressAllowedAfter || IsOverUI(point)) return false;
        _pressAllowedAfter = now + m_DownInterva;
        m_NextDownTime = now + m_DownInterva;
        m_BeginTouchPos = point;
        _pressing = true;
        return true;
    }

    private bool IsOverUI(Vector3 point)
    {
        if (GameObject.World.GetSystem<EventSystem>() is not { } events) return false; // no UI takes pointers yet
        events.RaycastAll(new Vector2(point.X, point.Y), _uiHits);
        var over = _uiHits.Count > 0;
        _uiHits.Clear();
        return over;
    }

    private bool IsLongPress(float now) => m_NextDownTime > 0 && now >= m_NextDownTime + m_LongPressOnTime;

    private bool IsClick(float now) => m_NextDownTime > 0 && now <= m_NextDownTime + m_ClickOnTime;

    private void EndPress()
    {
        m_NextDownTime = 0;
        _pressing = false;
    }
}
