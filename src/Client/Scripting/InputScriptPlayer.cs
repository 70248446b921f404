using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Client.Scripting;

/// <summary>
/// Plays an input script into the world's input, after the back end has polled and before pointer events are
/// dispatched: while it plays, the scripted pointer replaces the real mouse (a script ending with the button held
/// keeps holding it). Times are the world's real time,
/// so a run stepping a fixed frame time plays the same every time. The first step plays once a frame has been
/// drawn, when the scene's rects have their places.
/// </summary>
public sealed class InputScriptPlayer(InputScript script, Action<string> screenshot) : IFrameSystem
{
    private bool _drawn;
    private bool _handedBack;
    private bool _playedOut;
    private int _next;
    private double _resumeAt;
    private Vector2 _pointer;
    private bool _down;
    private bool _releaseNext;
    private Vector2 _moveFrom;
    private double _moveStart;
    private double _moveSeconds;
    private Vector2 _moveTo;

    public FrameStage Stage => FrameStage.Input;

    /// <summary>Before the event system (order 0).</summary>
    public int Order => -100;

    /// <summary>Every step has been played, its last wait or move included.</summary>
    public bool IsFinished => Failure is not null || _playedOut;

    /// <summary>Why the script stopped early (a node that cannot be found), or null.</summary>
    public string? Failure { get; private set; }

    public void Run(World world)
    {
        // Once played out (its last release delivered), the pointer is the back end's again.
        if (_handedBack) return;
        if (IsFinished && !_down) _handedBack = true;
        var now = world.Time.RealTime;
        if (!_drawn)
        {
            _drawn = true;
            _resumeAt = now;
        }
        else if (_releaseNext)
        {
            _releaseNext = false;
            _down = false;
        }
        else
        {
            Advance(world, now);
        }
        if (_moveSeconds > 0)
        {
            var t = Math.Clamp((now - _moveStart) / _moveSeconds, 0, 1);
            _pointer = Vector2.Lerp(_moveFrom, _moveTo, (float)t);
        }
        world.Input.SetMousePosition(_pointer);
        world.Input.SetMouseButton(0, _down);
        _playedOut = _next >= script.Steps.Count && !_releaseNext && now + 1e-9 >= _resumeAt;
    }

    /// <summary>Plays steps until one takes the frame (a pointer change) or asks to wait.</summary>
    private void Advance(World world, double now)
    {
        while (Failure is null && _next < script.Steps.Count && now + 1e-9 >= _resumeAt)
        {
            var step = script.Steps[_next++];
            switch (step.Action)
            {
                case InputScriptAction.Wait:
                    _resumeAt = now + step.Seconds;
                    break;
                case InputScriptAction.Screenshot:
                    screenshot(step.Text);
                    break;
                case InputScriptAction.Tap or InputScriptAction.Press:
                    var at = step.Point;
                    if (step.Text.Length > 0)
                    {
                        if (NodeCentre(world, step.Text) is not { } centre)
                        {
                            Failure = $"input script line {step.Line}: no UI node at '{step.Text}'.";
                            return;
                        }
                        at = centre;
                    }
                    MoveTo(at, now, 0);
                    _down = true;
                    _releaseNext = step.Action == InputScriptAction.Tap;
                    return;
                case InputScriptAction.Release:
                    _down = false;
                    return;
                case InputScriptAction.Type:
                    world.Input.AddText(step.Text);
                    return;
                case InputScriptAction.Move:
                    MoveTo(step.Point, now, step.Seconds);
                    _resumeAt = now + step.Seconds;
                    return;
            }
        }
    }

    private void MoveTo(Vector2 point, double now, double seconds)
    {
        _moveFrom = _pointer;
        _moveTo = point;
        _moveStart = now;
        _moveSeconds = seconds;
        if (seconds <= 0) _pointer = point;
    }

    /// <summary>The screen point at the centre of the active UI node at <paramref name="path"/> ("Root/Child/..."), or null.</summary>
    private static Vector2? NodeCentre(World world, string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var root = world.Roots.FirstOrDefault(r => r.GameObject.Name == rootName);
        var node = slash < 0 ? root : root?.Find(path[(slash + 1)..]);
        if (node is not RectTransform rect || !rect.GameObject.ActiveInHierarchy) return null;
        var camera = rect.GameObject.GetComponentInParent<Canvas>()?.ViewCamera;
        return UIGeometry.LocalToScreen(rect, rect.Rect.Center, camera);
    }
}
