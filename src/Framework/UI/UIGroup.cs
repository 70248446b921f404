using System.Buffers;

namespace Framework.UI;

/// <summary>
/// A named layer of forms with a depth. The most recently opened (or refocused) form is on top; forms below a
/// form that pauses covered forms are paused, and every form below the top one is covered.
/// </summary>
public sealed class UIGroup
{
    private readonly List<FormState> _forms = new(); // top first
    private readonly Stack<FormState> _freeStates = new();
    private int _walks;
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

    public bool HasUIForm(int serialId) => GetUIForm(serialId) != null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) != null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var state in _forms)
            if (state.Form.SerialId == serialId) return state.Form;
        return null;
    }

    public UIForm? GetUIForm(string uiFormAssetName)
    {
        foreach (var state in _forms)
            if (state.Form.UIFormAssetName == uiFormAssetName) return state.Form;
        return null;
    }

    public UIForm[] GetUIForms(string uiFormAssetName) =>
        _forms.Where(f => f.Form.UIFormAssetName == uiFormAssetName).Select(f => f.Form).ToArray();

    /// <summary>The group's forms, top first.</summary>
    public UIForm[] GetAllUIForms() => _forms.Select(f => f.Form).ToArray();

    internal void AddUIForm(UIForm form)
    {
        var state = _freeStates.TryPop(out var free) ? free : new FormState();
        state.Reset(form);
        _forms.Insert(0, state);
    }

    internal void RemoveUIForm(UIForm form)
    {
        // A closing form is not paused first: its close hook decides how it disappears (it may fade out).
        var index = IndexOf(form);
        var state = _forms[index];
        _forms.RemoveAt(index);
        // A snapshot being walked may still hold the state: it is reused only once no walk is under way.
        if (_walks == 0) _freeStates.Push(state);
    }

    internal void RefocusUIForm(UIForm form)
    {
        var index = IndexOf(form);
        var state = _forms[index];
        _forms.RemoveAt(index);
        _forms.Insert(0, state);
    }

    private int IndexOf(UIForm form)
    {
        for (var i = 0; i < _forms.Count; i++)
            if (_forms[i].Form == form) return i;
        throw new FrameworkException($"Cannot find UI form '{form.SerialId}' in UI group '{Name}'.");
    }

    internal void Update(float elapseSeconds, float realElapseSeconds)
    {
        var snapshot = BeginWalk(out var count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var state = snapshot[i];
                if (state.Paused) break;
                state.Form.OnUpdate(elapseSeconds, realElapseSeconds);
            }
        }
        finally
        {
            EndWalk(snapshot, count);
        }
    }

    internal void Refresh()
    {
        var snapshot = BeginWalk(out var count);
        try
        {
            Refresh(snapshot, count);
        }
        finally
        {
            EndWalk(snapshot, count);
        }
    }

    // Hooks may open, close or refocus forms of this group: walks go over a copy of the list, rented so that a
    // frame allocates nothing.
    private FormState[] BeginWalk(out int count)
    {
        count = _forms.Count;
        var snapshot = ArrayPool<FormState>.Shared.Rent(Math.Max(count, 1));
        _forms.CopyTo(snapshot);
        _walks++;
        return snapshot;
    }

    private void EndWalk(FormState[] snapshot, int count)
    {
        _walks--;
        Array.Clear(snapshot, 0, count);
        ArrayPool<FormState>.Shared.Return(snapshot);
    }

    private void Refresh(FormState[] snapshot, int count)
    {
        var pause = _pause;
        var cover = false;
        var depth = _forms.Count;
        for (var i = 0; i < count; i++)
        {
            var state = snapshot[i];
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

    private sealed class FormState
    {
        public UIForm Form { get; private set; } = null!;

        public bool Paused { get; set; }

        public bool Covered { get; set; }

        /// <summary>A form just added: paused and covered until the next refresh says otherwise.</summary>
        public void Reset(UIForm form) => (Form, Paused, Covered) = (form, true, true);
    }
}
