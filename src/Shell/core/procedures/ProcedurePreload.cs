using Engine.Graphics;
using Engine.Logging;
using Engine.Text;
using Framework;
using Framework.Event;
using Framework.Fsm;
using Framework.Localization;
using Framework.Procedure;
using Lua.Runtime;

namespace GameSpace;

/// <summary>
/// The last start-up procedure: loads the localization and atlas tables, the current language's dictionaries, the
/// Lua start set, the shader variants and the main font, counting them on the launch screen's bar; then starts
/// the Lua machine and runs the five start scripts. It stays current for the rest of the run and, once Lua
/// reports <see cref="ELoginProgress.EnterGame"/>, hides the launch screen, which hands over to
/// <c>GameLoader.EnterHome</c>. An item that fails is logged by name and, once every item has answered, the
/// player is offered to retry the failed items or to quit.
/// </summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const string LocalizationConfigPath = "Assets/GameMain/Res/Configs/LocalizationConfig.asset";
    public const string AtlasConfigPath = "Assets/GameMain/Res/Configs/AtlasConfig.asset";
    public const string ShaderVariantCollectionPath = "Assets/GameMain/Res/Shader/AllShadeVariantCollection.shadervariants";
    public const string MainFontName = "MainFont.ttf";
    private const float MinimumSeconds = 1f;

    /// <summary>The five start scripts in the order they run; the last defines the table <c>GameLoader</c>.</summary>
    public static readonly IReadOnlyList<string> StartScripts =
        ["Init/GameConst.lua", "Init/BaseClass.lua", "Init/GEvent.lua", "Init/InnerEvent.lua", "Init/GameLoader.lua"];

    /// <summary>The five start scripts in the order they are loaded.</summary>
    private static readonly string[] s_StartScriptLoadOrder =
        ["Init/GameConst.lua", "Init/GameLoader.lua", "Init/BaseClass.lua", "Init/GEvent.lua", "Init/InnerEvent.lua"];

    public int AssetResNum;
    private float m_DelayedTime;
    private readonly List<PreloadAssetInfo> m_PreloadAssetInfos = [];
    private bool m_StartPreload;
    private LocalizationConfig? m_LocalizationConfig;

    /// <summary>The main font's item: its path needs no configuration, so its read (the largest) starts on entry.</summary>
    private PreloadAssetInfo? m_FontItem;
    private int m_ConfigPass;
    private bool m_GameStart;

    /// <summary>Items that failed in the current pass.</summary>
    private readonly List<PreloadAssetInfo> m_Failed = [];
    private bool m_ConfigFailed;
    private bool m_FailureShown;
    private EventComponent? m_SubscribedEvent;

    /// <summary>Tags this procedure's dictionary reads, so only they are counted.</summary>
    private readonly object m_DictionaryTag = new();

    public override bool UseNativeDialog => true;

    /// <summary>Length of the preload list; emptied once the game is entered.</summary>
    public int PreloadCount => m_PreloadAssetInfos.Count;

    /// <summary>The Lua machine has been started and the start scripts have run.</summary>
    public bool GameStarted => m_GameStart;

    public enum PreloadType
    {
        Common = 0,
        Localization = 1,
        ShaderVariantCollection = 2,
        LuaScript = 3,
        MainFont = 4,
    }

    /// <summary>One item of the preload list.</summary>
    public sealed class PreloadAssetInfo(string assetName, string assetPath, PreloadType type)
    {
        public string AssetName { get; } = assetName;
        public string AssetPath { get; } = assetPath;
        public bool LoadFilish { get; set; }
        public PreloadType Type { get; } = type;
    }

    protected override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        UIExtension.CloseNativeDialog(GameMain.UI);
        var builtin = GameMain.BuiltinData;
        if (builtin != null)
        {
            builtin.ExistingNetworkAwaitTipsUI?.GameObject.SetActive(false); // tips never shown need not be made to be hidden
            if (Launch is { m_LaunchObj: { } launchObj }) launchObj.SetActive(false);
        }
        m_SubscribedEvent = GameMain.Event;
        m_SubscribedEvent?.Subscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        m_SubscribedEvent?.Subscribe(LoadDictionaryFailureEventArgs.EventId, OnLoadDictionaryFailure);
        Launch?.InitLoadingProgress(100, 0);
        Launch?.SetLoadingHintText(Localize("Login.AssetPreLoad"), "");

        m_PreloadAssetInfos.Clear();
        m_LocalizationConfig = null;
        m_GameStart = false;
        m_StartPreload = false;
        AssetResNum = 0;
        m_DelayedTime = 0f;
        m_Failed.Clear();
        m_ConfigFailed = false;
        m_FailureShown = false;

        // The configurations' and the font's reads run while the Lua state is built: their answers come on later frames.
        LoadConfigs();
        var font = AssetUtility.GetFontAsset(MainFontName);
        m_FontItem = new PreloadAssetInfo(font, font, PreloadType.MainFont);
        StartLoad(m_FontItem);
        RequireLua().Init();
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        m_DelayedTime += realElapseSeconds;
        if (m_ConfigFailed || (m_StartPreload && m_Failed.Count > 0 && AssetResNum + m_Failed.Count == m_PreloadAssetInfos.Count))
        {
            ShowFailure();
            return;
        }
        if (!m_StartPreload || m_DelayedTime <= MinimumSeconds || AssetResNum != m_PreloadAssetInfos.Count) return;
        if (!m_GameStart)
        {
            GameStart();
            return;
        }
        if (GameMain.GameLoginProgerss != ELoginProgress.EnterGame) return;
        m_PreloadAssetInfos.Clear();
        LogStep("entering the game");
        if (Launch is { } launch) launch.HideLogin();
        else
        {
            Log.Warning($"Procedure: {Name}: no launch screen to fade out; handing over to Lua at once.");
            GameMain.BuiltinData?.CloseLaunchMusic();
            RequireLua().CallFunction("GameLoader", "EnterHome");
        }
        UIExtension.CloseNativeDialog(GameMain.UI);
        GameMain.GameLoginProgerss = ELoginProgress.NULL;
    }

    protected override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        m_SubscribedEvent?.Unsubscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        m_SubscribedEvent?.Unsubscribe(LoadDictionaryFailureEventArgs.EventId, OnLoadDictionaryFailure);
        m_SubscribedEvent = null;
        base.OnLeave(procedureOwner, isShutdown);
    }

    private static GameLaunch? Launch => GameMain.BuiltinData is { m_LaunchUITemplate: not null } builtin ? builtin.GameLaunch : null;

    private static LuaComponent RequireLua() =>
        GameMain.LuaCom ?? throw new FrameworkException("The preload needs the Lua component on the root node.");

    /// <summary>
    /// Issues both configurations at once; the list is built when the second answers. Answers of an earlier pass
    /// (one still on its way when a failure was retried) are not counted.
    /// </summary>
    private void LoadConfigs()
    {
        var pass = ++m_ConfigPass;
        var answered = 0;
        void Loaded()
        {
            if (pass == m_ConfigPass && ++answered == 2) InitOtherAsset();
        }
        LoadConfig(LocalizationConfigPath, pass, asset =>
        {
            m_LocalizationConfig = asset as LocalizationConfig;
            Loaded();
        });
        LoadConfig(AtlasConfigPath, pass, asset =>
        {
            AssetUtility.AtlasConfig = asset as AtlasConfig;
            Loaded();
        });
    }

    /// <summary>A configuration that cannot be loaded stops the chain with the failure dialog.</summary>
    private void LoadConfig(string assetPath, int pass, Action<object?> loaded)
    {
        try
        {
            AssetUtility.LoadAsset(assetPath, info =>
            {
                if (pass == m_ConfigPass) loaded(info.obj);
            }, () =>
            {
                if (pass == m_ConfigPass) ConfigFailed(assetPath, "the asset did not load");
            });
        }
        catch (Exception e) when (e is FrameworkException or IOException)
        {
            ConfigFailed(assetPath, e.Message);
        }
    }

    private void ConfigFailed(string assetPath, string reason)
    {
        Log.Error($"Procedure: {Name}: preload of '{assetPath}' failed: {reason}");
        m_ConfigFailed = true;
    }

    private void InitOtherAsset()
    {
        if (m_LocalizationConfig == null)
        {
            ConfigFailed(LocalizationConfigPath, "it is not a localization configuration");
            return;
        }
        foreach (var (key, value) in m_LocalizationConfig.DictionariesOf(GameMain.Localization?.Language ?? Language.ChineseSimplified))
            m_PreloadAssetInfos.Add(new PreloadAssetInfo(key, value, PreloadType.Localization));
        if (GameMain.Base is not { EditorResourceMode: true })
        {
            m_PreloadAssetInfos.Add(SupportScript(LuaSupportScripts.BaseScript));
            foreach (var name in LuaSupportScripts.All.Keys.Where(n => n != LuaSupportScripts.BaseScript).Order(StringComparer.Ordinal))
                m_PreloadAssetInfos.Add(SupportScript(name));
            foreach (var script in s_StartScriptLoadOrder)
                m_PreloadAssetInfos.Add(new PreloadAssetInfo(script, LuaComponent.ScriptRoot + script, PreloadType.LuaScript));
        }
        m_PreloadAssetInfos.Add(new PreloadAssetInfo(ShaderVariantCollectionPath, ShaderVariantCollectionPath, PreloadType.ShaderVariantCollection));
        m_PreloadAssetInfos.Add(m_FontItem!);
        Launch?.InitLoadingProgress(m_PreloadAssetInfos.Count, AssetResNum);
        LogStep($"{m_PreloadAssetInfos.Count} items to load");
        foreach (var item in m_PreloadAssetInfos)
            if (item != m_FontItem) StartLoad(item);
        m_StartPreload = true;
    }

    private static PreloadAssetInfo SupportScript(string name) =>
        new(name, LuaComponent.SupportScriptRoot + name, PreloadType.LuaScript);

    /// <summary>Issues the load of one item; an exception while starting it is that item's failure.</summary>
    private void StartLoad(PreloadAssetInfo item)
    {
        try
        {
            switch (item.Type)
            {
                case PreloadType.Common: LoadAsset(item); break;
                case PreloadType.Localization: LoadDictionary(item); break;
                case PreloadType.ShaderVariantCollection: LoadShaderVariantCollection(item); break;
                case PreloadType.LuaScript: LoadLuaFile(item); break;
                case PreloadType.MainFont: LoadMainFont(item); break;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ItemFailed(item, e.Message);
        }
    }

    private void LoadAsset(PreloadAssetInfo item) =>
        AssetUtility.LoadAsset(item.AssetPath, _ => Count(item), () => ItemFailed(item, "the asset did not load"));

    private void LoadDictionary(PreloadAssetInfo item) =>
        AssetUtility.LoadAsset(item.AssetPath, _ =>
        {
            var localization = GameMain.Localization ?? throw new FrameworkException("Dictionaries need the localization component on the root node.");
            localization.ReadData(item.AssetPath, Constant.AssetPriority.DictionaryAsset, m_DictionaryTag);
        }, () => ItemFailed(item, "the asset did not load"));

    private void LoadShaderVariantCollection(PreloadAssetInfo item) =>
        AssetUtility.LoadAsset(item.AssetPath, info =>
        {
            if (info.obj is ShaderVariantCollection variants) variants.WarmUp();
            else Log.Warning($"Procedure: {Name}: '{item.AssetPath}' is not a shader-variant collection; nothing is warmed up.");
            Count(item);
        }, () => ItemFailed(item, "the asset did not load"));

    private void LoadLuaFile(PreloadAssetInfo item) =>
        RequireLua().LoadFile(item.AssetPath.Replace(LuaComponent.LuaAssetExtInBundle, "", StringComparison.Ordinal), item.AssetName,
            _ => Count(item), (_, status, message) => ItemFailed(item, $"{status}: {message}"));

    private void LoadMainFont(PreloadAssetInfo item) =>
        AssetUtility.LoadAsset(item.AssetPath, info =>
        {
            var font = info.obj switch
            {
                Font f => f,
                FontAsset { Font: { } f } => f,
                _ => null,
            };
            if (font == null)
            {
                ItemFailed(item, "the asset is not a font");
                return;
            }
            UGuiForm.SetMainFont(font);
            Count(item);
        }, () => ItemFailed(item, "the asset did not load"));

    private void OnLoadDictionarySuccess(object? sender, FrameworkEventArgs e)
    {
        if (e is LoadDictionarySuccessEventArgs { UserData: var tag } loaded && tag == m_DictionaryTag
            && m_PreloadAssetInfos.Find(i => i.Type == PreloadType.Localization && !i.LoadFilish && i.AssetPath == loaded.DictionaryAssetName) is { } item)
            Count(item);
    }

    private void OnLoadDictionaryFailure(object? sender, FrameworkEventArgs e)
    {
        if (e is LoadDictionaryFailureEventArgs { UserData: var tag } failed && tag == m_DictionaryTag
            && m_PreloadAssetInfos.Find(i => i.Type == PreloadType.Localization && !i.LoadFilish && i.AssetPath == failed.DictionaryAssetName) is { } item)
            ItemFailed(item, failed.ErrorMessage);
    }

    private void Count(PreloadAssetInfo item)
    {
        if (item.LoadFilish) return;
        item.LoadFilish = true;
        AssetResNum++;
        if (m_StartPreload) Launch?.SetProgress(AssetResNum, "", "", ""); // an item counted before the list is built shows once it is
    }

    private void ItemFailed(PreloadAssetInfo item, string reason)
    {
        if (item.LoadFilish || m_Failed.Contains(item)) return;
        Log.Error($"Procedure: {Name}: preload of '{item.AssetName}' failed: {reason}");
        m_Failed.Add(item);
    }

    /// <summary>Once per pass: retry reissues what failed (or the whole chain after a configuration failure); quit ends the game.</summary>
    private void ShowFailure()
    {
        if (m_FailureShown) return;
        m_FailureShown = true;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 2,
            Title = string.Empty,
            Message = Localize("Message.AssetPreLoadFailure"),
            ConfirmText = Localize("Network.Reconnection"),
            CancelText = Localize("Game.QuitGame"),
            OnClickConfirm = _ =>
            {
                UIExtension.CloseNativeDialog(GameMain.UI);
                Retry();
            },
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }

    private void Retry()
    {
        m_FailureShown = false;
        if (m_ConfigFailed)
        {
            LogStep("retrying the configurations");
            m_ConfigFailed = false;
            m_StartPreload = false;
            m_PreloadAssetInfos.Clear();
            // The font's item outlives the list: counted it stays counted, failed it is issued again.
            var fontFailed = m_Failed.Remove(m_FontItem!);
            m_Failed.Clear();
            AssetResNum = m_FontItem!.LoadFilish ? 1 : 0;
            LoadConfigs();
            if (fontFailed) StartLoad(m_FontItem);
            return;
        }
        var failed = m_Failed.ToList();
        m_Failed.Clear();
        LogStep($"retrying {failed.Count} items");
        foreach (var item in failed) StartLoad(item);
    }

    /// <summary>Starts the Lua machine and runs the start scripts in their fixed order.</summary>
    private void GameStart()
    {
        m_GameStart = true;
        var lua = RequireLua();
        var running = "the Lua machine";
        try
        {
            lua.StartLuaVM();
            foreach (var script in StartScripts)
            {
                running = script;
                lua.DoFile(script);
            }
        }
        catch (Exception e) when (e is Lua.LuaException or FrameworkException)
        {
            // The machine is half started: only a restart of the game can start it again.
            Log.Error($"Procedure: {Name}: start of {running} failed: {e.Message}");
            UIExtension.OpenDialog(GameMain.UI, new DialogParams
            {
                Mode = 1,
                Title = string.Empty,
                Message = Localize("Message.AssetPreLoadFailure"),
                ConfirmText = Localize("NativeDialog.ConfirmText"),
                CancelText = Localize("Game.QuitGame"),
                OnClickConfirm = _ => GameMain.RestartGame(),
                OnClickCancel = _ => GameMain.QuitGame(),
            });
            return;
        }
        LogStep("Lua started; start scripts run");
    }
}
