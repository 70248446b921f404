/*
 * Loads each layer's assembly by name and compares the references in its metadata with the list
 * allowed for that layer. The compiler records only the assemblies the code really uses, so an
 * unused project reference goes unnoticed.
 */
using System.Reflection;

namespace Shell.Tests.Architecture;

/// <summary>Each layer references only the layers below it, and none but the desktop back end touches Raylib.</summary>
public sealed class LayerReferenceTests
{
    /// <summary>
    /// Includes Engine.Desktop and Client, which no layer may reference, so that such a reference
    /// is checked instead of being filtered out as foreign.
    /// </summary>
    private static readonly string[] s_ourAssemblies = ["Engine", "Engine.Desktop", "Tweening", "Framework", "Lua", "Shell", "Client"];

    public static TheoryData<string, string[]> Layers => new()
    {
        { "Engine", [] },
        { "Tweening", ["Engine"] },
        { "Framework", ["Engine", "Tweening"] },
        { "Lua", ["Engine", "Tweening", "Framework"] },
        { "Shell", ["Engine", "Tweening", "Framework", "Lua"] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Layer_references_only_lower_layers_and_no_back_end(string layer, string[] allowed)
    {
        var references = Assembly.Load(new AssemblyName(layer)).GetReferencedAssemblies().Select(a => a.Name!).ToList();

        var ours = references.Where(r => s_ourAssemblies.Contains(r)).ToList();
        Assert.All(ours, r => Assert.Contains(r, allowed));
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
