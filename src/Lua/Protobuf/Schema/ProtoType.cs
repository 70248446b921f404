namespace Lua.Protobuf.Schema;

/// <summary>A named type of the database: a message, a map entry or an enum.</summary>
internal abstract class ProtoType
{
    protected ProtoType(string fullName)
    {
        FullName = fullName;
        int dot = fullName.LastIndexOf('.');
        BaseName = fullName[(dot + 1)..];
    }

    /// <summary>The qualified name with its leading dot (".pkg.Outer.Inner").</summary>
    public string FullName { get; }

    public string BaseName { get; }

    public abstract TypeKind Kind { get; }

    public string KindName => Kind switch
    {
        TypeKind.Map => "map",
        TypeKind.Enum => "enum",
        _ => "message",
    };
}
