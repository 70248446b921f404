namespace Lua.Protobuf.Schema;

internal sealed class ProtoField
{
    private byte[]? _nameBytes;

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

    public bool IsRepeated => Label == FieldLabel.Repeated;

    /// <summary>A field whose presence is tracked even when it holds its default value.</summary>
    public bool HasPresence(bool proto3) => !proto3 || OneofIndex >= 0 || Type is FieldType.Message or FieldType.Group;
}
