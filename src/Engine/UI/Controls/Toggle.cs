/*
 * Keeps an on/off state and shows it through the checkmark's alpha. Clicks and submits go through
 * Flip to IsOn and then Set, which applies the group's rule, stores the state, tells the group and
 * notifies listeners. The group is registered with only while the toggle is active and enabled, so
 * OnEnable and OnDisable join and leave it.
 */
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>An on/off control: a click or submit flips it; <see cref="Graphic"/> (the checkmark) shows only when on.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    private Graphic? _graphic;

    /// <summary>The checkmark.</summary>
    [Serialized]
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowCheckmark();
        }
    }

    public UIEvent<bool> OnValueChanged { get; } = new();

    [Serialized]
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, sendCallback: true);
    }

    [Serialized]
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            // A disabled toggle only remembers the group; OnEnable registers it later and reports
            // it if it is on.
            if (_group != null && IsActiveAndEnabled)
            {
                _group.Register(this);
                if (_isOn) _group.NotifyToggleOn(this, sendCallback: true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Flip();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Flip();

    internal void Set(bool value, bool sendCallback)
    {
        // An unchanged value ends here, so repeated assignments neither notify listeners nor reach
        // the group.
        if (_isOn == value) return;
        // In a group that may not be empty, the last toggle on stays on.
        if (!value && _group is { AllowSwitchOff: false } g && g.IsActiveAndEnabled && IsActiveAndEnabled && !g.ActiveToggles().Any(t => t != this)) return;
        // Stored before the group and the listeners are called, so both already see the new state
        // through IsOn.
        _isOn = value;
        if (value && _group != null && IsActiveAndEnabled) _group.NotifyToggleOn(this, sendCallback);
        ShowCheckmark();
        if (sendCallback) OnValueChanged.Invoke(value);
    }

    /// <summary>
    /// Changes the state without the switch-off check or a call back to the group, so a change made
    /// by the group does not loop into it again.
    /// </summary>
    internal void SetFromGroup(bool value, bool sendCallback)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowCheckmark();
        if (sendCallback) OnValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_group != null)
        {
            _group.Register(this);
            if (_isOn) _group.NotifyToggleOn(this, sendCallback: true);
        }
        ShowCheckmark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    private void Flip()
    {
        // Checked here because clicks and submits arrive without an interactable test of their
        // own.
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void ShowCheckmark()
    {
        // Only alpha changes, so the checkmark keeps its red, green and blue tint.
        if (_graphic is { IsAlive: true } g) g.TintColor = g.TintColor with { A = _isOn ? 1f : 0f };
    }
}
