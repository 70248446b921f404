using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable (also through canvas groups above), pointer and selection state, a colour
/// tint of <see cref="TargetGraphic"/> per state, and navigation to the nearest selectable in a direction.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    [ThreadStatic] private static List<Selectable>? t_all;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_updatesOwnFrames = new();

    private bool _interactable = true;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;
    private bool _tintStarted;

    /// <summary>Enabled selectables of this thread's world, for navigation.</summary>
    public static IReadOnlyList<Selectable> AllSelectables => t_all ??= new List<Selectable>();

    [Serialized]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && IsAlive && EventSystem.For(GameObject.World).CurrentSelectedGameObject == GameObject) EventSystem.For(GameObject.World).SetSelectedGameObject(null);
            RefreshState(instant: false);
        }
    }

    [Serialized]
    public Graphic? TargetGraphic { get; set; }

    [Serialized]
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    [Serialized]
    public TintColors Colors { get; set; } = TintColors.Default;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool HasSelection { get; private set; }

    public SelectionState CurrentSelectionState { get; private set; } = SelectionState.Normal;

    /// <summary>Interactable itself and not blocked by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.EffectiveInteractable(Transform);

    public void Select()
    {
        if (IsActiveAndEnabled && IsInteractable()) EventSystem.For(GameObject.World).SetSelectedGameObject(GameObject);
    }

    /// <summary>The nearest interactable selectable whose centre lies in <paramref name="direction"/> (screen space).</summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (direction == Vector2.Zero) return null;
        direction = Vector2.Normalize(direction);
        var from = Center(this);
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var s in AllSelectables)
        {
            if (s == this || !s.IsActiveAndEnabled || !s.IsInteractable()) continue;
            var to = Center(s) - from;
            var along = Vector2.Dot(direction, to);
            if (along <= 0) continue;
            var score = along / to.LengthSquared(); // prefers near and straight ahead
            if (score <= bestScore) continue;
            bestScore = score;
            best = s;
        }
        return best;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        Select();
        IsPointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        RefreshState(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        RefreshState(instant: false);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = FindSelectable(eventData.MoveVector);
        if (next == null) return;
        next.Select();
        eventData.Use();
    }

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        ((List<Selectable>)AllSelectables).Add(this);
        RefreshState(instant: true);
        PauseWhenIdle();
    }

    protected internal override void OnDisable()
    {
        ((List<Selectable>)AllSelectables).Remove(this);
        IsPointerDown = IsPointerInside = HasSelection = false;
        RefreshState(instant: true);
    }

    /// <summary>Advances a tint fade; an idle selectable gets no frames (state changes come as events).</summary>
    protected internal override void Update()
    {
        if (_tintStarted && TargetGraphic is { IsAlive: true } g)
        {
            _tintElapsed += GameObject.World.Time.UnscaledDeltaTime;
            var t = _tintDuration <= 0 ? 1f : Math.Clamp(_tintElapsed / _tintDuration, 0f, 1f);
            g.TintColor = Color.Lerp(_tintFrom, _tintTo, t);
            if (t >= 1f) _tintStarted = false;
        }
        else
        {
            _tintStarted = false;
        }
        PauseWhenIdle();
    }

    /// <summary>A canvas group above changed what it allows: the state (and its tint) follows.</summary>
    internal void OnCanvasGroupChanged() => RefreshState(instant: false);

    protected internal override void OnParentChanged() => RefreshState(instant: false);

    /// <summary>Recomputes the state and starts the tint towards its colour when it changed.</summary>
    protected void RefreshState(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown ? SelectionState.Pressed
            : HasSelection ? SelectionState.Selected
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == CurrentSelectionState && !instant) return;
        CurrentSelectionState = state;
        OnStateChanged(state, instant);
        if (Transition != SelectableTransition.ColorTint || TargetGraphic is not { IsAlive: true } g) return;
        var target = Colors.For(state);
        if (instant || Colors.FadeDuration <= 0)
        {
            g.TintColor = target;
            _tintStarted = false;
            return;
        }
        _tintFrom = g.TintColor;
        _tintTo = target;
        _tintElapsed = 0;
        _tintDuration = Colors.FadeDuration;
        _tintStarted = true;
        SetUpdatePaused(false);
    }

    /// <summary>Stops the frames once no fade runs, unless a derived control has per-frame work of its own.</summary>
    private void PauseWhenIdle()
    {
        if (_tintStarted) return;
        var ownFrames = s_updatesOwnFrames.GetOrAdd(GetType(), static t =>
            t.GetMethod(nameof(Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Selectable));
        if (!ownFrames) SetUpdatePaused(true);
    }

    /// <summary>Hook for controls that show state in other ways.</summary>
    protected virtual void OnStateChanged(SelectionState state, bool instant) { }

    /// <summary>The selectable's centre on its canvas's target (screen pixels, also for canvases seen through a camera).</summary>
    private static Vector2 Center(Selectable s)
    {
        var local = s.GameObject.RectTransform is { } rt ? new Vector3(rt.Rect.Center, 0) : Vector3.Zero;
        var root = Canvas.FindCanvasAbove(s.Transform)?.RootCanvas;
        var matrix = root != null ? root.ToPass(s.Transform.WorldMatrix) : s.Transform.WorldMatrix;
        var c = Vector3.Transform(local, matrix);
        return new Vector2(c.X, c.Y);
    }
}
