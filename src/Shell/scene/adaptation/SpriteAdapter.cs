using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Platform;
using Engine.Renderers;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// Fits a scene sprite to the screen when it starts: stretches its drawn size to the screen's world size, and pins
/// it to the top or bottom edge of a screen taller than the design screen (1080 x 1920 at 100 pixels a unit).
/// </summary>
public sealed class SpriteAdapter : Behaviour
{
    /// <summary>Half the design screen's world width and height.</summary>
    private const float DesignHalfWidth = 5.4f;
    private const float DesignHalfHeight = 9.6f;

    public enum EFillModel
    {
        ShowAll = 0,
        Full = 1,
        WithHeight = 2,
        WithWidth = 3,
    }

    public enum AnchorType
    {
        Top = 1,
        Center = 2,
        Bottom = 3,
    }

    [Serialized] public EFillModel Model = EFillModel.ShowAll;
    public Vector3 m_OriginalPos;
    [Serialized] public int Unit = 100;
    [Serialized] public bool AdapterSize;
    [Serialized] public bool AdapterPosition;
    [Serialized] public AnchorType anchorType = AnchorType.Top;

    /// <summary>
    /// Grows the sprite's drawn size to the screen's whole world units (screen pixels div <see cref="Unit"/>) in the
    /// directions <see cref="Model"/> names, where it is smaller.
    /// </summary>
    public void SpriteAdapterSize()
    {
        if (Unit <= 0 || GetComponent<SpriteRenderer>() is not { } sprite) return;
        float w = Screen.Width / Unit, h = Screen.Height / Unit;
        var size = sprite.Size;
        switch (Model)
        {
            case EFillModel.Full when size.X < w && size.Y < h: sprite.Size = new Vector2(w, h); break;
            case EFillModel.WithWidth when size.X < w: sprite.Size = size with { X = w }; break;
            case EFillModel.WithHeight when size.Y < h: sprite.Size = size with { Y = h }; break;
        }
    }

    /// <summary>Moves the sprite up by the screen's extra half height over the design screen (z = 0).</summary>
    public void SpriteAdapterScreenByTop()
    {
        if (ScreenCorner() is not { } p) return;
        Transform.Position = new Vector3(m_OriginalPos.X + p.X + DesignHalfWidth, m_OriginalPos.Y - DesignHalfHeight - p.Y, 0);
    }

    /// <summary>Moves the sprite down by the screen's extra half height over the design screen (z = 0).</summary>
    public void SpriteAdapterScreenByBottom()
    {
        if (ScreenCorner() is not { } p) return;
        Transform.Position = new Vector3(m_OriginalPos.X + p.X + DesignHalfWidth, m_OriginalPos.Y + p.Y + DesignHalfHeight, 0);
    }

    /// <summary>Does nothing: a centred sprite stays where it is.</summary>
    public void SpriteAdapterScreenByCenter() { }

    protected override void Awake() => m_OriginalPos = Transform.Position;

    protected override void Start()
    {
        if (AdapterSize) SpriteAdapterSize();
        if (!AdapterPosition) return;
        switch (anchorType)
        {
            case AnchorType.Bottom: SpriteAdapterScreenByBottom(); break;
            case AnchorType.Top: SpriteAdapterScreenByTop(); break;
        }
    }

    /// <summary>
    /// The screen's bottom-left corner in world units from the centre of the UI camera's view, (−5.4, −9.6) on the
    /// design screen wherever the camera stands; null without a camera.
    /// </summary>
    private static Vector2? ScreenCorner()
    {
        if ((GameMain.UICamera is { IsAlive: true } ui ? ui : Camera.Main) is not { } camera) return null;
        var corner = camera.ScreenToWorldPoint(Vector3.Zero) - camera.Transform.Position;
        return new Vector2(corner.X, corner.Y);
    }
}
