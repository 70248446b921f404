using EncryptTool;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Framework;
using Framework.Config;
using Framework.Deployment;
using Framework.DataTree;
using Framework.DataTables;
using Framework.Debugger;
using Framework.Download;
using Framework.Entities;
using Framework.Event;
using Framework.Fsm;
using Framework.Localization;
using Framework.Network;
using Framework.ObjectPools;
using Framework.Procedure;
using Framework.Resource;
using Framework.Scene;
using Framework.Setting;
using Framework.Sound;
using Framework.UI;
using Framework.WebRequest;
using Tweening;

namespace GameSpace;

/// <summary>
/// The hub on the root node of the start scene: it copies the start options into statics when created, fetches
/// every framework and shell component into static properties when it starts, and ends or restarts the game.
/// All other code reaches components through these properties.
/// </summary>
public sealed class GameMain : Behaviour
{
    private const int DefaultPort = 9555;
    private const int TweenerCapacity = 1000;
    private const int SequenceCapacity = 1000;

    public GameChannel _GameChannel = GameChannel.内网测试服;
    public int _Port = DefaultPort;
    public bool _LuaDebug;
    public bool _GMSwitch;

    public static BaseComponent? Base { get; private set; }
    public static ConfigComponent? Config { get; private set; }
    public static DataNodeComponent? DataNode { get; private set; }
    public static DataTableComponent? DataTable { get; private set; }
    public static DebuggerComponent? Debugger { get; private set; }
    public static DownloadComponent? Download { get; private set; }
    public static EntityComponent? Entity { get; private set; }
    public static EventComponent? Event { get; private set; }
    public static FsmComponent? Fsm { get; private set; }
    public static LocalizationComponent? Localization { get; private set; }
    public static NetworkComponent? Network { get; private set; }
    public static ObjectPoolComponent? ObjectPool { get; private set; }
    public static ProcedureComponent? Procedure { get; private set; }
    public static ResourceComponent? Resource { get; private set; }
    public static SceneComponent? Scene { get; private set; }
    public static SettingComponent? Setting { get; private set; }
    public static SoundComponent? Sound { get; private set; }
    public static UIComponent? UI { get; private set; }
    public static WebRequestComponent? WebRequest { get; private set; }
    public static LuaComponent? LuaCom { get; private set; }
    public static GameSceneComponent? GameSceneCom { get; private set; }
    public static SDKComponent? SDKCom { get; private set; }
    public static ApplicationMonitoringComponent? ApplicationMonitoringCom { get; private set; }
    public static GameNetworkComponent? GameNetwork { get; private set; }
    public static BuiltinDataComponent? BuiltinData { get; private set; }

    /// <summary>Camera of the node tagged "MainCamera".</summary>
    public static Camera? UICamera { get; set; }

    /// <summary>The node tagged "UIRoot" (it carries the UI canvas scaler).</summary>
    public static GameObject? UIRoot { get; set; }

    private static int m_Port = DefaultPort;
    private static bool m_LuaDebug;
    private static bool m_GMSwitch;
    public static int m_GameChannel;

    /// <summary>Start-up progress shared with the Lua code; it survives a restart.</summary>
    public static ELoginProgress GameLoginProgerss { get; set; } = ELoginProgress.NULL;

    public static int Port => m_Port;

    public static bool LuaDebug => m_LuaDebug;

    public static bool GMSwitch => m_GMSwitch;

    /// <summary>Asks the framework to quit; the application exits after the current frame.</summary>
    public static void QuitGame() => FrameworkEntry.Shutdown(ShutdownType.Quit);

    /// <summary>Releases the UI model studios, shuts the asset facade down and asks the framework to restart: everything is torn down and the start scene is loaded again.</summary>
    public static void RestartGame()
    {
        UIModelPool.Shutdown();
        AssetUtility.Shutdown();
        FrameworkEntry.Shutdown(ShutdownType.Restart);
    }

    /// <summary>Fetches every component of the root node from the framework's registry; absent ones stay empty.</summary>
    public static void InitBuiltinComponents()
    {
        Base = FrameworkEntry.GetComponent<BaseComponent>();
        Config = FrameworkEntry.GetComponent<ConfigComponent>();
        DataNode = FrameworkEntry.GetComponent<DataNodeComponent>();
        DataTable = FrameworkEntry.GetComponent<DataTableComponent>();
        Debugger = FrameworkEntry.GetComponent<DebuggerComponent>();
        Download = FrameworkEntry.GetComponent<DownloadComponent>();
        Entity = FrameworkEntry.GetComponent<EntityComponent>();
        Event = FrameworkEntry.GetComponent<EventComponent>();
        Fsm = FrameworkEntry.GetComponent<FsmComponent>();
        Localization = FrameworkEntry.GetComponent<LocalizationComponent>();
        Network = FrameworkEntry.GetComponent<NetworkComponent>();
        ObjectPool = FrameworkEntry.GetComponent<ObjectPoolComponent>();
        Procedure = FrameworkEntry.GetComponent<ProcedureComponent>();
        Resource = FrameworkEntry.GetComponent<ResourceComponent>();
        Scene = FrameworkEntry.GetComponent<SceneComponent>();
        Setting = FrameworkEntry.GetComponent<SettingComponent>();
        Sound = FrameworkEntry.GetComponent<SoundComponent>();
        UI = FrameworkEntry.GetComponent<UIComponent>();
        WebRequest = FrameworkEntry.GetComponent<WebRequestComponent>();
        LuaCom = FrameworkEntry.GetComponent<LuaComponent>();
        GameSceneCom = FrameworkEntry.GetComponent<GameSceneComponent>();
        SDKCom = FrameworkEntry.GetComponent<SDKComponent>();
        ApplicationMonitoringCom = FrameworkEntry.GetComponent<ApplicationMonitoringComponent>();
        GameNetwork = FrameworkEntry.GetComponent<GameNetworkComponent>();
        BuiltinData = FrameworkEntry.GetComponent<BuiltinDataComponent>();
    }

    protected override void Awake()
    {
        m_GameChannel = (int)_GameChannel;
        m_Port = _Port;
        m_LuaDebug = _LuaDebug;
        m_GMSwitch = _GMSwitch;
        UICamera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        UIRoot = GameObject.FindWithTag("UIRoot");
        GameObject.World.App.RunInBackground = true;
        TweenManager.For(GameObject.World).SetCapacity(TweenerCapacity, SequenceCapacity);
        InitRsa(ActiveDeployment.Settings);
        InitSettingScrambler(ActiveDeployment.Settings);
    }

    protected override void Start()
    {
        InitBuiltinComponents();
        AdaptIpad();
    }

    protected override void OnDestroy()
    {
        // The components and nodes die with the hub; a restart's new hub fetches them again.
        Base = null;
        Config = null;
        DataNode = null;
        DataTable = null;
        Debugger = null;
        Download = null;
        Entity = null;
        Event = null;
        Fsm = null;
        Localization = null;
        Network = null;
        ObjectPool = null;
        Procedure = null;
        Resource = null;
        Scene = null;
        Setting = null;
        Sound = null;
        UI = null;
        WebRequest = null;
        LuaCom = null;
        GameSceneCom = null;
        SDKCom = null;
        ApplicationMonitoringCom = null;
        GameNetwork = null;
        BuiltinData = null;
        UICamera = null;
        UIRoot = null;
        m_Port = DefaultPort;
        m_LuaDebug = false;
        m_GMSwitch = false;
        m_GameChannel = 0;
    }

    /// <summary>The account envelope: requests are encrypted with the request key, answers decrypted with the response key.</summary>
    private static void InitRsa(DeploymentSettings deployment)
    {
        RSA.Instance.SetKeys(
            deployment.ReadPem(deployment.RequestPublicKey, nameof(DeploymentSettings.RequestPublicKey)),
            deployment.ReadPem(deployment.ResponsePrivateKey, nameof(DeploymentSettings.ResponsePrivateKey)));
        RSA.Instance.Init(RSAKeyFormat.ASN);
    }

    /// <summary>The scrambler of stored login settings takes its key from the deployment.</summary>
    private static void InitSettingScrambler(DeploymentSettings deployment)
    {
        if (deployment.SettingScrambleKey == null)
        {
            Log.Error("Deployment settings have no SettingScrambleKey; scrambled settings can be neither read nor written.");
            return;
        }
        Custom.SetKey(deployment.SettingScrambleKeyBytes());
    }

    /// <summary>
    /// On a tablet (as the channel SDK bridge reads the device model; the application's tablet flag where the hub has
    /// no bridge) the UI matches the screen height and the cameras show a horizontally centred band.
    /// </summary>
    private void AdaptIpad()
    {
        if (!(SDKCom?.isIpad() ?? GameObject.World.App.IsTablet)) return;
        var scaler = UIRoot?.GetComponent<CanvasScaler>();
        if (scaler == null) Log.Error("Tablet adaptation: no canvas scaler on the node tagged \"UIRoot\".");
        else scaler.MatchWidthOrHeight = 1f;
        var mainCamera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraSetting>();
        var uiCamera = UICamera?.GameObject.GetComponent<CameraSetting>();
        if (mainCamera == null || uiCamera == null) Log.Error("Tablet adaptation: the main camera or the UI camera has no CameraSetting.");
        mainCamera?.AdaptIpad();
        uiCamera?.AdaptIpad();
    }
}
