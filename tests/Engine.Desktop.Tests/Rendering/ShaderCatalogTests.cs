/*
 * Checks the shader catalog at three points: the names, aliases and property lists of the embedded
 * catalog, the preprocessor defines chosen for a material, and the refusal of bad catalog JSON.
 * The tests query one shared catalog, going from a name through TryResolve to a definition and,
 * where needed, from its fragment file to the GLSL text. The property test ties catalog and shader
 * sources together, so a material uniform changed in one must be changed in the other as well.
 */
using System.Text.RegularExpressions;
using Engine.Desktop.Rendering;
using Engine.Graphics;

namespace Engine.Desktop.Tests.Graphics;

public class ShaderCatalogTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for every test case; this way the
    /// catalog is loaded once.
    /// </summary>
    private static readonly ShaderCatalog s_catalog = ShaderCatalog.LoadEmbedded();

    [Theory]
    [InlineData("Engine/Sprite")]
    [InlineData("Engine/UI")]
    [InlineData("Sprites/Effect")]
    [InlineData("Model/Default")]
    [InlineData("Custom/ColorAdjustEffect")]
    [InlineData("Unlit/OutlineShader")]
    [InlineData("Custom/RisingFlow")]
    [InlineData("Custom/HealthBar")]
    public void Every_named_shader_has_its_sources(string name)
    {
        Assert.True(s_catalog.TryResolve(name, out var definition));
        Assert.StartsWith("#version 330", ShaderCatalog.ReadSource(definition.FragmentFile));
    }

    [Fact]
    public void Each_shader_lists_exactly_the_material_uniforms_of_its_program_with_matching_kinds()
    {
        foreach (var name in s_catalog.Names)
        {
            s_catalog.TryResolve(name, out var definition);
            // Feature blocks the shader does not compile declare nothing it reads.
            var source = Regex.Replace(ShaderCatalog.ReadSource(definition.FragmentFile), @"#ifdef (\w+)\n.*?#endif",
                m => definition.Features.Contains(m.Groups[1].Value) ? m.Value : "", RegexOptions.Singleline);
            var uniforms = Regex.Matches(source, @"uniform\s+(\w+)\s+(\w+)\s*;")
                .Select(m => (Type: m.Groups[1].Value, Name: m.Groups[2].Value))
                .Where(u => !u.Name.StartsWith("u_", StringComparison.Ordinal)) // the renderer's own
                .ToList();
            // Sequence equality also compares order, so the catalog must list properties in the
            // order the GLSL declares them. The Zip below pairs the two lists by position and
            // relies on this check.
            Assert.Equal(uniforms.Select(u => u.Name), definition.Properties.Select(p => p.Name));
            foreach (var (property, uniform) in definition.Properties.Zip(uniforms))
            {
                // Any kind other than texture, float or range must be backed by a vec4 uniform.
                var glsl = property.Type switch
                {
                    ShaderPropertyType.Texture => "sampler2D",
                    ShaderPropertyType.Float or ShaderPropertyType.Range => "float",
                    _ => "vec4",
                };
                Assert.True(glsl == uniform.Type, $"{name}: {property.Name} is a {property.Type}, its uniform a {uniform.Type}");
            }
        }
    }

    [Fact]
    public void Aliases_draw_as_their_target_and_share_its_properties()
    {
        s_catalog.TryResolve(Shader.SpritesDefault, out var sprite);
        foreach (var alias in new[] { Shader.SpritesLitDefault, Shader.UIDefault, "Sprites/Effect" })
        {
            Assert.True(s_catalog.TryResolve(alias, out var definition));
            // An alias yields the same definition object as its target, not an equal copy.
            Assert.Same(sprite, definition);
        }
        Assert.Equal("_MainTex", sprite.Properties[0].Name);
        Assert.Contains(new ShaderPropertyInfo("_InnerOutlineGlow", ShaderPropertyType.Range), sprite.Properties);
    }

    [Fact]
    public void Unknown_names_resolve_to_the_default_sprite_shader()
    {
        // A miss returns false but still hands back the fallback definition.
        Assert.False(s_catalog.TryResolve("Legacy/Missing", out var definition));
        Assert.Equal(Shader.SpritesDefault, definition.Name);
    }

    [Fact]
    public void Keywords_and_effect_parameters_select_the_variant()
    {
        s_catalog.TryResolve("Sprites/Effect", out var effect);
        var material = new Material(Shader.Find("Sprites/Effect"));
        Assert.Equal(0, s_catalog.FeatureMask(effect, material));

        material.EnableKeyword("GREYSCALE_ON");
        // A keyword the shader does not list adds no define, while a _FadeAmount of 0.5 brings in
        // FADE_ON without any keyword being enabled.
        material.EnableKeyword("NOT_A_FEATURE");
        material.SetFloat("_FadeAmount", 0.5f);
        var defines = ShaderCatalog.Defines(effect, s_catalog.FeatureMask(effect, material));

        Assert.Equal("#define GREYSCALE_ON\n#define FADE_ON\n", defines);
        Assert.Equal(0, s_catalog.FeatureMask(effect, null));
    }

    [Fact]
    public void Defines_follow_the_version_line()
    {
        var source = ShaderLibrary.InsertDefines("#version 330\nvoid main() {}\n", "#define A\n");
        Assert.Equal("#version 330\n#define A\nvoid main() {}\n", source);
    }

    /// <summary>
    /// In order: no Engine/Sprite entry, a default with two components, an alias to an undefined
    /// name, and an unknown property kind.
    /// </summary>
    [Theory]
    [InlineData("""{"vertex":"v","shaders":{"Other":{"fragment":"f"}}}""")]
    [InlineData("""{"vertex":"v","shaders":{"Engine/Sprite":{"fragment":"f"}},"defaults":{"_X":[1,2]}}""")]
    [InlineData("""{"vertex":"v","shaders":{"Engine/Sprite":{"fragment":"f"},"A":{"alias":"Missing"}}}""")]
    [InlineData("""{"vertex":"v","shaders":{"Engine/Sprite":{"fragment":"f","properties":{"_X":"Matrix"}}}}""")]
    public void Malformed_catalogs_are_refused(string json) =>
        Assert.Throws<FormatException>(() => ShaderCatalog.Parse(json));
}
