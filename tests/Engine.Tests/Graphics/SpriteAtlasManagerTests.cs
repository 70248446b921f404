/*
 * Exercises late binding of sprites: an image names an atlas tag and a sprite, the manager raises
 * a request for the tag, and the answer fills the waiting images. The constructor subscribes to
 * the world's manager and stores each request with its callback, so a test decides when, how often
 * and with what to answer. Helpers build small atlases and images whose sprite is not yet known.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.Graphics;

public sealed class SpriteAtlasManagerTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly List<(string Tag, Action<SpriteAtlas?> Answer)> _requests = new();

    /// <summary>
    /// Field initialisers have already run, so the host and the list exist. xUnit builds a new
    /// instance per test, hence indexes into the list start at 0 each time.
    /// </summary>
    public SpriteAtlasManagerTests() => Atlases.AtlasRequested += (tag, answer) => _requests.Add((tag, answer));

    public void Dispose() => _host.Dispose();

    private SpriteAtlasManager Atlases => SpriteAtlasManager.For(_host.World);

    /// <summary>
    /// The sprites overlap on the same 2x2 area because only their names are looked at.
    /// </summary>
    private static SpriteAtlas Atlas(string name, params string[] sprites)
    {
        var texture = new Texture2D(name, 8, 8);
        return new SpriteAtlas(name, sprites.Select(s => new Sprite(s, texture, new Rect(0, 0, 2, 2))));
    }

    private static Image LateBoundImage(string tag, string spriteName, bool active = true)
    {
        var node = new GameObject(spriteName, rectTransform: true);
        // Activity is set before the component is added, so an image meant to be hidden is never
        // enabled while its tag and name are filled in.
        node.SetActive(active);
        var image = node.AddComponent<Image>();
        image.SpriteAtlasTag = tag;
        image.SpriteName = spriteName;
        return image;
    }

    [Fact]
    public void Images_of_an_unbound_atlas_ask_for_it_once_get_their_sprites_when_it_arrives_and_later_images_get_theirs_at_once()
    {
        var first = LateBoundImage("Common", "a");
        var second = LateBoundImage("Common", "b");
        _host.RunFrame();
        // Two images wait on the same tag, yet only one request is recorded, even after a frame
        // has run.
        Assert.Equal(["Common"], _requests.Select(r => r.Tag));
        Assert.Null(first.Sprite);

        _requests[0].Answer(Atlas("Common", "a", "b", "c"));

        Assert.Equal("a", first.Sprite!.Name);
        Assert.Equal("b", second.Sprite!.Name);
        Assert.True(Atlases.IsBound("Common"));
        // The atlas is bound by now, so the sprite is there as soon as the tag and name are set,
        // with no frame and no second request.
        var later = LateBoundImage("Common", "c");
        Assert.Equal("c", later.Sprite!.Name);
        Assert.Single(_requests);
    }

    [Fact]
    public void An_atlas_not_supplied_or_a_missing_sprite_leaves_the_image_empty_with_a_warning_and_the_next_use_asks_again()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var image = LateBoundImage("Shop", "coin");
        // No frame has run, so this index works only because the request is raised while the image
        // is being set up.
        _requests[0].Answer(null);
        _requests[0].Answer(Atlas("Shop", "coin")); // a second answer to one request is ignored
        Assert.Null(image.Sprite);
        Assert.False(Atlases.IsBound("Shop"));
        Assert.Contains(log.WarningsAndErrors, e => e.Message.Contains("'Shop' was requested but not supplied"));

        // The refused request does not linger: the next image with the tag raises a new one, at
        // index 1.
        var again = LateBoundImage("Shop", "gem");
        Assert.Equal(2, _requests.Count);
        _requests[1].Answer(Atlas("Shop", "coin"));
        Assert.Null(again.Sprite);
        Assert.Contains(log.WarningsAndErrors, e => e.Message.Contains("has no sprite 'gem'"));
    }

    [Fact]
    public void An_inactive_image_asks_when_it_is_first_enabled_and_one_with_a_sprite_never_asks()
    {
        var hidden = LateBoundImage("Bag", "sword", active: false);
        var node = new GameObject("set", rectTransform: true);
        var withSprite = node.AddComponent<Image>();
        // The sprite is assigned before the tag and name, so the image is never without one once
        // it has something to ask for.
        withSprite.Sprite = Atlas("Own", "x").GetSprite("x");
        withSprite.SpriteAtlasTag = "Other";
        withSprite.SpriteName = "x";
        Assert.Empty(_requests);

        hidden.GameObject.SetActive(true);
        Assert.Equal(["Bag"], _requests.Select(r => r.Tag));
        // Binds the atlas directly instead of answering the callback; the waiting image must be
        // filled this way too.
        Atlases.Bind(Atlas("Bag", "sword"));
        Assert.Equal("sword", hidden.Sprite!.Name);
    }

    [Fact]
    public void Without_a_supplier_the_sprite_stays_empty_with_a_warning()
    {
        // The class's own host has a subscriber, so a second host without one is needed, and the
        // image has to land in that host's world for the warning to appear.
        using var host = new EngineHost();
        using var log = new LogCapture(currentThreadOnly: true);
        var image = LateBoundImage("Nobody", "x");
        Assert.Null(image.Sprite);
        Assert.Contains(log.WarningsAndErrors, e => e.Message.Contains("nothing supplies atlases"));
    }
}
