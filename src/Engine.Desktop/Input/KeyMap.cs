using Engine.Platform;
using Raylib_cs;

namespace Engine.Desktop.Input;

/// <summary>Window keys and the engine key each reports as.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Key, KeyCode Code)[] Keys = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown), (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return keys.ToArray();
    }
}
