namespace Lua.Generator.Model;

/// <summary>
/// How one C# type crosses the Lua stack, as C# fragments. <see cref="Check"/> and <see cref="Read"/> hold
/// <see cref="Slot"/> where the stack index goes, <see cref="Push"/> where the pushed value goes.
/// </summary>
internal sealed record TypeRef(string Name, string Check, string Read, string Push, int Rank)
{
    public const string Slot = "\u0001";

    public string CheckAt(string index) => Check.Replace(Slot, index);

    public string ReadAt(string index) => Read.Replace(Slot, index);

    public string PushOf(string value) => Push.Replace(Slot, value);
}
