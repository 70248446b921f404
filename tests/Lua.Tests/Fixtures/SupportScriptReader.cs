using System.Text;
using Lua.Runtime;

namespace Lua.Tests.Fixtures;

/// <summary>Serves the shipped support scripts plus test scripts, recording the names asked for.</summary>
internal sealed class SupportScriptReader(Dictionary<string, string>? extra = null) : LuaScriptReader
{
    public List<string> Requests { get; } = [];

    public override byte[]? ReadFile(string fileName)
    {
        Requests.Add(fileName);
        var name = WithExtension(fileName);
        if (extra != null && extra.TryGetValue(name, out var text)) return Encoding.UTF8.GetBytes(text);
        return LuaSupportScripts.All.GetValueOrDefault(name);
    }
}
