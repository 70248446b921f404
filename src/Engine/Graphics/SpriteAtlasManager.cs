using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;

namespace Engine.Graphics;

/// <summary>
/// The world's late-bound sprite atlases. A sprite named by atlas tag and sprite name is looked up here when it is
/// first used; an atlas not bound yet is asked for once through <see cref="AtlasRequested"/>, whose handler hands
/// the atlas back (at once or on a later frame) and binds it for every later use.
/// </summary>
public sealed class SpriteAtlasManager
{
    private static readonly ConditionalWeakTable<World, SpriteAtlasManager> s_managers = new();
    private readonly Dictionary<string, SpriteAtlas> _bound = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(string SpriteName, Action<Sprite?> OnSprite)>> _waiting = new(StringComparer.Ordinal);

    public static SpriteAtlasManager For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return s_managers.GetValue(world, static _ => new SpriteAtlasManager());
    }

    public static SpriteAtlasManager Current => For(World.Current);

    /// <summary>Raised with the tag of an atlas that is not bound; the handler calls the action with the atlas, or with null when it has none.</summary>
    public event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    /// <summary>Number of handlers of <see cref="AtlasRequested"/>.</summary>
    public int RequestHandlerCount => AtlasRequested?.GetInvocationList().Length ?? 0;

    /// <summary>True when an atlas is bound to the tag and still alive.</summary>
    public bool IsBound(string tag) => _bound.TryGetValue(tag, out var atlas) && atlas.IsAlive;

    /// <summary>Binds an atlas to a tag (its name when none is given), replacing an earlier one, and serves the sprites waiting for it.</summary>
    public void Bind(SpriteAtlas atlas, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        tag ??= atlas.Name;
        _bound[tag] = atlas;
        Complete(tag, atlas);
    }

    /// <summary>Forgets every bound atlas; the next use of each asks for it again.</summary>
    public void Clear() => _bound.Clear();

    /// <summary>
    /// Hands <paramref name="onSprite"/> the sprite of a bound atlas at once, else asks for the atlas (once for all
    /// sprites waiting on the same tag) and hands it over when the atlas arrives. Null when the atlas or the sprite
    /// cannot be had.
    /// </summary>
    public void RequestSprite(string tag, string spriteName, Action<Sprite?> onSprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        ArgumentNullException.ThrowIfNull(spriteName);
        ArgumentNullException.ThrowIfNull(onSprite);
        if (_bound.TryGetValue(tag, out var atlas))
        {
            if (atlas.IsAlive)
            {
                onSprite(SpriteOf(atlas, tag, spriteName));
                return;
            }
            _bound.Remove(tag);
        }
        if (_waiting.TryGetValue(tag, out var waiting))
        {
            waiting.Add((spriteName, onSprite));
            return;
        }
        if (AtlasRequested == null)
        {
            Log.Warning($"Sprite atlas '{tag}' is not bound and nothing supplies atlases; sprite '{spriteName}' stays empty.");
            onSprite(null);
            return;
        }
        _waiting[tag] = [(spriteName, onSprite)];
        var answered = false;
        AtlasRequested(tag, supplied =>
        {
            if (answered) return;
            answered = true;
            if (supplied is { IsAlive: true }) Bind(supplied, tag);
            else
            {
                Log.Warning($"Sprite atlas '{tag}' was requested but not supplied.");
                Complete(tag, null);
            }
        });
    }

    private void Complete(string tag, SpriteAtlas? atlas)
    {
        if (!_waiting.Remove(tag, out var waiting)) return;
        foreach (var (spriteName, onSprite) in waiting) onSprite(atlas == null ? null : SpriteOf(atlas, tag, spriteName));
    }

    private static Sprite? SpriteOf(SpriteAtlas atlas, string tag, string spriteName)
    {
        var sprite = atlas.GetSprite(spriteName);
        if (sprite == null) Log.Warning($"Sprite atlas '{tag}' has no sprite '{spriteName}'.");
        return sprite;
    }
}
