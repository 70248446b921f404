using System.Numerics;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// What the back end reported for this frame, plus the previous frame's keys and buttons for edge queries.
/// Positions are screen pixels with the origin at the bottom-left corner. A key or button changes at most once
/// a frame: a press and release reported in one frame (a click shorter than a frame) are queued, the press
/// shows this frame and the release the next, so neither is lost.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _keys = new();
    private readonly HashSet<KeyCode> _previousKeys = new();
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _text = new();
    private readonly Queue<(int Button, KeyCode Key, bool Down)> _deferred = new();
    private readonly HashSet<KeyCode> _keysChanged = new();
    private int _buttonsChanged;
    private int _buttons;
    private int _previousButtons;

    public Vector2 MousePosition { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public bool MousePresent { get; set; } = true;

    /// <summary>When set, the mouse's left button is also reported as finger 0 (phone profile on a desktop).</summary>
    public bool SimulateTouchWithMouse { get; set; }

    public string TextInput => _text.ToString();

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(KeyCode key) => _keys.Contains(key);

    public bool GetKeyDown(KeyCode key) => _keys.Contains(key) && !_previousKeys.Contains(key);

    public bool GetKeyUp(KeyCode key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool AnyKey => _keys.Count > 0 || _buttons != 0;

    public bool GetMouseButton(int button) => (_buttons & (1 << button)) != 0;

    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && (_previousButtons & (1 << button)) == 0;

    public bool GetMouseButtonUp(int button) => !GetMouseButton(button) && (_previousButtons & (1 << button)) != 0;

    /// <summary>Starts a new frame: the current keys and buttons become the previous ones; per-frame values reset.</summary>
    public void BeginFrame()
    {
        _previousKeys.Clear();
        _previousKeys.UnionWith(_keys);
        _previousButtons = _buttons;
        _text.Clear();
        ScrollDelta = Vector2.Zero;
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
            else if (t.Phase is TouchPhase.Began or TouchPhase.Moved) _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
        _keysChanged.Clear();
        _buttonsChanged = 0;
        while (_deferred.TryPeek(out var change) && !ChangedThisFrame(change.Button, change.Key))
        {
            _deferred.Dequeue();
            if (change.Button >= 0) ApplyMouseButton(change.Button, change.Down);
            else ApplyKey(change.Key, change.Down);
        }
    }

    /// <summary>Changes that wait for a later frame because their key or button already changed in this one.</summary>
    public int DeferredChanges => _deferred.Count;

    public void SetMousePosition(Vector2 position)
    {
        var delta = position - MousePosition;
        MousePosition = position;
        if (SimulateTouchWithMouse && GetMouseButton(0)) UpdateMouseTouch(TouchPhase.Moved, delta);
    }

    /// <summary>Reports a button's state; a second change within the frame waits for the next frame.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if (ChangedThisFrame(button, default) || _deferred.Count > 0)
        {
            if (LastState(button, default, GetMouseButton(button)) != down) _deferred.Enqueue((button, default, down));
            return;
        }
        ApplyMouseButton(button, down);
    }

    private void ApplyMouseButton(int button, bool down)
    {
        var mask = 1 << button;
        var was = (_buttons & mask) != 0;
        if (was == down) return;
        _buttons = down ? _buttons | mask : _buttons & ~mask;
        _buttonsChanged |= mask;
        if (SimulateTouchWithMouse && button == 0) UpdateMouseTouch(down ? TouchPhase.Began : TouchPhase.Ended, Vector2.Zero);
    }

    public void AddScroll(Vector2 delta) => ScrollDelta += delta;

    /// <summary>Reports a key's state; a second change within the frame waits for the next frame.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (ChangedThisFrame(-1, key) || _deferred.Count > 0)
        {
            if (LastState(-1, key, GetKey(key)) != down) _deferred.Enqueue((-1, key, down));
            return;
        }
        ApplyKey(key, down);
    }

    private void ApplyKey(KeyCode key, bool down)
    {
        if (down ? _keys.Add(key) : _keys.Remove(key)) _keysChanged.Add(key);
    }

    private bool ChangedThisFrame(int button, KeyCode key) =>
        button >= 0 ? (_buttonsChanged & (1 << button)) != 0 : _keysChanged.Contains(key);

    /// <summary>The state a key or button will have once the queued changes are applied.</summary>
    private bool LastState(int button, KeyCode key, bool current)
    {
        foreach (var change in _deferred)
            if (change.Button == button && (button >= 0 || change.Key == key)) current = change.Down;
        return current;
    }

    public void AddText(string text) => _text.Append(text);

    public void AddText(char c) => _text.Append(c);

    public void SetTouch(Touch touch)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId != touch.FingerId) continue;
            _touches[i] = touch;
            return;
        }
        _touches.Add(touch);
    }

    private void UpdateMouseTouch(TouchPhase phase, Vector2 delta)
    {
        var existing = _touches.FindIndex(t => t.FingerId == 0);
        if (phase == TouchPhase.Moved && existing >= 0 && _touches[existing].Phase == TouchPhase.Began)
            phase = TouchPhase.Began; // began and moved in one frame still reads as began
        SetTouch(new Touch(0, MousePosition, delta, phase));
    }
}
