using System.Numerics;
using System.Text;
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>
/// Reads the window's input after every poll of its events and keeps the changes, in order, until the frame
/// takes them. The window is polled several times a frame (while the frame pacer waits), so a click or key tap
/// shorter than a frame shows as a press and a release rather than as nothing.
/// </summary>
internal sealed class InputSampler
{
    private static readonly (MouseButton Native, int Button)[] s_buttons = [(MouseButton.Left, 0), (MouseButton.Right, 1), (MouseButton.Middle, 2)];

    private readonly List<(int Button, KeyCode Key, bool Down)> _changes = new();
    private readonly bool[] _buttonsDown = new bool[s_buttons.Length];
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyboardKey> _tapped = new();
    private readonly StringBuilder _text = new();
    private Vector2 _wheel;

    /// <summary>Records what changed since the last poll; call right after each poll, which clears the window's queues.</summary>
    public void Sample()
    {
        for (var i = 0; i < s_buttons.Length; i++)
        {
            var down = Raylib.IsMouseButtonDown(s_buttons[i].Native);
            if (down == _buttonsDown[i]) continue;
            _buttonsDown[i] = down;
            _changes.Add((s_buttons[i].Button, KeyCode.None, down));
        }

        _tapped.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _tapped.Add((KeyboardKey)key);
        foreach (var (code, keys) in KeyMap.Keys)
        {
            var down = AnyDown(keys);
            var was = _keysDown.Contains(code);
            if (down != was)
            {
                if (down) _keysDown.Add(code);
                else _keysDown.Remove(code);
                _changes.Add((-1, code, down));
            }
            else if (!down && AnyTapped(keys))
            {
                // Pressed and released again between two polls.
                _changes.Add((-1, code, true));
                _changes.Add((-1, code, false));
            }
        }

        _wheel += Raylib.GetMouseWheelMoveV();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) _text.Append(char.ConvertFromUtf32(c));
    }

    private static bool AnyDown(KeyboardKey[] keys)
    {
        foreach (var key in keys)
            if (Raylib.IsKeyDown(key)) return true;
        return false;
    }

    private bool AnyTapped(KeyboardKey[] keys)
    {
        foreach (var key in keys)
            if (_tapped.Contains(key)) return true;
        return false;
    }

    /// <summary>Hands the changes gathered since the last frame to the world's input, in the order they happened.</summary>
    public void Deliver(InputState input)
    {
        foreach (var (button, key, down) in _changes)
        {
            if (button >= 0) input.SetMouseButton(button, down);
            else input.SetKey(key, down);
        }
        _changes.Clear();
        if (_wheel != Vector2.Zero) input.AddScroll(_wheel);
        _wheel = Vector2.Zero;
        if (_text.Length > 0) input.AddText(_text.ToString());
        _text.Clear();
    }
}
