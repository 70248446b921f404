using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.Timing;
using Engine.UI;

namespace Client.Scripting;

/// <summary>
/// Runs an input script against a world through its input, one step each frame after the back end's poll, from
/// the second frame on (the first has placed the canvases): a tap moves the pointer to the centre of the node's
/// rect on screen and presses the left button, releasing it the next frame; a press holds the button, through
/// moves, until a release, the scripted pointer replacing the device's meanwhile; waits and moves count the world's
/// real time. The limits of waits for a node or a log line count the limit clock's time: work on other threads (the
/// servers) answers in wall time, however fast a headless run steps its frames. A wait that runs out, or a tap whose
/// node never appears, is an error that ends the run (<see cref="Failed"/>).
/// </summary>
public sealed class InputScriptRunner : ILogSink, IDisposable
{
    private readonly InputScript _script;
    private readonly Action<string>? _screenshot;
    private readonly List<string> _logLines = new();
    private int _logCursor;
    private int _current;
    private readonly IClock? _limitClock;
    private double? _startedAt;
    private double? _limitStartedAt;
    private Action<InputState>? _release;
    private bool _drawn;
    private bool _held;
    private Vector2 _pointer;
    private Vector2 _moveFrom;

    /// <param name="screenshot">Saves the next frame to a file; null where there is no window.</param>
    /// <param name="limitClock">The clock of the waits' limits; null: the world's real time.</param>
    public InputScriptRunner(InputScript script, Action<string>? screenshot, IClock? limitClock = null)
    {
        _script = script;
        _screenshot = screenshot;
        _limitClock = limitClock;
        Log.AddSink(this);
    }

    public bool Finished => _current >= _script.Actions.Count;

    public bool Failed { get; private set; }

    public void Write(in LogMessage message)
    {
        lock (_logLines) _logLines.Add(message.Message);
    }

    public void Dispose() => Log.RemoveSink(this);

    /// <summary>Applies this frame's step to the world's input.</summary>
    public void Step(World world)
    {
        if (!_drawn)
        {
            _drawn = true;
            return;
        }
        if (_release is { } release)
        {
            // The release takes its own frame, so a tap or key right after it is seen as a new press.
            _release = null;
            release(world.Input);
            return;
        }
        if (_held) Point(world.Input, _pointer, down: true);
        var now = world.Time.RealTime;
        while (!Finished && !Failed)
        {
            var action = _script.Actions[_current];
            _startedAt ??= now;
            var waited = now - _startedAt.Value;
            var limitNow = _limitClock?.Seconds ?? now;
            _limitStartedAt ??= limitNow;
            var limitWaited = limitNow - _limitStartedAt.Value;
            switch (action.Kind)
            {
                case InputScriptActionKind.Tap:
                    if (FindNode(world, action.Argument) is not { } node)
                    {
                        if (limitWaited >= action.Seconds) Fail(world, action, $"no active node '{action.Argument}' to tap after {Seconds(action.Seconds)}.");
                        return;
                    }
                    if (ScreenCentre(node) is not { } at)
                    {
                        Fail(world, action, $"node '{action.Argument}' has no rect on a canvas to tap.");
                        return;
                    }
                    Log.Info($"Input script line {action.Line}: tap {action.Argument} at ({at.X:F0}, {at.Y:F0}).");
                    _pointer = at;
                    world.Input.SetMousePosition(at);
                    world.Input.SetMouseButton(0, true);
                    _release = input =>
                    {
                        input.SetMousePosition(at);
                        input.SetMouseButton(0, false);
                    };
                    Next();
                    return;
                case InputScriptActionKind.Press:
                    var pressAt = action.Point;
                    if (pressAt is null)
                    {
                        if (FindNode(world, action.Argument) is not { } pressed)
                        {
                            if (limitWaited >= action.Seconds) Fail(world, action, $"no active node '{action.Argument}' to press after {Seconds(action.Seconds)}.");
                            return;
                        }
                        pressAt = ScreenCentre(pressed);
                    }
                    _held = true;
                    Point(world.Input, _pointer = pressAt ?? _pointer, down: true);
                    Next();
                    return;
                case InputScriptActionKind.Move:
                    if (waited == 0) _moveFrom = _pointer;
                    var progress = action.Seconds > 0 ? Math.Min(waited / action.Seconds, 1) : 1;
                    Point(world.Input, _pointer = Vector2.Lerp(_moveFrom, action.Point!.Value, (float)progress), _held);
                    if (progress < 1) return;
                    Next();
                    return;
                case InputScriptActionKind.Release:
                    _held = false;
                    Point(world.Input, _pointer, down: false);
                    Next();
                    return;
                case InputScriptActionKind.Type:
                    world.Input.AddText(action.Argument);
                    Next();
                    return;
                case InputScriptActionKind.Key:
                    world.Input.SetKey(action.Key, true);
                    _release = input => input.SetKey(action.Key, false);
                    Next();
                    return;
                case InputScriptActionKind.Wait:
                    if (waited < action.Seconds) return;
                    break;
                case InputScriptActionKind.WaitLog:
                    if (!TakeLogLine(action.Argument))
                    {
                        if (limitWaited >= action.Seconds) Fail(world, action, $"no log line containing \"{action.Argument}\" within {Seconds(action.Seconds)}.");
                        return;
                    }
                    break;
                case InputScriptActionKind.WaitNode:
                    if (FindNode(world, action.Argument) == null)
                    {
                        if (limitWaited >= action.Seconds) Fail(world, action, $"no active node '{action.Argument}' within {Seconds(action.Seconds)}.");
                        return;
                    }
                    break;
                case InputScriptActionKind.WaitFile:
                    if (!File.Exists(action.Argument))
                    {
                        if (limitWaited >= action.Seconds) Fail(world, action, $"no file '{action.Argument}' within {Seconds(action.Seconds)}.");
                        return;
                    }
                    break;
                case InputScriptActionKind.Screenshot:
                    if (_screenshot is { } save) save(action.Argument);
                    else Log.Warning($"Input script line {action.Line}: no window, so no screenshot '{action.Argument}'.");
                    break;
                case InputScriptActionKind.Quit:
                    Log.Info($"Input script line {action.Line}: quit.");
                    Next();
                    world.App.Quit();
                    return;
            }
            Next();
        }
    }

    private static void Point(InputState input, Vector2 at, bool down)
    {
        input.SetMousePosition(at);
        input.SetMouseButton(0, down);
    }

    private void Next()
    {
        _current++;
        _startedAt = null;
        _limitStartedAt = null;
    }

    /// <summary>Log lines are taken in order: a wait matches only lines logged after the one the previous wait matched.</summary>
    private bool TakeLogLine(string text)
    {
        lock (_logLines)
        {
            for (var i = _logCursor; i < _logLines.Count; i++)
            {
                if (!_logLines[i].Contains(text, StringComparison.Ordinal)) continue;
                _logCursor = i + 1;
                return true;
            }
        }
        return false;
    }

    private void Fail(World world, InputScriptAction action, string problem)
    {
        Failed = true;
        Log.Error($"Input script line {action.Line}: {problem}");
        world.App.Quit();
    }

    /// <summary>An active node by name anywhere, or by a path whose first name is found anywhere and the rest below it.</summary>
    public static GameObject? FindNode(World world, string nameOrPath)
    {
        var names = nameOrPath.Split('/');
        foreach (var root in world.Roots)
            if (Search(root, names) is { } hit) return hit;
        return null;
    }

    private static GameObject? Search(Transform at, string[] names)
    {
        if (!at.GameObject.ActiveInHierarchy) return null;
        if (at.GameObject.Name == names[0] && Below(at, names) is { } found) return found;
        for (var i = 0; i < at.ChildCount; i++)
            if (Search(at.GetChild(i), names) is { } hit) return hit;
        return null;
    }

    private static GameObject? Below(Transform start, string[] names)
    {
        var at = start;
        for (var i = 1; i < names.Length; i++)
        {
            if (at.Find(names[i]) is not { } child) return null;
            at = child;
        }
        return at.GameObject.ActiveInHierarchy ? at.GameObject : null;
    }

    /// <summary>The centre of the node's rect in screen pixels (origin bottom-left), through its canvas's camera.</summary>
    public static Vector2? ScreenCentre(GameObject node)
    {
        if (node.GetComponent<RectTransform>() is not { } rect) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var camera = node.GetComponentInParent<Canvas>()?.RootCanvas.ViewCamera;
        var screen = camera == null ? centre : camera.WorldToScreenPoint(centre);
        return new Vector2(screen.X, screen.Y);
    }

    private static string Seconds(double seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";
}
