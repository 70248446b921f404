/*
 * A message or map entry type whose fields can be found by name or number, or walked in number
 * order. The constructor builds both indexes from the sorted list and nothing alters them later,
 * so extending a message means building a new one with WithFields and putting it in the database
 * in place of the old.
 */
namespace Lua.Protobuf.Schema;

internal sealed class ProtoMessage : ProtoType
{
    private readonly Dictionary<string, ProtoField> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ProtoField> _byNumber = new();

    public ProtoMessage(string fullName, bool isMapEntry, bool isProto3, IEnumerable<ProtoField> fields) : base(fullName)
    {
        IsMapEntry = isMapEntry;
        IsProto3 = isProto3;
        // The sort is stable, so among fields of equal number the later one wins in the number
        // index, though Fields keeps both.
        Fields = fields.OrderBy(f => f.Number).ToArray();
        foreach (ProtoField field in Fields)
        {
            _byName[field.Name] = field;
            _byNumber[field.Number] = field;
        }
    }

    /// <summary>A copy with <paramref name="extra"/> fields added (replacing fields of the same number).</summary>
    public ProtoMessage WithFields(IEnumerable<ProtoField> extra)
    {
        // Copied to a list because the sequence is walked twice, for its numbers and for its
        // fields.
        var added = extra.ToList();
        var numbers = added.Select(f => f.Number).ToHashSet();
        // Only numbers decide what is replaced. If an added field shares just its name with an old
        // one, both stay and FieldByName returns the higher-numbered.
        return new ProtoMessage(FullName, IsMapEntry, IsProto3, Fields.Where(f => !numbers.Contains(f.Number)).Concat(added));
    }

    public override TypeKind Kind => IsMapEntry ? TypeKind.Map : TypeKind.Message;

    public bool IsMapEntry { get; }

    public bool IsProto3 { get; }

    /// <summary>Fields in field-number order.</summary>
    public IReadOnlyList<ProtoField> Fields { get; }

    public ProtoField? FieldByName(string name) => _byName.GetValueOrDefault(name);

    public ProtoField? FieldByNumber(int number) => _byNumber.GetValueOrDefault(number);
}
