/*
 * Builds, once at type initialisation, the table that InputSampler walks after each poll to turn
 * window key states into engine key changes. An engine key counts as down while at least one
 * window key in its array is down, so either Enter key holds Return.
 */
using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Each engine key and the window keys that report as it (plain arrays: the table is built as the window opens).</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Code, KeyboardKey[] Keys)[] Keys = Build();

    private static (KeyCode, KeyboardKey[])[] Build()
    {
        (KeyCode, KeyboardKey[])[] named =
        [
            (KeyCode.Backspace, [KeyboardKey.Backspace]), (KeyCode.Tab, [KeyboardKey.Tab]), (KeyCode.Return, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
            (KeyCode.Escape, [KeyboardKey.Escape]), (KeyCode.Space, [KeyboardKey.Space]), (KeyCode.Delete, [KeyboardKey.Delete]),
            (KeyCode.UpArrow, [KeyboardKey.Up]), (KeyCode.DownArrow, [KeyboardKey.Down]), (KeyCode.RightArrow, [KeyboardKey.Right]),
            (KeyCode.LeftArrow, [KeyboardKey.Left]), (KeyCode.Insert, [KeyboardKey.Insert]), (KeyCode.Home, [KeyboardKey.Home]),
            (KeyCode.End, [KeyboardKey.End]), (KeyCode.PageUp, [KeyboardKey.PageUp]), (KeyCode.PageDown, [KeyboardKey.PageDown]),
            (KeyCode.RightShift, [KeyboardKey.RightShift]), (KeyCode.LeftShift, [KeyboardKey.LeftShift]),
            (KeyCode.RightControl, [KeyboardKey.RightControl]), (KeyCode.LeftControl, [KeyboardKey.LeftControl]),
            (KeyCode.RightAlt, [KeyboardKey.RightAlt]), (KeyCode.LeftAlt, [KeyboardKey.LeftAlt]),
        ];
        // The length must match what is filled below: 21 named + 26 + 10 + 12 = 69. Too small
        // throws during type initialisation; too large leaves entries whose null array
        // InputSampler would fail on.
        var keys = new (KeyCode, KeyboardKey[])[named.Length + 26 + 10 + 12];
        named.CopyTo(keys, 0);
        var n = named.Length;
        // Relies on both enums numbering these keys consecutively; n runs on, so letters take 21
        // to 46.
        for (var i = 0; i < 26; i++) keys[n++] = (KeyCode.A + i, [KeyboardKey.A + i]);
        for (var i = 0; i < 10; i++) keys[n++] = (KeyCode.Alpha0 + i, [KeyboardKey.Zero + i]);
        for (var i = 0; i < 12; i++) keys[n++] = (KeyCode.F1 + i, [KeyboardKey.F1 + i]);
        return keys;
    }
}
