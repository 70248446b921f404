/*
 * Turns .proto source into serialised descriptors by driving protobuf-net's parser. Compile checks
 * the main text, lets the parser fetch imports through ResolverFileSystem, collects errors, orders
 * the files and serialises them one by one before joining the wanted ones into a set. Nesting has
 * to be checked before the parser sees a text, so CheckNesting runs both at the start of Compile
 * and in the import lookup. Rejected input surfaces as ProtobufException.
 */
using Descriptors = Google.Protobuf.Reflection;
using ProtoBuf.Reflection;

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
        CheckNesting(source, name);
        var set = new Descriptors.FileDescriptorSet { FileSystem = new ResolverFileSystem(resolve) };
        set.AddImportPath("");
        set.Add(name, true, new StringReader(source));
        set.Process();
        // Warnings are dropped here; errors are reported together, one per line, with identical
        // lines merged.
        Error[] errors = set.GetErrors().Where(e => e.IsError).ToArray();
        if (errors.Length > 0)
            throw new ProtobufException(string.Join("\n", errors.Select(Describe).Distinct()));
        // Puts dependencies ahead of the files that import them. The loops below follow this
        // order, so both Files and Set inherit it.
        set.ApplyFileDependencyOrder();
        var files = new List<(string, byte[])>();
        foreach (Descriptors.FileDescriptorProto file in set.Files)
        {
            // Imports are checked as well as the main file. A proto2 file passes, because optional
            // is an ordinary label there.
            if (!proto3Optional && file.Syntax == "proto3" && HasProto3Optional(file.MessageTypes))
                throw new ProtobufException($"{file.Name}: proto3 disallow 'optional' label");
            files.Add((file.Name, Serialize(file)));
        }
        using var stream = new MemoryStream();
        foreach (var (fileName, descriptor) in files)
        {
            // A file skipped here is missing from Set but still listed in Result.Files.
            if (fileName != name && !include(fileName))
                continue;
            // FileDescriptorSet holds its files in field 1, length-delimited, so the tag is (1 <<
            // 3) | 2 = 0x0A. Writing tag, length and bytes by hand reuses the descriptors already
            // serialised above.
            stream.WriteByte(0x0A);
            WriteVarint(stream, (ulong)descriptor.Length);
            stream.Write(descriptor);
        }
        return new Result(stream.ToArray(), files);
    }

    /// <summary>Largest brace nesting accepted; the parser recurses per level, and deeper text could exhaust the stack.</summary>
    public const int MaxNesting = 64;

    /// <summary>
    /// Scans characters without building tokens. Braces, brackets and parentheses share one depth
    /// counter, while those inside string literals and // comments are ignored.
    /// </summary>
    private static void CheckNesting(string text, string name)
    {
        int depth = 0;
        char quote = '\0';
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0')
            {
                // Skips the escaped character, so that \" does not end the literal.
                if (c == '\\')
                    i++;
                else if (c == quote)
                    quote = '\0';
                continue;
            }
            switch (c)
            {
                case '"' or '\'':
                    quote = c;
                    break;
                case '/' when i + 1 < text.Length && text[i + 1] == '/':
                    // Stops on the newline, which the loop's own i++ then steps over. A quote
                    // inside the comment therefore cannot open a literal.
                    while (i < text.Length && text[i] != '\n')
                        i++;
                    break;
                case '{' or '[' or '(':
                    // Depth 64 is accepted; the 65th unclosed opener throws.
                    if (++depth > MaxNesting)
                        throw new ProtobufException($"{name}: declarations nested more than {MaxNesting} deep");
                    break;
                case '}' or ']' or ')':
                    depth--;
                    break;
            }
        }
    }

    /// <summary>
    /// Recurses because a parent's Fields do not include the fields of its nested messages.
    /// </summary>
    private static bool HasProto3Optional(IEnumerable<Descriptors.DescriptorProto> messages) =>
        messages.Any(m => m.Fields.Any(f => f.Proto3Optional) || HasProto3Optional(m.NestedTypes));

    private static byte[] Serialize(Descriptors.FileDescriptorProto file)
    {
        using var stream = new MemoryStream();
        Descriptors.FileDescriptorSet.Serializer.Serialize(stream, file);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes seven bits at a time, lowest first, with the high bit set on all but the last byte.
    /// For 300 the cast keeps 0xAC, the shift leaves 2, and the output is AC 02. Zero gives a
    /// single 00.
    /// </summary>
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
        /// <summary>
        /// Exists and OpenText may ask for the same path; caching means the resolver runs once for
        /// it. A null answer is cached too, so a missing file is not looked up again. Names
        /// differing in case are separate entries.
        /// </summary>
        private readonly Dictionary<string, string?> _cache = new(StringComparer.Ordinal);

        private string? Lookup(string path)
        {
            if (!_cache.TryGetValue(path, out string? text))
            {
                _cache[path] = text = resolve(path);
                if (text is not null)
                    CheckNesting(text, path);
            }
            return text;
        }

        public bool Exists(string path) => Lookup(path) is not null;

        public TextReader? OpenText(string path) => Lookup(path) is { } text ? new StringReader(text) : null;
    }
}
