using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Serialization;
using Framework;
using Framework.Entities;
using Framework.Event;
using Framework.ReferencePools;
using Framework.Resource;
using Framework.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// The one entry point through which the shell and Lua name and load assets. Loads go to the framework's asset
/// loader, entity component, UI form manager or scene loader and come back, on a later frame, through one pooled
/// <see cref="AssetInfo"/> to a shell action or a Lua function. A failed load calls nothing back: it is logged
/// and its record goes back to the pool.
/// </summary>
public static partial class AssetUtility
{
    public const string AssetMainPath = "Assets/GameMain/";
    public const string ResPath = "Assets/GameMain/Res/";
    public const string ConfigAssetPath = "Assets/GameMain/Configs/";
    public const string DataTableAssetPath = "Assets/GameMain/Res/DataTables/";
    public const string DictionaryAssetPath = "Assets/GameMain/Res/Localization/";
    public const string FontAssetPath = "Assets/GameMain/Res/Fonts/";
    public const string MusicAssetPath = "Assets/GameMain/Res/Music/";
    public const string SoundAssetPath = "Assets/GameMain/Res/Sounds/";
    public const string EntityAssetPath = "Assets/GameMain/Res/Entities/";
    public const string MaterialsPath = "Assets/GameMain/Res/Materials/";
    public const string ScenePath = "Assets/GameMain/Res/Scenes/Scene/";
    public const string SceneAssetPath = "Assets/GameMain/Res/Scenes/SceneAsset/";
    public const string UIFormAssetPath = "Assets/GameMain/Res/UI/UIForms/";
    public const string UISoundAssetPath = "Assets/GameMain/Res/UI/UISounds/";
    public const string UISpritesAssetPath = "Assets/GameMain/Res/UI/UISprites/";
    public const string UISpriteAtlasAssetPath = "Assets/GameMain/Res/UI/UISpriteAtlas/";
    public const string UIBigSpriteAssetPath = "Assets/GameMain/Res/UI/UIBigSprites/";
    public const string PicturePath = "Assets/GameMain/Res/UI/UIBigSprites/Picture/";
    public const string TextureAssetPath = "Assets/GameMain/Res/Texture/";
    public const string EffectPath = "Assets/GameMain/Res/Effect/";
    public const string EffectAssetPath = "Assets/GameMain/Res/Effect/Prefab/";
    public const string EffectMaterialsPath = "Assets/GameMain/Res/Effect/Materials/";
    public const string ProtoBufPath = "Assets/GameMain/Res/ProtoBuffer/";
    public const string ChannelConfigPath = "Assets/GameMain/Configs/ChannelConfig/";
    public const string AtlasConfigPath = "Assets/GameMain/Res/Configs/AtlasConfig.asset";
    public const string LocalizationConfigPath = "Assets/GameMain/Res/Configs/LocalizationConfig.asset";
    public const string LuaBundleConfigPath = "Assets/GameMain/Res/Configs/LuaBundleConfig.asset";
    public const string ShaderVariantCollectionPath = "Assets/GameMain/Res/Shader/AllShadeVariantCollection.shadervariants";
    public const string BadWordListPath = "Assets/GameMain/Res/Configs/BadWords.txt";

    /// <summary>The Lua binding layer's own development script folder; for Lua only, the shell never loads from it.</summary>
    public const string LuaPath = "Lua/";

    public const string LuaBundlePath = "Assets/GameMain/Res/LuaBundle/";

    private const string TemplateExtension = ".tpl";
    private const string SceneExtension = ".scene";
    private const int SoundPriority = Constant.AssetPriority.DictionaryAsset;

    private static LoadAssetCallbacks? m_LoadAssetCallbacks;
    private static int m_LoadId;
    private static int m_LastEntityId = 10001;
    internal static bool m_PrintLoadTime;
    private static readonly Dictionary<string, double> m_AssetLoadTimeDic = new(StringComparer.Ordinal);

    /// <summary>The event bus and atlas manager the registration subscribed to (a new world registers anew).</summary>
    private static EventComponent? m_SubscribedEvent;
    private static SpriteAtlasManager? m_SubscribedAtlases;

    /// <summary>The sprite-atlas name table (set during preload).</summary>
    public static AtlasConfig? AtlasConfig;

    /// <summary>Receiver of the last <see cref="LoadLuaFile"/> success.</summary>
    public static LuaFunction? LuaScriptSuccessCallBack;

    /// <summary>Receiver of the last <see cref="LoadLuaFile"/> failure.</summary>
    public static LuaFunction? LuaScriptFailureCallBack;

    /// <summary>The dictionary of the current language: "Localization/{language}/Dictionaries/{name}.xml".</summary>
    public static string GetDictionaryAsset(string assetName)
    {
        var localization = GameMain.Localization ?? throw new FrameworkException("Dictionary names need the localization component on the root node.");
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}/Dictionaries/{2}.{3}", DictionaryAssetPath, localization.Language.ToString(), assetName, "xml");
    }

    /// <summary>A font by file name with its extension ("MainFont.ttf").</summary>
    public static string GetFontAsset(string assetName) => FontAssetPath + assetName;

    public static string GetSceneAsset(string assetName) => ScenePath + assetName + SceneExtension;

    public static string GetMusicAsset(string assetName) => MusicAssetPath + assetName;

    public static string GetSoundAsset(string assetName) => SoundAssetPath + assetName;

    public static string GetEntityAsset(string assetName) => EntityAssetPath + assetName + TemplateExtension;

    public static string GetEffectAsset(string assetName) => EffectAssetPath + assetName + TemplateExtension;

    /// <summary>An effect material, kept beside the effect templates.</summary>
    public static string GetEffecttMaterialsAsset(string assetName) => $"{EffectAssetPath}{assetName}.mat";

    public static string GetUIFormAsset(string assetName) => UIFormAssetPath + assetName + TemplateExtension;

    public static string GetMaterialsAsset(string assetName) => $"{MaterialsPath}{assetName}.mat";

    public static string GetUISoundAsset(string assetName) => $"{UISoundAssetPath}{assetName}.ogg";

    public static string GetUISpritesAsset(string assetName) => UISpritesAssetPath + assetName;

    public static string GetUIBigSpritesAsset(string assetName) => UIBigSpriteAssetPath + assetName;

    /// <summary>The atlas asset of a sprite-atlas name, from <see cref="AtlasConfig"/>; empty (and logged) when unknown.</summary>
    public static string GetUISpriteAtlasAsset(string assetName) => Atlases.GetAtlasAsset(assetName);

    /// <summary>The atlas asset of a scene's sprites: the <see cref="AtlasConfig"/> entry "Scene_{id}".</summary>
    public static string GetSceneSpriteAtlasAsset(int id) => Atlases.GetAtlasAsset(string.Format(CultureInfo.InvariantCulture, "Scene_{0}", id));

    private static AtlasConfig Atlases =>
        AtlasConfig ?? throw new FrameworkException("AssetUtility.AtlasConfig is not set: the atlas table is loaded during preload.");

    /// <summary>
    /// Builds the loader's callback pair and subscribes the entity and form events and the late-bound atlas
    /// request; the loads do it themselves when needed. A second call in the same world changes nothing.
    /// </summary>
    public static void RegisterLoadAssetFunc()
    {
        if (IsRegistered) return;
        Shutdown(); // a registration made in another world (or before the hub started) is dropped first
        if (m_OutputLoadLog) ResetLoadLog();
        m_LoadAssetCallbacks = new LoadAssetCallbacks(OnLoadAssetSuccess, OnLoadAssetFailure);
        m_SubscribedEvent = GameMain.Event;
        if (m_SubscribedEvent != null)
        {
            m_SubscribedEvent.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
            m_SubscribedEvent.Subscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
            m_SubscribedEvent.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUISuccess);
            m_SubscribedEvent.Subscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUIFailure);
        }
        m_SubscribedAtlases = SpriteAtlasManager.Current;
        m_SubscribedAtlases.AtlasRequested += LoadAtlasRequested;
    }

    private static bool IsRegistered =>
        m_LoadAssetCallbacks != null && m_SubscribedEvent == GameMain.Event && m_SubscribedAtlases == SpriteAtlasManager.Current;

    /// <summary>Drops the registration (the restart path calls it); the next load registers again. Request numbers and entity ids keep growing.</summary>
    public static void Shutdown()
    {
        m_LoadAssetCallbacks = null;
        if (m_SubscribedEvent != null)
        {
            m_SubscribedEvent.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
            m_SubscribedEvent.Unsubscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
            m_SubscribedEvent.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUISuccess);
            m_SubscribedEvent.Unsubscribe(OpenUIFormFailureEventArgs.EventId, OnOpenUIFailure);
            m_SubscribedEvent = null;
        }
        if (m_SubscribedAtlases != null)
        {
            m_SubscribedAtlases.AtlasRequested -= LoadAtlasRequested;
            m_SubscribedAtlases = null;
        }
        m_BadWordFilter = null;
    }

    /// <summary>Loads a full asset name; <paramref name="ShellCallBack"/> receives the record with the asset in <c>obj</c>.</summary>
    public static void LoadAsset(string assetName, Action<AssetInfo> ShellCallBack)
    {
        ArgumentNullException.ThrowIfNull(ShellCallBack);
        Load(assetName, isLuaLoad: false, null, ShellCallBack, null);
    }

    /// <summary>The shell form with a failure receiver, for widgets that must forget a request that cannot arrive.</summary>
    internal static void LoadAsset(string assetName, Action<AssetInfo> shellCallBack, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(shellCallBack);
        Load(assetName, isLuaLoad: false, null, shellCallBack, onFailure);
    }

    /// <summary>Loads a full asset name; the Lua function receives the record with the asset in <c>obj</c>.</summary>
    public static void LoadAsset(string assetName, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        Load(assetName, isLuaLoad: true, luaFunction, null, null);
    }

    private static void Load(string assetName, bool isLuaLoad, LuaFunction? luaFunction, Action<AssetInfo>? shellCallBack, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        RegisterLoadAssetFunc();
        var loader = FrameworkEntry.AssetLoader ?? GameMain.Resource
            ?? throw new FrameworkException("AssetUtility needs an asset loader: the start scene sets FrameworkEntry.AssetLoader.");
        // A resource manager without any resource has nothing to load (resources not installed yet).
        if (loader is ResourceComponent { AssetCount: < 1 })
        {
            Log.Warning($"Load asset '{assetName}' skipped: no resources are installed.");
            onFailure?.Invoke();
            return;
        }
        var info = AssetInfo.Create(++m_LoadId, isLuaLoad, assetName, luaFunction, shellCallBack);
        info.ShellFailureCallBack = onFailure;
        StartLoadTime(info);
        loader.LoadAsset(assetName, null, 0, m_LoadAssetCallbacks!, info);
    }

    /// <summary>
    /// Shows the entity asset in an entity group with the scene-object logic; the record arrives with the entity in
    /// <c>obj</c>. Returns the new entity id, or -1 when the group does not exist.
    /// </summary>
    public static int LoadEntity(string assetName, string group, int priority, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        return ShowEntity(assetName, group, priority, isLuaLoad: true, luaFunction, null);
    }

    public static int LoadEntity(string assetName, string group, int priority, Action<AssetInfo> ShellCallBack)
    {
        ArgumentNullException.ThrowIfNull(ShellCallBack);
        return ShowEntity(assetName, group, priority, isLuaLoad: false, null, ShellCallBack);
    }

    /// <summary>The shell form with a failure receiver, for owners that must give up a show that cannot arrive.</summary>
    internal static int LoadEntity(string assetName, string group, int priority, Action<AssetInfo> shellCallBack, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(shellCallBack);
        return ShowEntity(assetName, group, priority, isLuaLoad: false, null, shellCallBack, onFailure);
    }

    private static int ShowEntity(string assetName, string group, int priority, bool isLuaLoad, LuaFunction? luaFunction, Action<AssetInfo>? shellCallBack,
        Action? onFailure = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        RegisterLoadAssetFunc();
        var entities = GameMain.Entity ?? throw new FrameworkException("LoadEntity needs the entity component on the root node.");
        if (!entities.HasEntityGroup(group))
        {
            Log.Error($"Load entity '{assetName}': entity group '{group}' does not exist.");
            return -1;
        }
        var info = AssetInfo.Create(++m_LoadId, isLuaLoad, assetName, luaFunction, shellCallBack);
        info.ShellFailureCallBack = onFailure;
        var entityId = ++m_LastEntityId;
        StartLoadTime(info);
        entities.ShowEntity(entityId, typeof(SceneObjBase), assetName, group, priority, info);
        return entityId;
    }

    /// <summary>
    /// Opens a form asset in a UI group without pausing covered forms; the record arrives with the form in
    /// <c>obj</c>. Returns the form's serial id. The form keeps the function: a form built anew from its changed
    /// template (editor-resource mode) hands the new form to it again.
    /// </summary>
    public static int LoadUI(string assetName, string group, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        RegisterLoadAssetFunc();
        var ui = GameMain.UI ?? throw new FrameworkException("LoadUI needs the UI component on the root node.");
        return ui.OpenUIForm(assetName, group, 0, pauseCoveredUIForm: false, new LuaFormRequest(luaFunction));
    }

    /// <summary>Loads "ProtoBuffer/{name}.txt" and hands its text (UTF-8) to <paramref name="callback"/>.</summary>
    public static void LoadProtoFile(string assetName, LuaFunction? callback)
    {
        LoadAsset(string.Format(CultureInfo.InvariantCulture, "{0}{1}.txt", ProtoBufPath, assetName), info =>
        {
            if (info.obj is not TextAsset text)
            {
                Log.Error($"Proto file '{info.AssetName}' is not a text asset.");
                return;
            }
            if (callback is { IsAlive: true }) callback.Call(text.Text);
        });
    }

    /// <summary>
    /// Reads a script resource into the Lua host's cache under <paramref name="FileName"/> and tells this load's own
    /// <paramref name="callback"/> the file name, or <paramref name="failureCallBack"/> the file name alone on failure.
    /// </summary>
    public static void LoadLuaFile(string AssetName, string FileName, LuaFunction? callback, LuaFunction? failureCallBack)
    {
        var lua = GameMain.LuaCom ?? throw new FrameworkException("LoadLuaFile needs the Lua component on the root node.");
        LuaScriptSuccessCallBack = callback;
        LuaScriptFailureCallBack = failureCallBack;
        lua.LoadFile(AssetName, FileName,
            fileName => OnLoadLuaScriptSuccess(callback, fileName),
            (fileName, status, errorMessage) => OnLoadLuaScriptFailure(failureCallBack, fileName));
    }

    private static void OnLoadLuaScriptSuccess(LuaFunction? callback, string fileName)
    {
        if (callback is { IsAlive: true }) callback.Call(fileName);
    }

    private static void OnLoadLuaScriptFailure(LuaFunction? failureCallBack, string fileName)
    {
        if (failureCallBack is { IsAlive: true }) failureCallBack.Call(fileName);
    }

    /// <summary>Loads a sprite atlas and hands its sprite count to <paramref name="luaFunction"/>; an empty name loads nothing.</summary>
    public static void GetUIAtlasSpritesCount(string assetName, LuaFunction? luaFunction)
    {
        if (string.IsNullOrEmpty(assetName)) return;
        LoadAsset(assetName, info =>
        {
            if (info.obj is not SpriteAtlas atlas)
            {
                Log.Error($"'{info.AssetName}' is not a sprite atlas.");
                return;
            }
            if (luaFunction is { IsAlive: true }) luaFunction.Call(atlas.SpriteCount);
        });
    }

    /// <summary>The engine's late-bound atlas request: loads the atlas asset of <paramref name="tag"/> from <see cref="AtlasConfig"/> and hands it over.</summary>
    public static void LoadAtlasRequested(string tag, Action<SpriteAtlas?> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var assetName = AtlasConfig?.GetAtlasAsset(tag) ?? string.Empty;
        if (assetName.Length == 0)
        {
            if (AtlasConfig == null) Log.Error($"Sprite atlas '{tag}' requested before the atlas table is loaded.");
            action(null);
            return;
        }
        LoadAsset(assetName, info => action(info.obj as SpriteAtlas), () => action(null));
    }

    /// <summary>Loads a template asset and places a copy of it under <paramref name="parent"/> at world position (x, y, z).</summary>
    public static void AddAssetToChild(string assetName, LuaFunction? luaFunction, GameObject parent, float x, float y, float z, bool worldPositionStays)
    {
        ArgumentNullException.ThrowIfNull(parent);
        LoadAsset(assetName, info =>
        {
            if (info.obj == null || !parent.IsAlive) return;
            var copy = Instantiate(info.obj, null);
            if (copy == null) return;
            copy.Transform.Position = new System.Numerics.Vector3(x, y, z);
            copy.Transform.Rotation = System.Numerics.Quaternion.Identity;
            copy.Transform.SetParent(parent.Transform, worldPositionStays);
            if (luaFunction is { IsAlive: true }) luaFunction.Call(copy);
        });
    }

    /// <summary>
    /// Replaces the children of <paramref name="parent"/> with the entity model "Entities/{folder}/{name}.tpl", the
    /// folder being the name up to its first "_" at or after index 3 (the whole name without one), drawn in the
    /// sorting and render layer <paramref name="layer"/> at order <paramref name="depth"/>.
    /// </summary>
    public static void AddModeToChild(string assetName, LuaFunction? luaFunction, GameObject parent, string layer, int depth)
    {
        if (string.IsNullOrEmpty(assetName) || parent == null || !parent.IsAlive)
        {
            Log.Error($"AddModeToChild needs a model name and a parent node (model '{assetName}').");
            return;
        }
        DestroyChildren(parent);
        LoadAsset(GetEntityAsset(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ModelFolder(assetName), assetName)), info =>
        {
            if (info.obj == null || !parent.IsAlive) return;
            DestroyChildren(parent);
            var copy = Instantiate(info.obj, parent.Transform);
            if (copy == null) return;
            copy.Name = assetName;
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            if (copy.GetComponent<Engine.Renderers.SortingGroup>() is { } sorting)
            {
                sorting.SortingLayerName = layer;
                sorting.SortingOrder = depth;
            }
            SetGameObjectLayer(copy, layer);
            if (luaFunction is { IsAlive: true }) luaFunction.Call(copy);
        });
    }

    internal static string ModelFolder(string assetName)
    {
        var underscore = assetName.Length > 3 ? assetName.IndexOf('_', 3) : -1;
        return underscore >= 1 ? assetName[..underscore] : assetName;
    }

    /// <summary>Asks the scene loader for "Scenes/Scene/{id}.scene"; its own events report the result.</summary>
    public static void LoadScene(string sceneID)
    {
        var scene = GameMain.Scene ?? throw new FrameworkException("LoadScene needs the scene component on the root node.");
        var sceneAssetName = GetSceneAsset(sceneID);
        scene.LoadScene(sceneAssetName, Constant.AssetPriority.SceneAsset);
        WriteLoadLog(sceneAssetName);
    }

    /// <summary>Hands a loaded asset back to the loader's unload.</summary>
    public static void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var loader = FrameworkEntry.AssetLoader ?? GameMain.Resource
            ?? throw new FrameworkException("AssetUtility needs an asset loader: the start scene sets FrameworkEntry.AssetLoader.");
        loader.UnloadAsset(asset);
    }

    private static void OnLoadAssetSuccess(string assetName, object asset, float durationSeconds, object? userData)
    {
        if (userData is not AssetInfo info) throw new FrameworkException("Load Asset info is invalid.");
        Deliver(info, asset);
    }

    private static void OnLoadAssetFailure(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        Log.Error($"Load asset '{assetName}' failed ({status}): {errorMessage}");
        if (userData is not AssetInfo info) return;
        try
        {
            info.ShellFailureCallBack?.Invoke();
        }
        finally
        {
            Drop(info);
        }
    }

    private static void OnShowEntitySuccess(object? sender, FrameworkEventArgs e)
    {
        if (e is ShowEntitySuccessEventArgs { UserData: AssetInfo info } shown) Deliver(info, shown.Entity);
    }

    private static void OnShowEntityFailure(object? sender, FrameworkEventArgs e)
    {
        if (e is not ShowEntityFailureEventArgs { UserData: AssetInfo info } failed) return;
        Log.Error($"Show entity '{failed.EntityAssetName}' ({failed.EntityId}) in group '{failed.EntityGroupName}' failed: {failed.ErrorMessage}");
        try
        {
            info.ShellFailureCallBack?.Invoke();
        }
        finally
        {
            Drop(info);
        }
    }

    private static void OnOpenUISuccess(object? sender, FrameworkEventArgs e)
    {
        if (e is OpenUIFormSuccessEventArgs { UserData: LuaFormRequest request } opened)
            Deliver(AssetInfo.Create(++m_LoadId, isLuaLoad: true, opened.UIForm.UIFormAssetName, request.Callback, null), opened.UIForm);
    }

    private static void OnOpenUIFailure(object? sender, FrameworkEventArgs e)
    {
        if (e is OpenUIFormFailureEventArgs { UserData: LuaFormRequest } failed)
            Log.Error($"Open UI form '{failed.UIFormAssetName}' in group '{failed.UIGroupName}' failed: {failed.ErrorMessage}");
    }

    // Hands the result to the record's receiver, then returns the record to the pool (which clears both receivers).
    private static void Deliver(AssetInfo info, object result)
    {
        StopLoadTime(info);
        info.obj = result;
        try
        {
            if (info.isLuaLoad)
            {
                if (info.luaCallBack is { IsAlive: true } function) function.Call(info);
            }
            else
            {
                info.ShellCallBack?.Invoke(info);
            }
        }
        finally
        {
            info.obj = null;
            ReferencePool.Release(info);
        }
    }

    private static void Drop(AssetInfo info)
    {
        m_AssetLoadTimeDic.Remove(LoadTimeKey(info));
        ReferencePool.Release(info);
    }

    private static string LoadTimeKey(AssetInfo info) => info.AssetName + info.LoadId.ToString(CultureInfo.InvariantCulture);

    private static void StartLoadTime(AssetInfo info)
    {
        if (m_PrintLoadTime) m_AssetLoadTimeDic[LoadTimeKey(info)] = World.Current.Time.RealTime;
    }

    private static void StopLoadTime(AssetInfo info)
    {
        if (!m_PrintLoadTime || !m_AssetLoadTimeDic.Remove(LoadTimeKey(info), out var start)) return;
        Log.Info($"Loaded '{info.AssetName}' in {(World.Current.Time.RealTime - start).ToString("0.###", CultureInfo.InvariantCulture)} s.");
    }

    // A copy of a loaded template (or node) as a new scene node; null, logged, for anything else.
    private static GameObject? Instantiate(object asset, Transform? parent)
    {
        var resolver = FrameworkEntry.AssetLoader as IAssetResolver;
        switch (asset)
        {
            case Template template:
                return template.Instantiate(parent, false, resolver);
            case GameObject node:
                return Template.Clone(node, parent);
            default:
                Log.Error($"Asset '{(asset as EngineObject)?.Name ?? asset.GetType().Name}' is not a template and cannot be placed in the scene.");
                return null;
        }
    }

    private static void DestroyChildren(GameObject parent)
    {
        var children = parent.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) EngineObject.Destroy(children[i].GameObject);
    }
}
