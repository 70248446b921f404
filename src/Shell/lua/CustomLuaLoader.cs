using Framework;
using Lua;

namespace GameSpace;

/// <summary>
/// The script reader of <see cref="LuaComponent"/>: serves <c>require</c> and <c>DoFile</c> from the host's script
/// cache, then from the search paths (added in editor-resource mode only). A script found in neither raises
/// "File '{name}' not loaded.".
/// </summary>
public sealed class CustomLuaLoader : LuaScriptReader
{
    private readonly GetScript m_GetScript;

    /// <summary>Looks a script up by its name with ".lua".</summary>
    public delegate bool GetScript(string fileName, out byte[]? buffer);

    public CustomLuaLoader(GetScript getScript)
    {
        ArgumentNullException.ThrowIfNull(getScript);
        m_GetScript = getScript;
    }

    public override byte[]? ReadFile(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var name = WithExtension(fileName.Replace('\\', '/'));
        if (m_GetScript(name, out var buffer) && buffer != null) return buffer;
        return ReadFromSearchPaths(name) ?? throw new FrameworkException($"File '{name}' not loaded.");
    }
}
