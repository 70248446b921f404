namespace Lua;

public static class LuaFunctionExtensions
{
    /// <summary>An action that calls <paramref name="function"/> without arguments while it is alive; null for no function.</summary>
    public static Action? AsActionWhileAlive(this LuaFunction? function) =>
        function is null ? null : () => { if (function.IsAlive) function.Call(); };
}
