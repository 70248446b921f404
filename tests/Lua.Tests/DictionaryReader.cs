namespace Lua.Tests;

/// <summary>A reader over an in-memory script table, recording every name it is asked for.</summary>
internal sealed class DictionaryReader(Dictionary<string, string> scripts) : LuaScriptReader
{
    public List<string> Requests { get; } = [];

    public override byte[]? ReadFile(string fileName)
    {
        Requests.Add(fileName);
        return scripts.TryGetValue(WithExtension(fileName), out var text) ? System.Text.Encoding.UTF8.GetBytes(text) : null;
    }
}
