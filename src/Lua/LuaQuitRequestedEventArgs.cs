namespace Lua;

/// <summary>Game code called <c>os.exit</c>; the host decides how to quit.</summary>
public sealed class LuaQuitRequestedEventArgs(int exitCode) : EventArgs
{
    /// <summary>The exit code asked for: 0 for success (<c>os.exit()</c>, <c>os.exit(true)</c>), 1 for <c>os.exit(false)</c>.</summary>
    public int ExitCode { get; } = exitCode;
}
