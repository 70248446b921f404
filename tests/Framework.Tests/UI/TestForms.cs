/*
 * Supplies the form helpers and form logics that the UI tests plug into UIComponent.
 * TestFormHelper builds JournalForm nodes that write their hook calls into a list shared with the
 * test, so hook order can be compared as plain strings. FadingFormHelper builds FadingForm nodes,
 * which delay their close or fail their open on demand.
 */
using Engine.Core;
using Engine.Serialization;
using Framework.UI;

namespace Framework.Tests.UI;

/// <summary>Makes a node with a <see cref="JournalForm"/> from a text form asset; the text "broken" makes it throw.</summary>
internal sealed class TestFormHelper(List<string> journal) : IUIFormHelper
{
    public int Instantiated { get; private set; }

    public int Released { get; private set; }

    public GameObject InstantiateUIForm(object uiFormAsset)
    {
        var text = ((TextAsset)uiFormAsset).Text;
        // Thrown before the counter and the node, so a broken asset neither counts as instantiated
        // nor leaves an object behind.
        if (text == "broken") throw new InvalidDataException("template is broken");
        Instantiated++;
        var node = new GameObject(text, rectTransform: true);
        // The list is handed over right after AddComponent, so hooks called once this method has
        // returned write to the test's journal.
        node.AddComponent<JournalForm>().Journal = journal;
        return node;
    }

    public void ReleaseUIForm(GameObject uiFormInstance)
    {
        Released++;
        EngineObject.DestroyImmediate(uiFormInstance);
    }
}

/// <summary>Writes every hook call as "Name.Hook args".</summary>
internal sealed class JournalForm : UIFormLogic
{
    public List<string> Journal { get; set; } = new();

    private void Write(string entry) => Journal.Add($"{GameObject.Name}.{entry}");

    protected override void OnInit(object? userData) => Write($"Init {userData}");

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Write($"Open {userData}");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Write($"Close {isShutdown}");
    }

    protected override void OnPause()
    {
        base.OnPause();
        Write("Pause");
    }

    protected override void OnResume()
    {
        base.OnResume();
        Write("Resume");
    }

    protected override void OnCover() => Write("Cover");

    protected override void OnReveal() => Write("Reveal");

    protected override void OnRefocus(object? userData) => Write($"Refocus {userData}");

    protected override void OnRecycle() => Write("Recycle");

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Write($"Depth {uiGroupDepth}/{depthInUIGroup}");
}

/// <summary>Closes after a fade of <see cref="FadeFrames"/> updates of its own; "ThrowOnOpen" makes its open throw.</summary>
internal sealed class FadingForm : UIFormLogic
{
    /// <summary>
    /// Updates left until the close completes; -1 means no fade is running.
    /// </summary>
    private int _fadeLeft = -1;

    public int FadeFrames { get; set; } = 3;

    public bool ThrowOnOpen { get; set; }

    public bool Fading => _fadeLeft >= 0;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The base call has already run, so the form fails half opened, not untouched.
        if (ThrowOnOpen) throw new InvalidOperationException("open hook failed");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // On shutdown the base close runs at once; otherwise it is put off to Update, and until
        // then the form has not finished closing.
        if (isShutdown) base.OnClose(isShutdown, userData);
        else _fadeLeft = FadeFrames;
    }

    protected override void Update()
    {
        // With FadeFrames at 3 the counter goes 3, 2, 1 and returns twice; the third update
        // reaches 0 and completes the close.
        if (_fadeLeft < 0 || --_fadeLeft > 0) return;
        _fadeLeft = -1;
        base.OnClose(false, null);
    }
}

/// <summary>Makes a <see cref="FadingForm"/> per instance, counting them.</summary>
internal sealed class FadingFormHelper : IUIFormHelper
{
    public List<FadingForm> Made { get; } = new();

    public bool ThrowOnOpen { get; set; }

    public GameObject InstantiateUIForm(object uiFormAsset)
    {
        var node = new GameObject(((TextAsset)uiFormAsset).Text, rectTransform: true);
        var form = node.AddComponent<FadingForm>();
        // Copied only when the node is made, so a reused instance keeps its own flag whatever the
        // helper says later.
        form.ThrowOnOpen = ThrowOnOpen;
        // Kept in order of creation, so Made[0] is the first instance.
        Made.Add(form);
        return node;
    }

    public void ReleaseUIForm(GameObject uiFormInstance) => EngineObject.DestroyImmediate(uiFormInstance);
}
