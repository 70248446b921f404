using Engine.Core;
using Engine.Serialization;

namespace Framework.UI;

/// <summary>Makes form nodes from object templates (or copies of a live node used as a template).</summary>
public sealed class TemplateUIFormHelper(IAssetResolver? assets = null) : IUIFormHelper
{
    public GameObject InstantiateUIForm(object uiFormAsset) => uiFormAsset switch
    {
        Template template => template.Instantiate(null, false, assets),
        GameObject node => Template.Clone(node),
        _ => throw new FrameworkException($"UI form asset '{uiFormAsset}' is a {uiFormAsset.GetType().Name}, not a template."),
    };

    public void ReleaseUIForm(GameObject uiFormInstance) => EngineObject.Destroy(uiFormInstance);
}
