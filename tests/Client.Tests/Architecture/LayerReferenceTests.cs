using System.Reflection;

namespace Client.Tests.Architecture;

/// <summary>
/// Layers reference downwards only (Engine &lt;- Tweening &lt;- Framework &lt;- Lua &lt;- Shell &lt;- Client); the desktop
/// back end stands on the engine alone and is the only layer below the client that touches Raylib.
/// </summary>
public sealed class LayerReferenceTests
{
    private static readonly string[] s_ourAssemblies = ["Engine", "Engine.Desktop", "Tweening", "Framework", "Lua", "Shell", "Client"];

    public static TheoryData<string, string[], bool> Layers => new()
    {
        { "Engine", [], false },
        { "Engine.Desktop", ["Engine"], true },
        { "Tweening", ["Engine"], false },
        { "Framework", ["Engine", "Tweening"], false },
        { "Lua", ["Engine", "Tweening", "Framework"], false },
        { "Shell", ["Engine", "Tweening", "Framework", "Lua"], false },
        { "Client", ["Engine", "Engine.Desktop", "Tweening", "Framework", "Lua", "Shell"], true },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Layer_references_only_the_layers_below_it(string layer, string[] allowed, bool mayTouchRaylib)
    {
        var references = Assembly.Load(new AssemblyName(layer)).GetReferencedAssemblies().Select(a => a.Name!).ToList();

        var ours = references.Where(r => s_ourAssemblies.Contains(r)).ToList();
        Assert.All(ours, r => Assert.Contains(r, allowed));
        if (!mayTouchRaylib) Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
