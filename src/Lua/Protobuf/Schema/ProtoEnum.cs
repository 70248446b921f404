/*
 * An enum type indexed both ways, from name to number and from number to name. The constructor
 * fills both indexes once, and lookups never change them.
 */
namespace Lua.Protobuf.Schema;

internal sealed class ProtoEnum : ProtoType
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _byValue = new();

    public ProtoEnum(string fullName, IEnumerable<(string Name, int Value)> values) : base(fullName)
    {
        // Aliases share a number: with A = 1 then B = 1, both names resolve to 1 but NameOf(1)
        // gives "A", since TryAdd keeps the first. FirstValue stays null for an empty enum.
        foreach (var (name, value) in values)
        {
            _byName[name] = value;
            _byValue.TryAdd(value, name);
            FirstValue ??= value;
        }
    }

    public override TypeKind Kind => TypeKind.Enum;

    /// <summary>The first declared value: the default of a proto2 enum field.</summary>
    public int? FirstValue { get; }

    public bool TryGetValue(string name, out int value) => _byName.TryGetValue(name, out value);

    /// <summary>
    /// The range test precedes the cast because 4294967296 would otherwise wrap to 0 and find the
    /// wrong name.
    /// </summary>
    public string? NameOf(long value) => value is >= int.MinValue and <= int.MaxValue && _byValue.TryGetValue((int)value, out string? name) ? name : null;
}
