namespace Framework.UI;

/// <summary>
/// A named layer of forms with a depth. The most recently opened (or refocused) form is on top; forms below a
/// form that pauses covered forms are paused, and every form below the top one is covered.
/// </summary>
public sealed class UIGroup
{
    private readonly List<FormState> _forms = new(); // top first
    private int _depth;
    private bool _pause;

    internal UIGroup(string name, int depth, UIGroupHelperBase helper)
    {
        Name = name;
        Helper = helper;
        _depth = depth;
        helper.SetDepth(depth);
    }

    public string Name { get; }

    public UIGroupHelperBase Helper { get; }

    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            Helper.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>Pauses every form of the group.</summary>
    public bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            Refresh();
        }
    }

    public int UIFormCount => _forms.Count;

    public UIForm? CurrentUIForm => _forms.Count > 0 ? _forms[0].Form : null;

    public bool HasUIForm(int serialId) => _forms.Exists(f => f.Form.SerialId == serialId);

    public bool HasUIForm(string uiFormAssetName) => _forms.Exists(f => f.Form.UIFormAssetName == uiFormAssetName);

    public UIForm? GetUIForm(int serialId) => _forms.Find(f => f.Form.SerialId == serialId)?.Form;

    public UIForm? GetUIForm(string uiFormAssetName) => _forms.Find(f => f.Form.UIFormAssetName == uiFormAssetName)?.Form;

    public UIForm[] GetUIForms(string uiFormAssetName) =>
        _forms.Where(f => f.Form.UIFormAssetName == uiFormAssetName).Select(f => f.Form).ToArray();

    /// <summary>The group's forms, top first.</summary>
    public UIForm[] GetAllUIForms() => _forms.Select(f => f.Form).ToArray();

    internal void AddUIForm(UIForm form) => _forms.Insert(0, new FormState(form));

    internal void RemoveUIForm(UIForm form)
    {
        // A closing form is not paused first: its close hook decides how it disappears (it may fade out).
        var state = _forms.Find(f => f.Form == form)
            ?? throw new FrameworkException($"Cannot find UI form '{form.SerialId}' in UI group '{Name}'.");
        _forms.Remove(state);
    }

    internal void RefocusUIForm(UIForm form)
    {
        var state = _forms.Find(f => f.Form == form)
            ?? throw new FrameworkException($"Cannot find UI form '{form.SerialId}' in UI group '{Name}'.");
        _forms.Remove(state);
        _forms.Insert(0, state);
    }

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var state in _forms.ToArray())
        {
            if (state.Paused) break;
            state.Form.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    internal void Refresh()
    {
        var pause = _pause;
        var cover = false;
        var depth = _forms.Count;
        foreach (var state in _forms.ToArray())
        {
            var form = state.Form;
            form.OnDepthChanged(_depth, depth--);
            if (pause)
            {
                if (!state.Covered)
                {
                    state.Covered = true;
                    form.OnCover();
                }
                if (!state.Paused)
                {
                    state.Paused = true;
                    form.OnPause();
                }
                continue;
            }
            if (state.Paused)
            {
                state.Paused = false;
                form.OnResume();
            }
            if (form.PauseCoveredUIForm) pause = true;
            if (cover)
            {
                if (!state.Covered)
                {
                    state.Covered = true;
                    form.OnCover();
                }
            }
            else
            {
                if (state.Covered)
                {
                    state.Covered = false;
                    form.OnReveal();
                }
                cover = true;
            }
        }
    }

    private sealed class FormState(UIForm form)
    {
        public UIForm Form { get; } = form;

        public bool Paused { get; set; } = true;

        public bool Covered { get; set; } = true;
    }
}
