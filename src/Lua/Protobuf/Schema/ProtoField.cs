namespace Lua.Protobuf.Schema;

internal sealed class ProtoField
{
    private byte[]? _nameBytes;
    private string? _subject;
    private (TypeDatabase Db, int Generation, ProtoType? Type) _resolved;

    /// <summary>The name in UTF-8, the form used as a Lua table key.</summary>
    public byte[] NameBytes => _nameBytes ??= System.Text.Encoding.UTF8.GetBytes(Name);

    public required string Name { get; init; }
    public required int Number { get; init; }
    public required FieldType Type { get; init; }
    public required FieldLabel Label { get; init; }

    /// <summary>The qualified name of the message or enum type, for those fields.</summary>
    public string? TypeName { get; init; }

    /// <summary>The declared default, as text in the descriptor's notation.</summary>
    public string? DefaultValue { get; init; }

    public bool Packed { get; init; }

    /// <summary>Index of the containing oneof (synthetic ones included), or -1.</summary>
    public int OneofIndex { get; init; } = -1;

    public string? OneofName { get; init; }

    /// <summary>A proto3 "optional" field: it tracks presence through a synthetic oneof.</summary>
    public bool Proto3Optional { get; init; }

    /// <summary>"field 'name'", for error messages.</summary>
    public string Subject => _subject ??= $"field '{Name}'";

    public bool IsRepeated => Label == FieldLabel.Repeated;

    /// <summary>The message or enum type named by <see cref="TypeName"/>, cached until the database changes.</summary>
    public ProtoType? ResolveType(TypeDatabase db)
    {
        var cached = _resolved;
        if (ReferenceEquals(cached.Db, db) && cached.Generation == db.Generation)
            return cached.Type;
        ProtoType? type = TypeName is null ? null : db.Find(TypeName);
        _resolved = (db, db.Generation, type);
        return type;
    }

    /// <summary>A field whose presence is tracked even when it holds its default value.</summary>
    public bool HasPresence(bool proto3) => !proto3 || OneofIndex >= 0 || Type is FieldType.Message or FieldType.Group;
}
