using Engine.Core;

namespace Framework.UI;

/// <summary>
/// Base of a form's behaviour. The UI form manager calls the hooks: init once per instance, open and close per
/// show, pause and resume, cover and reveal as other forms stack over it, refocus, update while not paused,
/// depth changed after each restack, recycle when the closed instance goes back to the pool.
/// </summary>
public abstract class UIFormLogic : Behaviour
{
    private UIForm? _uiForm;

    /// <summary>The framework form on the same node.</summary>
    public UIForm UIForm => _uiForm ??= GetComponent<UIForm>() ?? throw new FrameworkException($"Node '{GameObject.Name}' has no UI form.");

    /// <summary>True between open and close.</summary>
    public bool Available { get; private set; }

    /// <summary>Whether the form's node is shown.</summary>
    public bool Visible
    {
        get => Available && GameObject.ActiveSelf;
        set
        {
            if (!Available) return;
            if (GameObject.ActiveSelf != value) GameObject.SetActive(value);
        }
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    /// <summary>
    /// Hides the form and completes its close. A logic that fades out first calls this base when the fade ends:
    /// the manager keeps the instance out of the pool until then.
    /// </summary>
    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
        Visible = false;
        Available = false;
    }

    protected internal virtual void OnPause() => Visible = false;

    protected internal virtual void OnResume() => Visible = true;

    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    protected internal virtual void OnRefocus(object? userData)
    {
    }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary><paramref name="depthInUIGroup"/> counts from 1 at the bottom of the group to the form count at the top.</summary>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }
}
