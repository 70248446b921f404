using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Renderers;
using Engine.UI;

namespace GameSpace;

/// <summary>Draw order, layers, masks and colours of nodes and their renderers, offered to Lua.</summary>
public sealed partial class EngineUtility
{
    /// <summary>Gets or adds a canvas on <paramref name="obj"/> and sets its sorting order.</summary>
    public static void SetCanvasOrder(GameObject obj, int order)
    {
        ArgumentNullException.ThrowIfNull(obj);
        (obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>()).SortingOrder = order;
    }

    /// <summary>Gets or adds a sorting group on <paramref name="obj"/> with that layer and order.</summary>
    public static void SetSortingGroup(GameObject obj, string sortingLayerName, int order)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var group = obj.GetComponent<SortingGroup>() ?? obj.AddComponent<SortingGroup>();
        group.SortingLayerName = sortingLayerName;
        group.SortingOrder = order;
    }

    /// <summary>Puts the node and all its descendants in the render layer of that name; an unknown name changes nothing.</summary>
    public static void SetLayerRecursively(GameObject obj, string layer) => AssetUtility.SetGameObjectLayer(obj, layer);

    /// <summary>Puts the node and all its descendants in render layer <paramref name="layer"/> (0 to 31).</summary>
    public static void SetLayerRecursively(GameObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        AssetUtility.SetLayer(obj.Transform, layer);
    }

    /// <summary>Mask interaction of every sprite renderer below <paramref name="obj"/>, inactive ones too: 0 none, 1 inside the mask, 2 outside.</summary>
    public static void SetSpriteRendererMask(GameObject obj, int maskType)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!Enum.IsDefined((SpriteMaskInteraction)maskType))
            throw new ArgumentOutOfRangeException(nameof(maskType), maskType, "The mask type is 0 (none), 1 (inside) or 2 (outside).");
        foreach (var renderer in obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.MaskInteraction = (SpriteMaskInteraction)maskType;
    }

    /// <summary>
    /// The node's renderer (with <paramref name="includeChild"/>, every renderer below, inactive ones too) gets sorting
    /// layer <paramref name="layerName"/> and, unless <paramref name="order"/> is -1, that sorting order.
    /// </summary>
    public static void SetRenderer(GameObject gameObject, string layerName, bool includeChild = false, int order = -1)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var renderers = includeChild ? gameObject.GetComponentsInChildren<Renderer>(includeInactive: true)
            : gameObject.GetComponent<Renderer>() is { } own ? [own] : [];
        foreach (var renderer in renderers)
        {
            renderer.SortingLayerName = layerName;
            if (order != -1) renderer.SortingOrder = order;
        }
    }

    /// <summary>Alpha of every sprite renderer below <paramref name="obj"/>, inactive ones too.</summary>
    public static void SetAllSpriteRenderAlpha(GameObject obj, float alphaValue)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var renderer in obj.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Color = renderer.Color with { A = alphaValue };
    }

    /// <summary>A new texture of the sprite's rect holding its pixels; blank when the source pixels cannot be read.</summary>
    public static Texture2D GetTexture2DBySprite(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        int width = (int)sprite.Rect.Width, height = (int)sprite.Rect.Height;
        var texture = new Texture2D(sprite.Name, width, height);
        if (sprite.Texture is not Texture2D source) return texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        for (var y = 0; y < height; y++)
            Array.Copy(source.Pixels, ((y0 + y) * source.Width + x0) * 4, texture.Pixels, y * width * 4, width * 4);
        texture.Apply();
        return texture;
    }

    /// <summary>Plays the timeline of <paramref name="playable"/> from its start.</summary>
    public static void PlayTimeLine(PlayableDirector playable)
    {
        ArgumentNullException.ThrowIfNull(playable);
        playable.Stop();
        if (!playable.Play()) Log.Warning($"PlayTimeLine '{playable.GameObject.Name}': the director has no timeline.");
    }
}
