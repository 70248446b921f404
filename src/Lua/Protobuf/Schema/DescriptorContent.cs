namespace Lua.Protobuf.Schema;

/// <summary>What a descriptor set declares: its types and the extension fields it adds to message types.</summary>
internal sealed class DescriptorContent
{
    public List<ProtoType> Types { get; } = new();

    public List<(string Extendee, ProtoField Field)> Extensions { get; } = new();
}
