using System.Linq;
using System.Text;
using Lua.Generator.Model;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Lua.Generator;

/// <summary>
/// Writes Lua wrappers for the types an assembly's catalogue lists (<c>[assembly: LuaBind(typeof(T))]</c>) and the
/// extension classes it names (<c>[assembly: LuaExtensions(typeof(X))]</c>): one file per bound type or extension
/// class, and <c>LuaCatalogueBindings.g.cs</c> registering them all. Each catalogue entry becomes a plain value
/// model, so an edit that leaves an entry's model unchanged leaves its file unwritten. Wrappers are static
/// unmanaged callbacks that convert arguments without reflection; overloads are chosen at each call by argument
/// count and Lua types (see <see cref="BindingWriter.OverloadOrder"/>).
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class LuaBindingGenerator : IIncrementalGenerator
{
    internal const string BindAttribute = "Lua.Binding.LuaBindAttribute";
    internal const string ExtensionsAttribute = "Lua.Binding.LuaExtensionsAttribute";

    /// <summary>Tracking names of the pipeline steps, for tests of its caching.</summary>
    public const string TypeModelsStep = "TypeModels";
    public const string ExtensionModelsStep = "ExtensionModels";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var types = context.SyntaxProvider.ForAttributeWithMetadataName(BindAttribute,
                static (node, _) => node is CompilationUnitSyntax,
                static (ctx, ct) => ctx.Attributes.Select(a => ModelReader.ReadType(a, ct)).Where(m => m != null).Select(m => m!).ToEquatableArray())
            .SelectMany(static (models, _) => models)
            .WithTrackingName(TypeModelsStep);
        var extensions = context.SyntaxProvider.ForAttributeWithMetadataName(ExtensionsAttribute,
                static (node, _) => node is CompilationUnitSyntax,
                static (ctx, _) => ctx.Attributes.Select(ModelReader.ReadExtensions).Where(m => m != null).Select(m => m!).ToEquatableArray())
            .SelectMany(static (models, _) => models)
            .WithTrackingName(ExtensionModelsStep);

        var ns = context.CompilationProvider.Select(static (c, _) => (c.AssemblyName ?? "Bindings") + ".Generated");
        var referenced = context.CompilationProvider.Select(static (c, _) => c.SourceModule.ReferencedAssemblySymbols
            .SelectMany(a => a.GetAttributes())
            .Where(a => a.AttributeClass?.ToDisplayString() == BindAttribute)
            .Select(ModelReader.ReadBoundName).Where(b => b != null).Select(b => b!)
            .ToEquatableArray());
        var bound = types.Select(static (m, _) => m.Bound).Collect().Combine(referenced)
            .Select(static (pair, _) => new BoundSet(pair.Left.Concat(pair.Right).ToEquatableArray()));

        var written = types.Where(static m => m.Shape != TypeShape.Skipped);
        context.RegisterSourceOutput(written.Combine(bound).Combine(ns), static (spc, input) =>
        {
            var ((model, set), name) = input;
            spc.AddSource(BindingWriter.HintNameOf(model.Bound.FullName), SourceText.From(BindingWriter.WriteType(model, set, name), Encoding.UTF8));
        });
        context.RegisterSourceOutput(extensions.Combine(bound).Combine(ns), static (spc, input) =>
        {
            var ((model, set), name) = input;
            spc.AddSource(BindingWriter.HintNameOf(model.FullName), SourceText.From(BindingWriter.WriteExtensions(model, set, name), Encoding.UTF8));
        });

        var typeSteps = written.Combine(bound).Select(static (pair, _) => new RegistrationStep(BindingWriter.RegisterMethodOf(pair.Left.Bound.FullName),
            pair.Left.Depth, pair.Left.Bound.FullName, false, pair.Left.TypeName, pair.Right.PathOf(pair.Left.Bound), EquatableArray<string>.Empty)).Collect();
        var extensionSteps = extensions.Combine(bound).Select(static (pair, _) => new RegistrationStep(BindingWriter.RegisterMethodOf(pair.Left.FullName), 0,
            pair.Left.FullName, true, "", "", pair.Left.Methods.Where(m => pair.Right.Contains(m.Target)).Select(m => m.TargetName).Distinct().ToEquatableArray())).Collect();
        var delegates = written.Select(static (m, _) => m.Delegates).Collect()
            .Combine(extensions.Select(static (m, _) => m.Delegates).Collect())
            .Select(static (pair, _) => pair.Left.Concat(pair.Right).SelectMany(d => d).ToEquatableArray());
        var registration = typeSteps.Combine(extensionSteps).Combine(delegates).Combine(ns);
        context.RegisterSourceOutput(registration, static (spc, input) =>
        {
            var (((typeSteps, extensionSteps), delegates), name) = input;
            if (typeSteps.IsEmpty && extensionSteps.IsEmpty) return;
            spc.AddSource("LuaCatalogueBindings.g.cs",
                SourceText.From(RegistrationWriter.Write(name, typeSteps.Concat(extensionSteps), delegates), Encoding.UTF8));
        });
    }
}
