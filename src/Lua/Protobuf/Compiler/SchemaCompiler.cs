using ProtoBuf.Reflection;
using Descriptors = Google.Protobuf.Reflection;

namespace Lua.Protobuf.Compiler;

/// <summary>Compiles .proto text (proto2 and proto3, with imports) into FileDescriptorSet bytes.</summary>
internal static class SchemaCompiler
{
    /// <summary>The result: the serialised set and the files it holds, dependencies first.</summary>
    public sealed record Result(byte[] Set, IReadOnlyList<(string Name, byte[] Descriptor)> Files);

    /// <param name="resolve">Source text of an imported file, or null when it does not exist.</param>
    /// <param name="include">Whether the file of that name goes into the output (the main file always does).</param>
    public static Result Compile(string source, string name, Func<string, string?> resolve, Func<string, bool> include, bool proto3Optional)
    {
        var set = new Descriptors.FileDescriptorSet { FileSystem = new ResolverFileSystem(resolve) };
        set.AddImportPath("");
        set.Add(name, true, new StringReader(source));
        set.Process();
        Error[] errors = set.GetErrors().Where(e => e.IsError).ToArray();
        if (errors.Length > 0)
            throw new ProtobufException(string.Join("\n", errors.Select(Describe).Distinct())) { FromLua = true };
        set.ApplyFileDependencyOrder();
        var files = new List<(string, byte[])>();
        foreach (Descriptors.FileDescriptorProto file in set.Files)
        {
            if (!proto3Optional && file.Syntax == "proto3" && HasProto3Optional(file.MessageTypes))
                throw new ProtobufException($"{file.Name}: proto3 disallow 'optional' label") { FromLua = true };
            files.Add((file.Name, Serialize(file)));
        }
        using var stream = new MemoryStream();
        foreach (var (fileName, descriptor) in files)
        {
            if (fileName != name && !include(fileName))
                continue;
            stream.WriteByte(0x0A);
            WriteVarint(stream, (ulong)descriptor.Length);
            stream.Write(descriptor);
        }
        return new Result(stream.ToArray(), files);
    }

    private static bool HasProto3Optional(IEnumerable<Descriptors.DescriptorProto> messages) =>
        messages.Any(m => m.Fields.Any(f => f.Proto3Optional) || HasProto3Optional(m.NestedTypes));

    private static byte[] Serialize(Descriptors.FileDescriptorProto file)
    {
        using var stream = new MemoryStream();
        Descriptors.FileDescriptorSet.Serializer.Serialize(stream, file);
        return stream.ToArray();
    }

    private static void WriteVarint(Stream stream, ulong value)
    {
        while (value >= 0x80)
        {
            stream.WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        stream.WriteByte((byte)value);
    }

    private static string Describe(Error error) =>
        $"{error.File}:{error.LineNumber}:{error.ColumnNumber}: {error.Message}";

    /// <summary>Serves imports from the caller's resolver; nothing is read from disk here.</summary>
    private sealed class ResolverFileSystem(Func<string, string?> resolve) : Descriptors.IFileSystem
    {
        private readonly Dictionary<string, string?> _cache = new(StringComparer.Ordinal);

        private string? Lookup(string path)
        {
            if (!_cache.TryGetValue(path, out string? text))
                _cache[path] = text = resolve(path);
            return text;
        }

        public bool Exists(string path) => Lookup(path) is not null;

        public TextReader? OpenText(string path) => Lookup(path) is { } text ? new StringReader(text) : null;
    }
}
