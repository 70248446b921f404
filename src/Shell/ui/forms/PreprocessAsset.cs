using Engine.Core;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>A pooled record of one widget a form waits for before it is shown.</summary>
public sealed class PreprocessAsset : IReference
{
    public string name = string.Empty;
    public bool isLoad;
    public GameObject? gameObject;

    public void Clear()
    {
        gameObject = null;
        isLoad = false;
        name = string.Empty;
    }
}
