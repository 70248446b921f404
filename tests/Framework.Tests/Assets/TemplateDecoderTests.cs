/*
 * Decodes a JSON template through the standard decoder registry, instantiates it and checks what
 * its asset references became. A dictionary of path to bytes plays the resource pack, and its
 * lookup is handed to the decoder as the way to read other assets. The three child nodes cover a
 * sprite inside an atlas, a plain texture and a sprite name the atlas lacks.
 */
using System.Text;
using Engine.Hosting;
using Engine.Serialization;
using Framework.Resource;

namespace Framework.Tests.Assets;

/// <summary>A template read from a resource pack resolves its asset references against the pack's assets when instantiated.</summary>
public sealed class TemplateDecoderTests
{
    private const string TwoPixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAYAAACZgbYnAAAAEUlEQVR4nGP4z8AARAz//wMAEfgD/XUCLkgAAAAASUVORK5CYII=";

    [Fact]
    public void Atlas_sprite_and_texture_references_resolve_from_the_packed_assets()
    {
        using var host = new EngineHost();
        // The atlas names its texture by path too, so resolving the sprite takes two lookups in
        // this pack: first the atlas, then the image.
        var pack = new Dictionary<string, byte[]>
        {
            ["Assets/UI/Atlas/pixel.png"] = Convert.FromBase64String(TwoPixelPng),
            ["Assets/UI/Atlas/Home.spriteatlas"] = Encoding.UTF8.GetBytes("""{ "texture": "Assets/UI/Atlas/pixel.png", "sprites": [ { "name": "top", "rect": [0, 1, 1, 1] } ] }"""),
        };
        // A reference is an asset path, with "#name" appended to pick one sprite out of an atlas:
        // "Home.spriteatlas#top" finds the entry named "top".
        const string form = """
            { "root": { "name": "Form", "components": [ { "type": "Engine.Core.RectTransform" } ], "children": [
              { "name": "Panel", "components": [ { "type": "Engine.Core.RectTransform" },
                { "type": "Engine.UI.Image", "fields": { "Sprite": { "asset": "Assets/UI/Atlas/Home.spriteatlas#top" } } } ] },
              { "name": "Back", "components": [ { "type": "Engine.Core.RectTransform" },
                { "type": "Engine.UI.RawImage", "fields": { "Texture": { "asset": "Assets/UI/Atlas/pixel.png" } } } ] },
              { "name": "Lost", "components": [ { "type": "Engine.Core.RectTransform" },
                { "type": "Engine.UI.Image", "fields": { "Sprite": { "asset": "Assets/UI/Atlas/Home.spriteatlas#none" } } } ] } ] } }
            """;

        // GetValueOrDefault returns null for a path the pack does not hold, so the decoder's
        // reader reports absence without throwing.
        var template = Assert.IsType<Template>(AssetDecoderRegistry.CreateStandard().Decode("Assets/UI/UIForms/Form.tpl", Encoding.UTF8.GetBytes(form), pack.GetValueOrDefault));
        var root = template.Instantiate();

        var sprite = root.Transform.Find("Panel")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite!;
        Assert.Equal(("top", 2), (sprite.Name, sprite.Texture.Height));
        Assert.Equal(2, root.Transform.Find("Back")!.GameObject.GetComponent<Engine.UI.RawImage>()!.Texture!.Height);
        // The atlas exists but has no sprite "none": the field stays null and the rest of the form
        // is still built.
        Assert.Null(root.Transform.Find("Lost")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite);
    }
}
