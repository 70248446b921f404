/*
 * Indexes the given sprites by name once, in the constructor, and answers lookups from that index
 * by exact, case-sensitive name.
 */
namespace Engine.Graphics;

/// <summary>Sprites packed in one texture, looked up by name.</summary>
public sealed class SpriteAtlas : Core.EngineObject
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites) : base(name)
    {
        foreach (var s in sprites)
            if (!_sprites.TryAdd(s.Name, s)) throw new ArgumentException($"Atlas '{name}' has two sprites named '{s.Name}'.", nameof(sprites));
    }

    public int SpriteCount => _sprites.Count;

    public IEnumerable<Sprite> Sprites => _sprites.Values;

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>
    /// Marks the atlas alone; the sprites it holds are not destroyed here.
    /// </summary>
    protected internal override void DestroyNow() => MarkDestroyed();
}
