using Engine.Core;

namespace Framework.UI;

/// <summary>Makes form nodes from loaded form assets and frees them again (the engine's templates, or a test's factory).</summary>
public interface IUIFormHelper
{
    /// <summary>A new node instantiated from <paramref name="uiFormAsset"/>; it carries a <see cref="UIFormLogic"/>.</summary>
    GameObject InstantiateUIForm(object uiFormAsset);

    /// <summary>Destroys an instance made by <see cref="InstantiateUIForm"/>.</summary>
    void ReleaseUIForm(GameObject uiFormInstance);
}
