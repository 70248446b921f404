using Engine.Core;

namespace Engine.UI;

/// <summary>At most one of its toggles is on; with <see cref="AllowSwitchOff"/> false, one always stays on once any is.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Any(t => t.IsOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in _toggles.ToArray()) t.Set(false, sendCallback);
        AllowSwitchOff = keep;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle off.</summary>
    internal void NotifyToggleOn(Toggle toggle, bool sendCallback)
    {
        foreach (var t in _toggles.ToArray())
            if (t != toggle) t.SetFromGroup(false, sendCallback);
    }
}
