/*
 * Runs the binding generator twice over a small in-memory compilation and checks which incremental
 * steps ran again. Run compiles the sources and returns the driver with the compilation; a test
 * swaps one tree through Replace and runs that same driver on the result. Reasons and
 * OutputReasons then flatten the recorded step outcomes for comparison.
 */
using Lua.Binding;
using Lua.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Tests;

/// <summary>The binding generator writes again only the entries an edit changed.</summary>
public sealed class GeneratorCachingTests
{
    /// <summary>
    /// Two bound types give three generated trees, so one tree goes beyond one per type.
    /// </summary>
    private const string Catalogue = """
        using Lua.Binding;
        [assembly: LuaBind(typeof(Demo.Target), Table = "GameSpace")]
        [assembly: LuaBind(typeof(Demo.Mode))]
        """;

    private const string Types = """
        namespace Demo;
        public sealed class Target { public int Twice(int value) => value * 2; public string Label { get; set; } = ""; }
        public enum Mode { Slow, Fast }
        """;

    [Fact]
    public void An_unrelated_edit_leaves_every_model_and_output_cached()
    {
        // The order of the sources fixes the indexes used later: 0 is the catalogue, 1 the types,
        // 2 the unrelated class.
        var (driver, compilation) = Run(Catalogue, Types, "class Other { }");
        Assert.Equal(3, driver.GetRunResult().GeneratedTrees.Length);

        // The second run must start from the returned driver, because drivers are immutable and
        // only this one carries the cache.
        var result = driver.RunGenerators(Replace(compilation, 2, "class Other { int _changed; }")).GetRunResult().Results[0];

        Assert.Null(result.Exception);
        var models = Reasons(result, LuaBindingGenerator.TypeModelsStep);
        Assert.Equal(2, models.Length);
        // Unchanged means the step ran and gave an equal model; Cached means it did not run at
        // all. Either keeps the outputs cached.
        Assert.All(models, r => Assert.True(r is IncrementalStepRunReason.Unchanged or IncrementalStepRunReason.Cached, $"{r}"));
        var outputs = OutputReasons(result);
        Assert.Equal(3, outputs.Length);
        Assert.All(outputs, r => Assert.Equal(IncrementalStepRunReason.Cached, r));
    }

    [Fact]
    public void Editing_a_bound_type_rewrites_that_type_only()
    {
        var (driver, compilation) = Run(Catalogue, Types, "class Other { }");

        var edited = Types.Replace("public int Twice", "public int Thrice(int value) => value * 3; public int Twice");
        var result = driver.RunGenerators(Replace(compilation, 1, edited)).GetRunResult().Results[0];

        // Reasons come in catalogue order: Target, whose text changed, then Mode.
        Assert.Equal(
            [IncrementalStepRunReason.Modified, IncrementalStepRunReason.Unchanged],
            Reasons(result, LuaBindingGenerator.TypeModelsStep));
        Assert.Contains("\"Thrice\"", result.GeneratedSources.Single(s => s.HintName.Contains("Target")).SourceText.ToString());
    }

    private static IncrementalStepRunReason[] Reasons(GeneratorRunResult result, string step) =>
        [.. result.TrackedSteps[step].SelectMany(s => s.Outputs).Select(o => o.Reason)];

    private static IncrementalStepRunReason[] OutputReasons(GeneratorRunResult result) =>
        [.. result.TrackedOutputSteps.SelectMany(s => s.Value).SelectMany(s => s.Outputs).Select(o => o.Reason)];

    private static (GeneratorDriver driver, Compilation compilation) Run(params string[] sources)
    {
        // The runtime lists its own assemblies in one string; the binding assembly is added so
        // that the LuaBind attributes resolve.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(LuaBindAttribute).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Demo", sources.Select(s => CSharpSyntaxTree.ParseText(s)), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true));
        // Without step tracking the driver records no reasons, and the tracked step tables would
        // be empty.
        GeneratorDriver driver = CSharpGeneratorDriver.Create([new LuaBindingGenerator().AsSourceGenerator()],
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        return (driver.RunGenerators(compilation), compilation);
    }

    /// <summary>
    /// The other trees stay the same instances, so a single source counts as edited.
    /// </summary>
    private static Compilation Replace(Compilation compilation, int index, string source) =>
        compilation.ReplaceSyntaxTree(compilation.SyntaxTrees.ElementAt(index), CSharpSyntaxTree.ParseText(source));
}
