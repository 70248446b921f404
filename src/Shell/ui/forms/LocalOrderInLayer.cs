using Engine.Core;
using Engine.UI;

namespace GameSpace;

/// <summary>Keeps a node inside a form at a fixed sorting offset from the form's canvas.</summary>
public sealed class LocalOrderInLayer : Behaviour
{
    public int LocalOrderInLayerValue;

    /// <summary>
    /// Gets or adds a canvas on this node with <paramref name="canvas"/>'s sorting layer and its order plus
    /// <see cref="LocalOrderInLayerValue"/>; the canvas's sorting override stays as authored.
    /// </summary>
    public void RefreshOrderInLayer(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var own = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        own.SortingLayerName = canvas.SortingLayerName;
        own.SortingOrder = canvas.SortingOrder + LocalOrderInLayerValue;
    }
}
