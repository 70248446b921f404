namespace Lua.Protobuf.Schema;

/// <summary>
/// The loaded types of one protobuf state. Loading a type that exists replaces it, so schemas can be
/// loaded again; field types are looked up by name at use, so files may load in any order.
/// </summary>
internal sealed class TypeDatabase
{
    private readonly Dictionary<string, ProtoType> _types = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();

    /// <summary>Changes whenever a type is added, replaced or removed.</summary>
    public int Generation { get; private set; }

    /// <summary>Types in load order (first load of each name).</summary>
    public IEnumerable<ProtoType> Types => _order.Select(n => _types[n]);

    public static string Normalize(string name) => name.StartsWith('.') ? name : "." + name;

    public ProtoType? Find(string name) => _types.GetValueOrDefault(Normalize(name));

    public ProtoMessage? FindMessage(string name) => Find(name) as ProtoMessage;

    public ProtoEnum? FindEnum(string name) => Find(name) as ProtoEnum;

    public void Add(ProtoType type)
    {
        if (!_types.ContainsKey(type.FullName))
            _order.Add(type.FullName);
        _types[type.FullName] = type;
        Generation++;
    }

    /// <summary>Adds the types of a descriptor set, then its extension fields to the message types they extend.</summary>
    public void Load(DescriptorContent content)
    {
        foreach (ProtoType type in content.Types)
            Add(type);
        foreach (var group in content.Extensions.GroupBy(e => e.Extendee))
        {
            if (FindMessage(group.Key) is { } message)
                Add(message.WithFields(group.Select(e => e.Field)));
        }
    }

    public void Remove(string name)
    {
        string key = Normalize(name);
        if (_types.Remove(key))
            _order.Remove(key);
        Generation++;
    }

    public void Clear()
    {
        _types.Clear();
        _order.Clear();
        Generation++;
    }

    public ProtoMessage RequireMessage(string name) =>
        FindMessage(name) ?? throw new ProtobufException($"type '{Normalize(name)}' does not exist");

    public ProtoMessage MessageOf(ProtoField field) =>
        field.ResolveType(this) as ProtoMessage ?? throw new ProtobufException($"type '{field.TypeName}' of field '{field.Name}' does not exist");

    public ProtoEnum? EnumOf(ProtoField field) => field.ResolveType(this) as ProtoEnum;
}
