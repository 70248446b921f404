/*
 * Ties the committed showcase model to PyramidModel and checks that the engine can read it. One
 * test compares the file byte for byte with a new build, leaving that build in the output folder
 * on a mismatch. The other loads the built bytes directly, so it does not depend on the committed
 * file.
 */
using Engine.Hosting;
using Engine.Models;

namespace Client.Tests.Fixtures;

public sealed class ShowcaseModelTests
{
    private static string Committed =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "builtin", "Showcase", "Pyramid.glb"));

    [Fact]
    public void The_committed_showcase_model_is_what_its_generator_writes()
    {
        var generated = PyramidModel.Build();
        if (!File.Exists(Committed) || !File.ReadAllBytes(Committed).AsSpan().SequenceEqual(generated))
        {
            var fresh = Path.Combine(AppContext.BaseDirectory, "Pyramid.glb");
            File.WriteAllBytes(fresh, generated);
            Assert.Fail($"{Committed} differs from the generator's output; the fresh file is at {fresh}");
        }
    }

    [Fact]
    public void The_model_loads_as_one_coloured_mesh_of_five_faces()
    {
        using var host = new EngineHost();
        var model = GlbLoader.Load("Pyramid", PyramidModel.Build());

        var mesh = Assert.Single(model.Meshes);
        Assert.Equal(18, mesh.Triangles.Length);
        var colours = mesh.Colors.Select(c => (c.R, c.G, c.B)).Distinct().ToList();
        // Distinct keeps first-seen order, so this checks the order of the faces as well as their
        // colours.
        Assert.Equal(PyramidModel.FaceColors, colours);
        Assert.Equal(-0.8f, model.Bounds.Min.Y, 3);
        Assert.Equal(1f, model.Bounds.Max.Y, 3);
    }
}
