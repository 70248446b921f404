namespace Lua;

/// <summary>
/// Reads scripts for <c>require</c> and <see cref="LuaState.DoFile"/>. The base reader looks in its search paths on
/// disk; hosts override <see cref="ReadFile"/> to serve a cache. Constructing a reader makes it the current one.
/// </summary>
public class LuaScriptReader
{
    private static LuaScriptReader? s_current;
    private readonly List<string> _searchPaths = [];

    public LuaScriptReader()
    {
        s_current = this;
    }

    /// <summary>The reader used by states that have none of their own.</summary>
    public static LuaScriptReader Current => s_current ?? new LuaScriptReader();

    public IReadOnlyList<string> SearchPaths => _searchPaths;

    public void AddSearchPath(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var normalized = folder.Replace('\\', '/');
        if (!_searchPaths.Contains(normalized)) _searchPaths.Add(normalized);
    }

    /// <summary>
    /// The bytes of <paramref name="fileName"/> (slash separated, ".lua" appended when missing), or null when not
    /// found.
    /// </summary>
    public virtual byte[]? ReadFile(string fileName) => ReadFromSearchPaths(fileName);

    /// <summary>Looks the script up in the search paths; names that would leave a search folder are not found.</summary>
    protected byte[]? ReadFromSearchPaths(string fileName)
    {
        var name = WithExtension(fileName).Replace('\\', '/');
        if (Path.IsPathRooted(name)) return null;
        foreach (var folder in _searchPaths)
        {
            var root = Path.GetFullPath(folder);
            var path = Path.GetFullPath(Path.Combine(root, name));
            if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            if (File.Exists(path)) return File.ReadAllBytes(path);
        }
        return null;
    }

    public static string WithExtension(string fileName) =>
        fileName.EndsWith(".lua", StringComparison.Ordinal) ? fileName : fileName + ".lua";
}
