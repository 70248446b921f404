using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Text;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// The child images a text shows over its inline-image placeholders: created on demand and pooled (only images
/// this text created), each showing a sprite of an atlas ("atlas|sprite") or a whole texture ("||texture asset"),
/// placed over its placeholder's quad in the text's layout. Only the arrival of an image's current request is shown.
/// </summary>
internal sealed class TextInlineImages(Text text)
{
    private readonly List<Slot> _pool = new();
    private int _placedVersion = -1;

    public int ActiveCount { get; private set; }

    /// <summary>The images shown now, in text order.</summary>
    public IEnumerable<Image> Shown => _pool.Take(ActiveCount).Select(s => s.Image).Where(i => i.IsAlive && i.GameObject.ActiveSelf);

    /// <summary>Shows <paramref name="specs"/> (names and sizes, in text order) and hides the pool's other images.</summary>
    public void Show(IReadOnlyList<TextImageSpec> specs)
    {
        _pool.RemoveAll(s => !s.Image.IsAlive);
        for (var i = 0; i < specs.Count; i++)
        {
            if (i == _pool.Count) _pool.Add(new Slot(Create()));
            var slot = _pool[i];
            Request(slot, specs[i].Name);
            slot.Image.RectTransform!.SizeDelta = new Vector2(specs[i].Width, specs[i].Height);
            slot.Image.GameObject.SetActive(true);
        }
        for (var i = specs.Count; i < _pool.Count; i++) _pool[i].Image.GameObject.SetActive(false);
        ActiveCount = specs.Count;
        _placedVersion = -1;
    }

    /// <summary>Places the shown images over their placeholders when the text's mesh changed since the last call.</summary>
    public void Place()
    {
        if (ActiveCount == 0) return;
        var quads = text.CurrentLayout.InlineQuads; // rebuilds the mesh first when it is dirty
        if (text.MeshVersion == _placedVersion) return;
        _placedVersion = text.MeshVersion;
        for (var i = 0; i < ActiveCount && i < _pool.Count; i++)
        {
            var image = _pool[i].Image;
            if (i >= quads.Count)
            {
                image.GameObject.SetActive(false); // its placeholder was cut off by truncation
                continue;
            }
            image.RectTransform!.AnchoredPosition = quads[i].Box.Center;
        }
    }

    private Image Create()
    {
        var node = new GameObject("InlineImage", rectTransform: true) { Layer = text.GameObject.Layer };
        node.Transform.SetParent(text.Transform, worldPositionStays: false);
        var rect = node.RectTransform!;
        var pivot = text.RectTransform?.Pivot ?? new Vector2(0.5f);
        rect.AnchorMin = rect.AnchorMax = pivot; // anchored positions are then the text layout's own coordinates
        rect.Pivot = new Vector2(0.5f);
        node.Transform.LocalPosition = Vector3.Zero;
        node.Transform.LocalRotation = Quaternion.Identity;
        node.Transform.LocalScale = Vector3.One;
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    private void Request(Slot slot, string name)
    {
        if (slot.Name == name) return;
        slot.Name = name;
        var parts = name.Split('|');
        string assetName;
        Func<object?, Sprite?> pick;
        if (parts[0].Length == 0)
        {
            if (parts.Length < 3 || parts[2].Length == 0)
            {
                Log.Warning($"Text '{text.GameObject.Name}': inline image '{name}' names no texture (expected '||texture asset'); it is not loaded.");
                return;
            }
            assetName = parts[2];
            pick = asset => asset is Texture2D texture ? Sprite.FromTexture(texture) : asset as Sprite;
        }
        else
        {
            if (parts.Length < 2 || parts[1].Length == 0)
            {
                Log.Warning($"Text '{text.GameObject.Name}': inline image '{name}' names no sprite (expected 'atlas|sprite'); it is not loaded.");
                return;
            }
            if (AssetUtility.AtlasConfig is null)
            {
                Log.Warning($"Text '{text.GameObject.Name}': inline image '{name}' needs the atlas table, which is not loaded yet.");
                return;
            }
            assetName = AssetUtility.AtlasConfig.GetAtlasAsset(parts[0]);
            if (assetName.Length == 0) return; // the table logged the unknown atlas
            var spriteName = parts[1];
            pick = asset => (asset as SpriteAtlas)?.GetSprite(spriteName);
        }
        AssetUtility.LoadAsset(assetName, info =>
        {
            if (!text.IsAlive || !slot.Image.IsAlive || slot.Name != name) return;
            if (pick(info.obj) is { } sprite) slot.Image.Sprite = sprite;
        }, () => { });
    }

    private sealed class Slot(Image image)
    {
        public Image Image { get; } = image;

        public string? Name { get; set; }
    }
}
