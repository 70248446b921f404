using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Lua.Generator;

/// <summary>
/// Writes Lua wrappers for the types an assembly's catalogue lists (<c>[assembly: LuaBind(typeof(T))]</c>) and the
/// extension classes it names (<c>[assembly: LuaExtensions(typeof(X))]</c>). Wrappers are static unmanaged
/// callbacks that convert arguments without reflection; overloads are chosen at each call by argument count
/// and Lua types, trying candidates in a fixed order (see <see cref="OverloadOrder"/>).
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class LuaBindingGenerator : IIncrementalGenerator
{
    internal const string BindAttribute = "Lua.Binding.LuaBindAttribute";
    internal const string ExtensionsAttribute = "Lua.Binding.LuaExtensionsAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var source = context.CompilationProvider.Select((compilation, _) => Emit(compilation));
        context.RegisterSourceOutput(source, (spc, text) =>
        {
            if (text.Length > 0) spc.AddSource("LuaCatalogueBindings.g.cs", SourceText.From(text, Encoding.UTF8));
        });
    }

    /// <summary>
    /// Candidates are tried by increasing parameter count, then by the ranks of their parameter types compared
    /// left to right (bool, integer, floating point, enum, string, byte array, struct, class, delegate,
    /// table-like, object), then in declaration order. The first whose count and types accept the call wins.
    /// </summary>
    internal static int OverloadOrder(IMethodSymbol a, IMethodSymbol b)
    {
        var pa = a.Parameters.Where(p => p.RefKind != RefKind.Out).ToList();
        var pb = b.Parameters.Where(p => p.RefKind != RefKind.Out).ToList();
        if (pa.Count != pb.Count) return pa.Count.CompareTo(pb.Count);
        for (var i = 0; i < pa.Count; i++)
        {
            var c = TypeMarshalling.Rank(pa[i].Type).CompareTo(TypeMarshalling.Rank(pb[i].Type));
            if (c != 0) return c;
        }
        return 0;
    }

    private static string Emit(Compilation compilation)
    {
        var catalogue = Catalogue.Read(compilation);
        if (catalogue.Entries.Count == 0 && catalogue.Extensions.Count == 0) return string.Empty;
        var writer = new BindingWriter(catalogue);
        return writer.Write(compilation.AssemblyName ?? "Bindings");
    }
}

/// <summary>A catalogue entry: the type and where it lives in Lua.</summary>
internal sealed class CatalogueEntry
{
    public CatalogueEntry(INamedTypeSymbol type, string? table, string? name, HashSet<string> exclude)
    {
        Type = type;
        Table = table;
        Name = name;
        Exclude = exclude;
    }

    public INamedTypeSymbol Type { get; }
    public string? Table { get; }
    public string? Name { get; }
    public HashSet<string> Exclude { get; }
}

/// <summary>The catalogue of this assembly and the bound types of the assemblies it references.</summary>
internal sealed class Catalogue
{
    private readonly Dictionary<ITypeSymbol, CatalogueEntry> _all = new(SymbolEqualityComparer.Default);

    public List<CatalogueEntry> Entries { get; } = new List<CatalogueEntry>();
    public List<INamedTypeSymbol> Extensions { get; } = new List<INamedTypeSymbol>();

    public static Catalogue Read(Compilation compilation)
    {
        var catalogue = new Catalogue();
        foreach (var entry in EntriesOf(compilation.Assembly)) catalogue.Add(entry, own: true);
        foreach (var reference in compilation.SourceModule.ReferencedAssemblySymbols)
            foreach (var entry in EntriesOf(reference)) catalogue.Add(entry, own: false);
        foreach (var attribute in compilation.Assembly.GetAttributes())
            if (attribute.AttributeClass?.ToDisplayString() == LuaBindingGenerator.ExtensionsAttribute
                && attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is INamedTypeSymbol ext)
                catalogue.Extensions.Add(ext);
        return catalogue;
    }

    public bool IsBound(ITypeSymbol type) => _all.ContainsKey(type.OriginalDefinition) || _all.ContainsKey(type);

    /// <summary>Dotted Lua path: table prefix, outer bound types, then the name.</summary>
    public string PathOf(INamedTypeSymbol type)
    {
        _all.TryGetValue(type, out var entry);
        var name = entry?.Name ?? type.Name;
        if (type.ContainingType != null && IsBound(type.ContainingType)) return PathOf(type.ContainingType) + "." + name;
        return entry?.Table is { Length: > 0 } table ? table + "." + name : name;
    }

    private void Add(CatalogueEntry entry, bool own)
    {
        if (_all.ContainsKey(entry.Type)) return;
        _all[entry.Type] = entry;
        if (own) Entries.Add(entry);
    }

    private static IEnumerable<CatalogueEntry> EntriesOf(IAssemblySymbol assembly)
    {
        foreach (var attribute in assembly.GetAttributes())
        {
            if (attribute.AttributeClass?.ToDisplayString() != LuaBindingGenerator.BindAttribute) continue;
            if (attribute.ConstructorArguments.Length != 1 || attribute.ConstructorArguments[0].Value is not INamedTypeSymbol type) continue;
            string? table = null, name = null;
            var exclude = new HashSet<string>();
            foreach (var named in attribute.NamedArguments)
            {
                switch (named.Key)
                {
                    case "Table": table = named.Value.Value as string; break;
                    case "Name": name = named.Value.Value as string; break;
                    case "Exclude":
                        if (!named.Value.IsNull)
                            foreach (var v in named.Value.Values)
                                if (v.Value is string s) exclude.Add(s);
                        break;
                }
            }
            yield return new CatalogueEntry(type, table, name, exclude);
        }
    }
}
