using Engine.Core;
using Engine.Timing;

namespace Lua.Runtime;

/// <summary>
/// Drives Lua's per-frame events: calls the base script's global <c>Update(deltaTime, unscaledDeltaTime)</c>,
/// <c>LateUpdate()</c> and <c>FixedUpdate(fixedDeltaTime)</c>, which raise <c>UpdateEvent</c>,
/// <c>LateUpdateEvent</c> and <c>FixedUpdateEvent</c>. A Lua error is logged by the engine and the next frame
/// runs as usual.
/// </summary>
public sealed class LuaFramePump : Behaviour
{
    private LuaFunction? _update;
    private LuaFunction? _lateUpdate;
    private LuaFunction? _fixedUpdate;

    public LuaState? State { get; private set; }

    /// <summary>Hands the pump a started state; the pump drives it from the next frame.</summary>
    public void Attach(LuaState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Release();
        State = state;
        _update = state.GetFunction("Update");
        _lateUpdate = state.GetFunction("LateUpdate");
        _fixedUpdate = state.GetFunction("FixedUpdate");
    }

    protected override void Update()
    {
        if (_update is { IsAlive: true }) _update.Call(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (_lateUpdate is { IsAlive: true }) _lateUpdate.Call();
    }

    protected override void FixedUpdate()
    {
        if (_fixedUpdate is { IsAlive: true }) _fixedUpdate.Call(Time.FixedDeltaTime);
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _update?.Dispose();
        _lateUpdate?.Dispose();
        _fixedUpdate?.Dispose();
        _update = _lateUpdate = _fixedUpdate = null;
        State = null;
    }
}
