
namespace Lua.Runtime;

/// <summary>
/// The binding layer's own Lua scripts, shipped in its sub-folder of the script root and cached under names
/// relative to it ("base.lua", "misc/functions.lua", "System/Timer.lua"...). They are embedded in this assembly
/// and copied to the output folder "LuaScripts/" for the resource build.
/// </summary>
public static class LuaSupportScripts
{
    /// <summary>The base script run by <see cref="LuaState.Start"/>; it requires the others.</summary>
    public const string BaseScript = "base.lua";

    private const string Prefix = "LuaScripts/";

    /// <summary>Every support script by cache name.</summary>
    public static IReadOnlyDictionary<string, byte[]> All { get; } = Load();

    private static Dictionary<string, byte[]> Load()
    {
        var assembly = typeof(LuaSupportScripts).Assembly;
        var scripts = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            scripts[resource[Prefix.Length..].Replace('\\', '/')] = memory.ToArray();
        }
        return scripts;
    }
}
