using System.Text.Json.Nodes;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.UI;
using Framework;
using Framework.Event;
using Framework.WebRequest;

namespace GameSpace;

/// <summary>
/// The behaviour of the built-in launch screen. As the start screen it invites a tap; the tap logs in through the
/// account panel (no stored user id, account login allowed) or the channel SDK, asks the account service for the
/// user id ("api/hardware"), verifies the login ("api/login/"), stores the token, connects to the login server and
/// plays the loading animation, after which <see cref="VerifySucc"/> opens the login gate. During preload it is
/// the loading screen; <see cref="HideLogin"/> fades it out and hands over to Lua. Only this screen's two requests
/// are handled here; every answer, refused or unreadable, leaves the start button usable again.
/// </summary>
public sealed class GameLaunch : Behaviour
{
    public const string GetUserIdTag = "GetUserId";
    public const string LoginVerifyTag = "LoginVerify";
    public const string LoginServerChannel = "LoginServer";
    public const string HardwarePath = "api/hardware";
    public const string LoginVerifyPath = "api/login/";
    private const string StartAnimation = "StartUIAni";
    private const string LoadingAnimation = "Loading2";
    private const float BottomImageDelaySeconds = 2f;
    private const float FadeOutSeconds = 1f;
    private const float HideDelaySeconds = 2f;
    private const int HeartBeatId = 1;
    private const string InternalVersionSetting = "InternalVersion";

    /// <summary>Content of the start screen; hidden once the login server is connected.</summary>
    public GameObject? m_LaunchObj;

    public UGF_Slider? m_LodingSlider;
    public UGF_Text? m_LodingText;
    public UGF_Image? m_LoadingBg;
    public UGF_Text? m_LoadingHintText1;
    public UGF_Text? m_LoadingHintText2;
    public AnimatorHelper? m_LodingAnim;
    private Action? m_InitFinishCall;

    /// <summary>Verify the login with the account service before connecting to the login server.</summary>
    public bool m_Verify = true;

    /// <summary>The login has been verified; the login gate waits for it and clears it on each visit.</summary>
    public bool VerifySucc;

    /// <summary>The launch form, for looking up its named children.</summary>
    public static UGuiForm? UGuiForm;

    private bool m_Init;
    private ChannelObject? m_ChannelObject;
    public UGF_Button? m_LaunchBtn;
    public UGF_Text? m_Versions;
    public UGF_Image? m_touchStartBg;
    public CanvasGroup? m_CanvasGroup;
    private AudioSource? m_AudioSource;
    public GameObject? m_BottomImg1;
    public GameObject? m_BottomImg2;
    public UGF_Button? m_SwitchUserBtn;

    /// <summary>A request of the login sequence is in flight; the start button does nothing meanwhile.</summary>
    private bool m_RequestLoginWait;

    private bool m_Subscribed;

    /// <summary>A request of the login sequence is in flight.</summary>
    public bool RequestLoginWait => m_RequestLoginWait;

    private static string Localize(string key) => GameMain.Localization?.GetString(key) ?? key;

    private static EventComponent Events =>
        GameMain.Event ?? throw new FrameworkException("The launch screen needs the event component on the root node.");

    /// <summary>Wires the screen on the first call; on every call listens for its answers and makes the start button usable.</summary>
    public void InitUI()
    {
        if (!m_Init)
        {
            GameMain.BuiltinData?.OpenLaunchMusic();
            m_ChannelObject = GameMain.BuiltinData?.GetChannelConfig();
            UGuiForm = GetComponent<UGuiForm>()
                ?? throw new FrameworkException($"The launch screen '{GameObject.Name}' has no form ({nameof(GameSpace.UGuiForm)}).");
            m_Versions?.SetText(GameMain.Setting?.GetString(InternalVersionSetting) ?? string.Empty);
            UGuiForm.Get("m_PublicationInfo")?.SetActive(m_ChannelObject?.ChannelId != ChannelId.Audit);
            m_touchStartBg?.GetComponent<AnimatorHelper>()?.Play(StartAnimation, 1f, autoStop: false);
            m_AudioSource = m_LaunchBtn?.GetComponent<AudioSource>();
            m_LaunchBtn?.onClickListener(() =>
            {
                m_AudioSource?.Play();
                SendLogin();
            });
            Events.Subscribe(LuaGlobalEvent.EventId, RefreshLoadingText);
            RefreshOutLine();
            m_BottomImg1 ??= UGuiForm.Get("m_BottomImg1");
            m_BottomImg2 ??= UGuiForm.Get("m_BottomImg2");
            Transform.LocalPosition = default;
            m_SwitchUserBtn?.onClickListener(() => GameMain.SDKCom?.SwitchUser(() => Notice(Localize("Message.LogoutSucc"))));
            m_Init = true;
        }
        GameMain.GameNetwork?.SetConnectCallBack(LinkLoginServerCallBack);
        Subscribe();
        m_RequestLoginWait = false;
        m_LaunchBtn?.SetCanClick(true);
    }

    /// <summary>Shows the screen; the second bottom decoration appears 2 s later.</summary>
    public void ShowLogin()
    {
        GameObject.SetActive(true);
        if (m_CanvasGroup != null) m_CanvasGroup.Alpha = 1f;
        if (m_BottomImg2 == null) return;
        m_BottomImg2.SetActive(false);
        ScheduleCall(StartShowBottomImg2, BottomImageDelaySeconds);
    }

    /// <summary>The start button's action: logs in through the account panel or the channel SDK.</summary>
    public void SendLogin()
    {
        if (m_RequestLoginWait) return;
        var builtin = GameMain.BuiltinData;
        var setting = GameMain.Setting;
        if (builtin is { UseMultipleLogin: true } && setting != null && LoginSettings.GetUserId(setting).Length == 0)
        {
            var panel = builtin.GameLoginUI;
            var login = panel.GetComponent<GameLogin>()
                ?? throw new FrameworkException($"The account panel '{panel.GameObject.Name}' has no {nameof(GameLogin)} behaviour.");
            panel.GameObject.SetActive(true);
            login.InitUI(() =>
            {
                panel.GameObject.SetActive(false);
                RequestLogin();
            });
            Log.Info("Login: account panel shown");
            return;
        }
        if (GameMain.SDKCom is not { } sdk)
        {
            Log.Error("Login: the root node has no SDK component; the channel login cannot start.");
            return;
        }
        Log.Info("Login: channel login");
        sdk.Login(RequestLogin);
    }

    /// <summary>Verifies the stored user's login with the account service, or connects at once when not verifying.</summary>
    public void LoginVerify()
    {
        if (!m_Verify)
        {
            Connect();
            return;
        }
        var setting = GameMain.Setting ?? throw new FrameworkException("The login verification needs the setting component on the root node.");
        var sdk = GameMain.SDKCom ?? throw new FrameworkException("The login verification needs the SDK component on the root node.");
        var userId = LoginSettings.GetUserId(setting);
        var request = new CompactJson()
            .Add("channelUid", userId)
            .Add("uid", userId)
            .Add("equipment", SDKComponent.DeviceID)
            .Add("machineID", sdk.GetPlatformType())
            .Add("channel", (int)sdk.GetChannelName())
            .Add("screenHeight", Screen.Height)
            .Add("screenWidth", Screen.Width)
            .Add("network", (int)SystemInfo.InternetReachability);
        Post(LoginVerifyPath, request, LoginVerifyTag);
    }

    /// <summary>Switches to the loading screen; <paramref name="callback"/> runs when the loading animation ends.</summary>
    public void InitLodingUI(Action? callback)
    {
        m_InitFinishCall = callback;
        m_LaunchObj ??= UGuiForm?.Get("m_LaunchObj");
        m_LoadingBg?.m_UIBase.SetActive(true);
        m_LoadingHintText1?.SetText(string.Empty);
        m_LoadingHintText2?.SetText(string.Empty);
        InitLoadingProgress(1f, 0f);
        m_LodingSlider?.GameObject.SetActive(true);
        SetLoadingText(Localize("Login.HttpGet"));
        PlayLoadingAnim();
    }

    /// <summary>Plays "Loading2"; at its end runs the loading screen's completion.</summary>
    public void PlayLoadingAnim()
    {
        if (m_LodingAnim == null)
        {
            m_InitFinishCall?.Invoke();
            return;
        }
        m_LodingAnim.GameObject.SetActive(true);
        m_LodingAnim.Play(LoadingAnimation, 1f, action: () => m_InitFinishCall?.Invoke());
    }

    /// <summary>Sets the loading bar's maximum and value.</summary>
    public void InitLoadingProgress(float maxVal, float curVal)
    {
        if (m_LodingSlider == null) return;
        m_LodingSlider.MaxValue = maxVal;
        m_LodingSlider.SetValue(curVal);
    }

    /// <summary>Sets the bar and the loading line; the hints are not shown.</summary>
    public void SetProgress(float progress, string text, string? hint1 = null, string? hint2 = null)
    {
        m_LodingSlider?.SetValue(progress);
        SetLoadingText(text);
    }

    public void SetLoadingText(string text)
    {
        if (m_LodingText == null) return;
        m_LodingText.GameObject.SetActive(true);
        m_LodingText.SetText(text);
    }

    public void SetLoadingActive(bool isShow) => m_LodingText?.GameObject.SetActive(isShow);

    /// <summary>Accepted for the callers' sake; the hint lines stay empty.</summary>
    public void SetLoadingHintText(string? text1, string? text2)
    {
    }

    /// <summary>The shell's global event "RefreshLoadingText" with data shows the preload line.</summary>
    public void RefreshLoadingText(object? sender, FrameworkEventArgs args)
    {
        if (args is LuaGlobalEvent e && e.EventName == "RefreshLoadingText" && e.Data != null) SetLoadingText(Localize("Login.AssetPreLoad"));
    }

    /// <summary>Fades the screen out over 1 s and hands over to Lua 2 s later (real time); off screen it hands over at once.</summary>
    public void HideLogin()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            // Not on screen: nothing to fade, and its timers would not run.
            HideCallBack();
            return;
        }
        if (m_CanvasGroup != null) StartCoroutine(UIExtension.FadeToAlpha(m_CanvasGroup, 0f, FadeOutSeconds));
        ScheduleCall(HideCallBack, HideDelaySeconds, realTime: true);
    }

    /// <summary>Refreshes every text outline below the form.</summary>
    public void RefreshOutLine()
    {
        foreach (var outline in GetComponentsInChildren<OutlineScript>(includeInactive: true)) outline.Refresh();
    }

    private void RequestLogin()
    {
        var sdk = GameMain.SDKCom ?? throw new FrameworkException("The user id request needs the SDK component on the root node.");
        var request = new CompactJson()
            .Add("channel", (int)sdk.GetChannelName())
            .Add("hardwareInfo", SDKComponent.DeviceID);
        Post(HardwarePath, request, GetUserIdTag);
    }

    private void Post(string path, CompactJson request, string tag)
    {
        var channel = m_ChannelObject ?? GameMain.BuiltinData?.GetChannelConfig()
            ?? throw new FrameworkException("The login needs the built-in data component's channel configuration.");
        var webRequest = GameMain.WebRequest ?? throw new FrameworkException("The login needs the web-request component on the root node.");
        Subscribe();
        m_RequestLoginWait = true;
        webRequest.AddWebRequest(channel.HttpUrl + path, AccountEnvelope.Seal(request.ToString()), tag);
        Log.Info($"Login: {tag} sent");
    }

    private void Subscribe()
    {
        if (m_Subscribed) return;
        Events.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        Events.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        m_Subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        GameMain.Event?.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GameMain.Event?.Unsubscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        m_Subscribed = false;
    }

    private void OnWebRequestSuccess(object? sender, FrameworkEventArgs e)
    {
        if (e is not WebRequestSuccessEventArgs { UserData: string tag } success || tag is not (GetUserIdTag or LoginVerifyTag)) return;
        m_RequestLoginWait = false;
        JsonObject answer;
        try
        {
            answer = AccountEnvelope.OpenAnswer(success.WebResponseBytes);
        }
        catch (AccountEnvelopeException error)
        {
            Log.Error($"Login: the account service's answer to {tag} cannot be read: {error.Message}");
            OpenRetryDialog(Localize("Login.AnswerInvalid"), tag);
            return;
        }
        if (tag == GetUserIdTag) UserIdCallBack(answer);
        else LoginVerifyCallBack(answer);
    }

    private void UserIdCallBack(JsonObject answer)
    {
        var userId = AccountAnswer.String(answer, "key");
        if (AccountAnswer.Code(answer) != AccountAnswer.SuccessCode || string.IsNullOrEmpty(userId))
        {
            Log.Warning($"Login: the user id was refused ({AccountAnswer.String(answer, "msg")}).");
            Notice(AccountAnswer.Message(answer));
            m_LaunchBtn?.SetCanClick(true);
            return;
        }
        var setting = GameMain.Setting ?? throw new FrameworkException("The login needs the setting component on the root node.");
        GameMain.SDKCom?.SetCrashReporterUserId(userId);
        LoginSettings.SetUserId(setting, userId);
        setting.SetBool(LoginSettings.FinishGuide, AccountAnswer.Bool(answer, LoginSettings.FinishGuide));
        setting.Save();
        Log.Info("Login: user id received");
        LoginVerify();
    }

    private void LoginVerifyCallBack(JsonObject param)
    {
        var token = AccountAnswer.String(param, "token");
        if (!AccountAnswer.Bool(param, "state") || string.IsNullOrEmpty(token))
        {
            Log.Warning($"Login: the verification was refused ({AccountAnswer.String(param, "msg")}).");
            UIExtension.OpenDialog(GameMain.UI, new DialogParams
            {
                Mode = 1,
                Title = string.Empty,
                Message = AccountAnswer.Message(param),
                ConfirmText = Localize("NativeDialog.ConfirmText"),
                OnClickConfirm = _ => GameMain.QuitGame(),
                CancelText = Localize("NativeDialog.CancelText"),
                OnClickCancel = _ =>
                {
                    m_LaunchBtn?.SetCanClick(true);
                    UIExtension.CloseNativeDialog(GameMain.UI);
                },
            });
            return;
        }
        LoginSettings.SetLoginToken(GameMain.Setting ?? throw new FrameworkException("The login needs the setting component on the root node."), token);
        Unsubscribe();
        Log.Info("Login: verified");
        if (GameMain.GameNetwork?.IsConnected() == true) LinkLoginServerCallBack(GameMain.GameNetwork.GetChannelName());
        else Connect();
    }

    private void Connect()
    {
        var channel = m_ChannelObject ?? GameMain.BuiltinData?.GetChannelConfig()
            ?? throw new FrameworkException("The login server connection needs the built-in data component's channel configuration.");
        var network = GameMain.GameNetwork ?? throw new FrameworkException("The login server connection needs the game network component on the root node.");
        var port = channel.Port.Length == 0 ? GameMain.Port : channel.LoginServerPort();
        Log.Info($"Login: connecting to the login server {channel.LoginServerIp}:{port}");
        network.Connect(LoginServerChannel, channel.LoginServerIp, port);
    }

    private void LinkLoginServerCallBack(string serverName)
    {
        if (serverName != LoginServerChannel || !IsAlive) return;
        m_LaunchObj?.SetActive(false);
        m_LaunchBtn?.SetCanClick(false);
        GameMain.GameNetwork?.RegistProtocal(HeartBeatId, static _ => { });
        Log.Info("Login: login server connected");
        InitLodingUI(() =>
        {
            VerifySucc = true;
            Log.Info("Login: VerifySucc");
        });
    }

    private void OnWebRequestFailure(object? sender, FrameworkEventArgs e)
    {
        if (e is not WebRequestFailureEventArgs { UserData: string tag } failure || tag is not (GetUserIdTag or LoginVerifyTag)) return;
        m_RequestLoginWait = false;
        Log.Warning($"Login: {tag} failed: {failure.ErrorMessage}");
        OpenRetryDialog(Localize("Network.PleaseCheckTheNetwork"), tag);
    }

    /// <summary>A failed step: retry sends it again; quit ends the game. The start button is usable meanwhile.</summary>
    private void OpenRetryDialog(string message, string tag)
    {
        m_LaunchBtn?.SetCanClick(true);
        if (GameMain.UI == null) return;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 1,
            Title = string.Empty,
            Message = message,
            ConfirmText = Localize("Network.Retry"),
            OnClickConfirm = _ =>
            {
                UIExtension.CloseNativeDialog(GameMain.UI);
                if (m_RequestLoginWait) return;
                if (tag == GetUserIdTag) RequestLogin();
                else LoginVerify();
            },
            CancelText = Localize("Game.Quit"),
            OnClickCancel = _ => GameMain.QuitGame(),
        });
    }

    private void Notice(string message) =>
        UIExtension.OpenDialog(GameMain.UI, new DialogParams { Mode = DialogParams.NoticeMode, Title = string.Empty, Message = message });

    private void StartShowBottomImg2() => m_BottomImg2?.SetActive(true);

    private void HideCallBack()
    {
        CancelScheduledCalls();
        GameMain.BuiltinData?.CloseLaunchMusic();
        GameMain.GameNetwork?.SetConnectCallBack((Action<string>?)null);
        GameObject.SetActive(false);
        GameMain.LuaCom?.CallFunction("GameLoader", "EnterHome");
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (m_Init) GameMain.Event?.Unsubscribe(LuaGlobalEvent.EventId, RefreshLoadingText);
        if (UGuiForm is { } form && form.GameObject == GameObject) UGuiForm = null;
        base.OnDestroy();
    }
}
