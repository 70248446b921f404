using Google.Protobuf;
using Google.Protobuf.Reflection;
using Lua.Tests.Protobuf.Generated;

namespace Lua.Tests.Protobuf;

/// <summary>The test schemas, as descriptor sets built by the reference protobuf compiler and as .proto text.</summary>
internal static class Schemas
{
    public static byte[] DescriptorSet(params FileDescriptor[] files)
    {
        using var stream = new MemoryStream();
        var output = new CodedOutputStream(stream);
        foreach (FileDescriptor file in files)
        {
            output.WriteTag(1, WireFormat.WireType.LengthDelimited);
            output.WriteBytes(file.SerializedData);
        }
        output.Flush();
        return stream.ToArray();
    }

    public static byte[] All => DescriptorSet(InteropReflection.Descriptor, LegacyReflection.Descriptor);

    public static string Text(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Protobuf", "Fixtures", file));

    /// <summary>A host with both test schemas loaded from the reference descriptors.</summary>
    public static LuaHost Loaded(LuaStateOptions? options = null)
    {
        var lua = new LuaHost(options);
        lua.SetBytes("schema", All);
        lua.Run("assert(pb.load(schema))");
        return lua;
    }
}
