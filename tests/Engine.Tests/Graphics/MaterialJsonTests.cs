/*
 * Parses materials and shader variant collections from inline JSON and checks the resulting
 * objects, the logged warnings and the rejected input. The set of supported shaders is declared
 * once for the class, and the tests depend on which names are in it. Texture names are resolved
 * through a callback passed to the parser, so no file is read. Where warnings matter, a log
 * capture for the current thread is opened before parsing and read afterwards.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class MaterialJsonTests
{
    /// <summary>
    /// Runs before the first test of the class. "Custom/Nowhere" is left out on purpose of the
    /// list: adding it would break the tests that expect it to be unsupported.
    /// </summary>
    static MaterialJsonTests() =>
        Shader.DeclareSupported([Shader.SpritesDefault, Shader.UIDefault, "Custom/ColorAdjustEffect", "Effects/Sprite"]);

    [Fact]
    public void Material_json_sets_shader_keywords_and_every_parameter_kind()
    {
        var noise = Texture2D.CreateWhite("noise");
        // The callback answers only for the exact path, so the Assert.Same below also shows that
        // the path reaches it unaltered.
        var material = MaterialJson.Parse("""
            {
              "name": "Glow", "shader": "Effects/Sprite", "renderQueue": 3100,
              "keywords": ["GLOW_ON"],
              "floats": { "_Glow": 0.5 },
              "colors": { "_Color": [1, 0, 0, 0.5], "_OutlineColor": "#00FF00" },
              "vectors": { "_Rect": [1, 2, 3, 4] },
              "textures": { "_FadeTex": "Textures/noise.png" }
            }
            """, name => name == "Textures/noise.png" ? noise : null);

        Assert.Equal(("Glow", "Effects/Sprite", 3100), (material.Name, material.Shader.Name, material.RenderQueue));
        Assert.True(material.IsKeywordEnabled("GLOW_ON"));
        Assert.Equal(0.5f, material.GetFloat("_Glow"));
        Assert.Equal(new Color(1, 0, 0, 0.5f), material.GetColor("_Color"));
        Assert.Equal(Color.Green, material.GetColor("_OutlineColor"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("_Rect"));
        Assert.Same(noise, material.GetTexture("_FadeTex"));
        Assert.True(material.HasProperty("_FadeTex"));

        // Changes the copy and then reads the first material again, which fails if the two share
        // their keyword set or their float values.
        var copy = new Material(material);
        copy.DisableKeyword("GLOW_ON");
        copy.SetFloat("_Glow", 1f);
        Assert.True(material.IsKeywordEnabled("GLOW_ON"));
        Assert.Equal(0.5f, material.GetFloat("_Glow"));
    }

    [Fact]
    public void Unknown_shader_and_missing_texture_warn_and_bad_json_is_rejected()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var material = MaterialJson.Parse("""{ "shader": "Custom/Nowhere", "textures": { "_MainTex": "gone.png" } }""");

        // An unsupported shader keeps its requested name instead of being swapped for another, and
        // parsing still yields a material.
        Assert.Equal("Custom/Nowhere", material.Shader.Name);
        Assert.False(material.Shader.IsSupported);
        Assert.Null(material.GetTexture("_MainTex"));
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("'Custom/Nowhere'"));
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("'gone.png'"));

        // Three separate reasons for rejection: no "shader" entry, a string where a float is
        // expected, and JSON that ends too early. Assert.Throws wants exactly FormatException, so
        // a JSON parser's own exception type would not pass.
        Assert.Throws<FormatException>(() => MaterialJson.Parse("""{ "floats": { } }"""));
        Assert.Throws<FormatException>(() => MaterialJson.Parse("""{ "shader": "Engine/UI", "floats": { "_A": "x" } }"""));
        Assert.Throws<FormatException>(() => MaterialJson.Parse("{ \"shader\": "));
    }

    [Fact]
    public void Variant_collection_warms_up_supported_variants_and_skips_the_rest()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var collection = ShaderVariantCollection.FromJson("""
            {
              "name": "All",
              "shaders": [
                { "shader": "Effects/Sprite", "variants": [["GLOW_ON"], ["GREYSCALE_ON"], ["GLOW_ON"]] },
                { "shader": "Custom/Nowhere" }
              ]
            }
            """);
        Assert.Equal((3, 2), (collection.VariantCount, collection.ShaderCount));
        Assert.True(collection.Contains(new ShaderVariant(Shader.Find("Effects/Sprite"), ["GREYSCALE_ON"])));

        var compiled = new List<string>();
        // The callback stands in for the compiler. GLOW_ON is listed twice but arrives once, in
        // listed order, while the unsupported shader never arrives and leaves a warning; the
        // collection still counts as warmed up.
        collection.WarmUpWith(v => compiled.Add($"{v.Shader.Name} {string.Join(' ', v.Keywords)}"));

        Assert.True(collection.IsWarmedUp);
        Assert.Equal(["Effects/Sprite GLOW_ON", "Effects/Sprite GREYSCALE_ON"], compiled);
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("'Custom/Nowhere' is not supported"));
    }
}
