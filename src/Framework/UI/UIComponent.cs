using System.Buffers;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Framework.ObjectPools;
using Framework.Resource;

namespace Framework.UI;

/// <summary>
/// The UI form manager. Forms open by asset name in a named UI group and get a serial id; the asset loads
/// asynchronously (a closed instance of the same asset is reused from the instance pool at once). Opening and
/// closing report on the event bus. A closed instance is recycled at the first update after its close has
/// completed (a form that fades out completes its close when the fade ends), so a form reopened while the
/// previous one still fades gets an instance of its own.
/// </summary>
public sealed class UIComponent : FrameworkComponent
{
    private readonly List<UIGroup> _groups = new();
    private readonly Dictionary<int, string> _loading = new();
    private readonly HashSet<int> _releaseOnLoad = new();
    private readonly List<(UIForm Form, GameObject Instance)> _recycleQueue = new();
    private readonly HashSet<GameObject> _outdatedInstances = new();
    private readonly ObjectPool<UIFormInstanceObject> _instancePool = new("UI Instance Pool", capacity: 16, expireTime: 60f);
    private IAssetLoader? _assetLoader;
    private Transform? _instanceRoot;
    private IUIFormHelper _uiFormHelper = new TemplateUIFormHelper();
    private int _serial;

    /// <summary>Parent of the group nodes (the UI root); when none is set, a child of this component's node made with the first group.</summary>
    [Serialized]
    public Transform? InstanceRoot
    {
        get => _instanceRoot;
        set => _instanceRoot = value;
    }

    /// <summary>The helper type added to each new group's node.</summary>
    public Type UIGroupHelperType { get; set; } = typeof(DefaultUIGroupHelper);

    /// <summary>
    /// <see cref="UIGroupHelperType"/> by full name, as scene data sets it; a name that is not a group helper type
    /// is logged and the current type kept.
    /// </summary>
    [Serialized]
    public string UIGroupHelperTypeName
    {
        get => UIGroupHelperType.FullName!;
        set
        {
            if (TypeLookup.FindConcrete<UIGroupHelperBase>(value, out var error) is { } type) UIGroupHelperType = type;
            else Log.Error($"UI group helper type not set: {error}");
        }
    }

    /// <summary>The groups added when the component starts.</summary>
    [Serialized]
    public UIGroupConfig[] UIGroups { get; set; } = [];

    /// <summary>Makes form instances from loaded form assets; object templates by default.</summary>
    public IUIFormHelper UIFormHelper
    {
        get => _uiFormHelper;
        set => _uiFormHelper = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAssetLoader AssetLoader
    {
        get => _assetLoader ?? AssetLoaderLookup.Find("The UI component");
        set => _assetLoader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int InstanceCapacity
    {
        get => _instancePool.Capacity;
        set => _instancePool.Capacity = value;
    }

    public float InstanceExpireTime
    {
        get => _instancePool.ExpireTime;
        set => _instancePool.ExpireTime = value;
    }

    public float InstanceAutoReleaseInterval
    {
        get => _instancePool.AutoReleaseInterval;
        set => _instancePool.AutoReleaseInterval = value;
    }

    /// <summary>Closed form instances kept for reuse.</summary>
    public int PooledInstanceCount => _instancePool.CanReleaseCount;

    public int UIGroupCount => _groups.Count;

    public UIGroup[] GetAllUIGroups() => _groups.ToArray();

    public bool HasUIGroup(string uiGroupName) => GetUIGroup(uiGroupName) != null;

    public UIGroup? GetUIGroup(string uiGroupName)
    {
        foreach (var group in _groups)
            if (group.Name == uiGroupName) return group;
        return null;
    }

    /// <summary>Adds a group whose node "UI Group - name" carries a new helper of <see cref="UIGroupHelperType"/>.</summary>
    public UIGroup AddUIGroup(string uiGroupName, int depth = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        if (HasUIGroup(uiGroupName)) throw new FrameworkException($"UI group '{uiGroupName}' already exists.");
        if (!typeof(UIGroupHelperBase).IsAssignableFrom(UIGroupHelperType))
            throw new FrameworkException($"UI group helper type '{UIGroupHelperType.FullName}' does not derive from {nameof(UIGroupHelperBase)}.");
        var node = new GameObject($"UI Group - {uiGroupName}", rectTransform: true);
        node.Transform.SetParent(_instanceRoot ??= CreateInstanceRoot(), worldPositionStays: false);
        var rect = node.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var helper = (UIGroupHelperBase)node.AddComponent(UIGroupHelperType);
        var group = new UIGroup(uiGroupName, depth, helper);
        _groups.Add(group);
        return group;
    }

    /// <summary>
    /// Opens the form asset in the group and answers its serial id; the outcome arrives as an open-form
    /// success or failure event. An unknown group or an empty name is an error at once.
    /// </summary>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiFormAssetName);
        var group = GetUIGroup(uiGroupName) ?? throw new FrameworkException($"UI group '{uiGroupName}' does not exist.");
        var serialId = ++_serial;
        var pooled = _instancePool.Spawn(uiFormAssetName);
        if (pooled != null)
        {
            Open(serialId, uiFormAssetName, group, (GameObject)pooled.Target, pauseCoveredUIForm, isNewInstance: false, 0f, userData);
            return serialId;
        }
        LoadForm(serialId, uiFormAssetName, group, priority, pauseCoveredUIForm, userData);
        return serialId;
    }

    // Apart from the open, so that reopening a pooled form does not allocate the load callbacks' closure.
    private void LoadForm(int serialId, string uiFormAssetName, UIGroup group, int priority, bool pauseCoveredUIForm, object? userData)
    {
        _loading.Add(serialId, uiFormAssetName);
        var loader = AssetLoader;
        loader.LoadAsset(uiFormAssetName, null, priority, new LoadAssetCallbacks(
            (name, asset, duration, data) => OnFormAssetLoaded(serialId, name, asset, group, pauseCoveredUIForm, duration, loader, data),
            (name, status, error, data) => OnFormAssetFailed(serialId, name, group, pauseCoveredUIForm, $"Load UI form failure ({status}): {error}", data)),
            userData);
    }

    public bool IsLoadingUIForm(int serialId) => _loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string uiFormAssetName) => _loading.ContainsValue(uiFormAssetName);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) != null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) != null;

    public UIForm? GetUIForm(int serialId)
    {
        foreach (var group in _groups)
            if (group.GetUIForm(serialId) is { } form) return form;
        return null;
    }

    public UIForm? GetUIForm(string uiFormAssetName)
    {
        foreach (var group in _groups)
            if (group.GetUIForm(uiFormAssetName) is { } form) return form;
        return null;
    }

    public UIForm[] GetUIForms(string uiFormAssetName) => _groups.SelectMany(g => g.GetUIForms(uiFormAssetName)).ToArray();

    public UIForm[] GetAllLoadedUIForms() => _groups.SelectMany(g => g.GetAllUIForms()).ToArray();

    public int[] GetAllLoadingUIFormSerialIds() => _loading.Keys.ToArray();

    /// <summary>True for a form that is open in one of the groups.</summary>
    public bool IsValidUIForm(UIForm? uiForm) => uiForm != null && uiForm.UIGroup != null && uiForm.UIGroup.GetUIForm(uiForm.SerialId) == uiForm;

    /// <summary>Closes an open form, or cancels one that is still loading. An unknown id is an error.</summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (_loading.Remove(serialId))
        {
            _releaseOnLoad.Add(serialId);
            return;
        }
        CloseUIForm(GetUIForm(serialId) ?? throw new FrameworkException($"Cannot find UI form '{serialId}'."), userData);
    }

    public void CloseUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        if (!IsValidUIForm(uiForm)) throw new FrameworkException($"UI form '{uiForm.UIFormAssetName}' ({uiForm.SerialId}) is not open.");
        var group = uiForm.UIGroup!;
        group.RemoveUIForm(uiForm);
        uiForm.OnClose(false, userData);
        group.Refresh();
        EventReporter.Fire(CloseUIFormCompleteEventArgs.Create(uiForm.SerialId, uiForm.UIFormAssetName, group, userData));
        _recycleQueue.Add((uiForm, uiForm.GameObject));
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        foreach (var form in GetAllLoadedUIForms()) CloseUIForm(form, userData);
    }

    public void CloseAllLoadingUIForms()
    {
        foreach (var serialId in _loading.Keys.ToArray()) CloseUIForm(serialId);
    }

    /// <summary>
    /// Builds the forms of a changed form asset anew: its closed instances leave the pool, and each open form is
    /// closed and the asset opened again in the same group with the same pause setting and the user data of its
    /// open (the close and open events report both). Answers the serial ids of the new opens.
    /// </summary>
    public int[] RebuildUIForms(string uiFormAssetName)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiFormAssetName);
        _instancePool.ReleaseAllUnused(uiFormAssetName);
        var opened = new List<int>();
        foreach (var form in GetUIForms(uiFormAssetName))
        {
            var (group, pauseCovered, userData) = (form.UIGroup!.Name, form.PauseCoveredUIForm, form.UserData);
            _outdatedInstances.Add(form.GameObject);
            CloseUIForm(form);
            opened.Add(OpenUIForm(uiFormAssetName, group, 0, pauseCovered, userData));
        }
        return opened.ToArray();
    }

    /// <summary>Moves an open form to the top of its group.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        if (!IsValidUIForm(uiForm)) throw new FrameworkException($"UI form '{uiForm.UIFormAssetName}' ({uiForm.SerialId}) is not open.");
        uiForm.UIGroup!.RefocusUIForm(uiForm);
        uiForm.UIGroup.Refresh();
        uiForm.OnRefocus(userData);
    }

    protected override void Start()
    {
        if (UIGroups.Length == 0) return;
        foreach (var config in UIGroups) AddUIGroup(config.Name, config.Depth);
        Log.Info($"UI groups: {string.Join(", ", UIGroups.Select(g => $"{g.Name} (depth {g.Depth})"))}; helper {UIGroupHelperType.Name}; root '{_instanceRoot!.GameObject.Name}'.");
    }

    protected override void Update()
    {
        RecycleClosedForms(shutdown: false);
        var time = GameObject.World.Time;
        _instancePool.Update(time.UnscaledDeltaTime);
        // Groups are only ever added, so an index walk is safe against a form adding one.
        for (var i = 0; i < _groups.Count; i++) _groups[i].Update(time.DeltaTime, time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        foreach (var form in GetAllLoadedUIForms())
        {
            try
            {
                var instance = form.GameObject;
                form.UIGroup!.RemoveUIForm(form);
                form.OnClose(true, null);
                _recycleQueue.Add((form, instance));
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
        RecycleClosedForms(shutdown: true);
        _instancePool.Shutdown();
        _loading.Clear();
        _groups.Clear();
        base.OnDestroy();
    }

    private void OnFormAssetLoaded(int serialId, string assetName, object asset, UIGroup group, bool pauseCovered, float duration, IAssetLoader loader, object? userData)
    {
        if (_releaseOnLoad.Remove(serialId) || !IsAlive)
        {
            loader.UnloadAsset(asset);
            return;
        }
        _loading.Remove(serialId);
        GameObject instance;
        try
        {
            instance = UIFormHelper.InstantiateUIForm(asset);
        }
        catch (Exception e)
        {
            loader.UnloadAsset(asset);
            OnFormAssetFailed(serialId, assetName, group, pauseCovered, $"Cannot instantiate UI form '{assetName}': {e.Message}", userData);
            return;
        }
        _instancePool.Register(new UIFormInstanceObject(assetName, asset, instance, UIFormHelper, loader), spawned: true);
        Open(serialId, assetName, group, instance, pauseCovered, isNewInstance: true, duration, userData);
    }

    private void OnFormAssetFailed(int serialId, string assetName, UIGroup group, bool pauseCovered, string error, object? userData)
    {
        if (_releaseOnLoad.Remove(serialId)) return;
        _loading.Remove(serialId);
        Log.Warning($"Open UI form '{assetName}' in group '{group.Name}' failed: {error}");
        EventReporter.Fire(OpenUIFormFailureEventArgs.Create(serialId, assetName, group.Name, pauseCovered, error, userData));
    }

    /// <summary>A form whose open threw leaves its group and is hidden; its instance goes back to the pool.</summary>
    private void FailOpen(int serialId, string assetName, UIGroup group, GameObject instance, UIForm? form, bool pauseCovered, Exception e, object? userData)
    {
        var error = $"Cannot open UI form '{assetName}': {e.Message}";
        Log.Error($"Open UI form '{assetName}' ({serialId}) in group '{group.Name}' failed: {e}");
        try
        {
            if (form != null && group.GetUIForm(serialId) == form)
            {
                group.RemoveUIForm(form);
                group.Refresh();
            }
        }
        catch (Exception refresh)
        {
            Log.Exception(refresh, this);
        }
        if (instance.IsAlive) instance.SetActive(false);
        _instancePool.Unspawn(instance);
        EventReporter.Fire(OpenUIFormFailureEventArgs.Create(serialId, assetName, group.Name, pauseCovered, error, userData));
    }

    private void Open(int serialId, string assetName, UIGroup group, GameObject instance, bool pauseCovered, bool isNewInstance, float duration, object? userData)
    {
        UIForm? form = null;
        try
        {
            instance.Transform.SetParent(group.Helper.Transform, worldPositionStays: false);
            form = instance.GetComponent<UIForm>() ?? instance.AddComponent<UIForm>();
            form.OnInit(serialId, assetName, group, pauseCovered, isNewInstance, userData);
            group.AddUIForm(form);
            form.OnOpen(userData);
            group.Refresh();
        }
        catch (Exception e)
        {
            FailOpen(serialId, assetName, group, instance, form, pauseCovered, e, userData);
            return;
        }
        EventReporter.Fire(OpenUIFormSuccessEventArgs.Create(form, duration, userData));
    }

    /// <summary>Recycles the closed forms whose close has completed (all of them at shutdown).</summary>
    private void RecycleClosedForms(bool shutdown)
    {
        if (_recycleQueue.Count == 0) return;
        // Recycling runs form hooks, which may close more forms: the ready ones leave the queue first.
        var ready = ArrayPool<(UIForm Form, GameObject Instance)>.Shared.Rent(_recycleQueue.Count);
        var readyCount = 0;
        var kept = 0;
        for (var i = 0; i < _recycleQueue.Count; i++)
        {
            var item = _recycleQueue[i];
            if (shutdown || IsCloseComplete(item.Form)) ready[readyCount++] = item;
            else _recycleQueue[kept++] = item;
        }
        _recycleQueue.RemoveRange(kept, _recycleQueue.Count - kept);
        try
        {
            for (var i = 0; i < readyCount; i++) Recycle(ready[i].Form, ready[i].Instance);
        }
        finally
        {
            Array.Clear(ready, 0, readyCount);
            ArrayPool<(UIForm Form, GameObject Instance)>.Shared.Return(ready);
        }
    }

    // The logic's base close marks it unavailable; a logic that fades out calls it when the fade ends.
    private static bool IsCloseComplete(UIForm form) => !form.IsAlive || !form.Logic.IsAlive || !form.Logic.Available;

    private void Recycle(UIForm form, GameObject instance)
    {
        try
        {
            if (form.IsAlive) form.OnRecycle();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
        _instancePool.Unspawn(instance);
        if (_outdatedInstances.Remove(instance)) _instancePool.ReleaseAllUnused(form.UIFormAssetName);
    }

    private Transform CreateInstanceRoot()
    {
        var node = new GameObject("UI Form Instances", rectTransform: true);
        node.Transform.SetParent(Transform, worldPositionStays: false);
        return node.Transform;
    }
}
