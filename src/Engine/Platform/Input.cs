/*
 * Forwards each query to the InputState of the current world and keeps no state of its own, so
 * component code can read input without holding a world reference.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Platform;

/// <summary>The current world's input, for component code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on every access, so a change of World.Current takes effect with the next
    /// query.
    /// </summary>
    private static InputState State => World.Current.Input;

    public static Vector2 MousePosition => State.MousePosition;
    public static Vector2 MouseScrollDelta => State.ScrollDelta;
    public static bool MousePresent => State.MousePresent;
    public static int TouchCount => State.TouchCount;
    public static string InputString => State.TextInput;
    public static bool AnyKey => State.AnyKey;
    /// <summary>
    /// Valid indices run from 0 to TouchCount - 1; others throw from the underlying list.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
}
