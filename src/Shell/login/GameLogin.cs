/*
 * Drives the account panel as a chain of requests and answers: a button handler validates the
 * input, Post sends a tagged request, and OnWebRequestSuccess uses the tag to choose the next
 * step. A registration or password reset that succeeds does not finish the login; it leads into
 * Login, and only an accepted login check runs the completion. The login type, the user id and the
 * last account and password are fields because the answer arrives later and the follow-up request
 * is built from them. InitUI must run first, since it binds the controls, subscribes to the web
 * events and loads the stored user id.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;
using Framework;
using Framework.Event;
using Framework.Setting;
using Framework.WebRequest;

namespace GameSpace;

/// <summary>
/// The behaviour of the built-in account panel: the player plays as a visitor (the account service assigns a
/// user id) or uses an e-mail account, registers one or resets its password with a security code sent by mail.
/// A login the service accepts ("api/login_check") makes the answered key the channel SDK's
/// <see cref="SDKComponent.DeviceID"/> and runs the completion given to <see cref="InitUI"/>. A stored visitor id
/// the service no longer knows is forgotten and a new visitor registered.
/// </summary>
public sealed class GameLogin : Behaviour
{
    /// <summary>
    /// The four tags travel as the user data of a request and come back with its success or failure
    /// event. Both event handlers drop an event whose user data is not one of them, so a new
    /// request kind needs its tag added to both filters.
    /// </summary>
    public const string LoginCheckTag = "login_check";
    public const string RegisteredTag = "registered";
    public const string GetCodeTag = "get_code";
    public const string ForgotPasswordTag = "forgot_passwd";
    /// <summary>
    /// Compared with the raw "msg" of a refused login check, before any localization.
    /// </summary>
    private const string VisitorNotExist = "Login.VisitorNotExist";

    private UGuiForm? m_UGuiForm;
    private GameObject? m_LoginSelectUI;
    private UGF_Button? m_VisitorLoginBtn;
    private UGF_Button? m_ShowAccountLoginBtn;
    private UGF_Dictionary? m_AccountUI;
    private UGF_Dictionary? m_AccountRegisterUI;
    private UGF_Dictionary? m_AccountGetBackPasswordUI;
    private ChannelObject? m_ChannelObject;
    /// <summary>
    /// Empty means no visitor is registered yet, which makes VisitorLogin register one instead of
    /// logging in.
    /// </summary>
    private string m_UserId = string.Empty;
    /// <summary>
    /// The account and password of the last registration or reset sent, kept so that the login
    /// following its answer can use them without reading the input fields again.
    /// </summary>
    private string m_LoginAccount = string.Empty;
    private string m_LoginPassword = string.Empty;
    /// <summary>
    /// The shortest password accepted: at 7, six characters are refused and seven pass.
    /// </summary>
    public int m_PasswordMinLength = 7;
    public Action? LoginCallBack;
    /// <summary>
    /// Sent as the "type" number and read again when an answer arrives, so it has to be set before
    /// Login or RegisterAccount is called.
    /// </summary>
    private LoginType m_LoginType = LoginType.Visitor;
    /// <summary>
    /// Keeps subscribing and unsubscribing paired: InitUI can run again without a second
    /// subscription, and Unsubscribe can be called twice.
    /// </summary>
    private bool m_Subscribed;

    /// <summary>The kind of the login in progress.</summary>
    public LoginType CurrentLoginType => m_LoginType;

    /// <summary>
    /// Falls back to the key itself when there is no localization component or it returns null, so
    /// a message always has some text.
    /// </summary>
    private static string Localize(string key) => GameMain.Localization?.GetString(key) ?? key;

    private static SettingComponent Settings => GameMain.Setting ?? throw new FrameworkException("The account panel needs the setting component on the root node.");

    /// <summary>Shows the first page; <paramref name="loginCallBack"/> runs after a login the service accepts.</summary>
    public void InitUI(Action? loginCallBack)
    {
        LoginCallBack = loginCallBack;
        // Has to come before the remaining steps, which use the bound controls without null
        // checks.
        RegisterUI();
        InitEvent();
        m_LoginSelectUI?.SetActive(true);
        // With false, the Show methods only hide their page and return before wiring its buttons;
        // the wiring happens when the page is opened.
        ShowAccountUI(false);
        ShowAccountRegisterUI(false);
        ShowAccountGetBackPasswordUI(false);
        m_ChannelObject = GameMain.BuiltinData?.GetChannelConfig();
        var setting = Settings;
        m_LoginAccount = setting.GetString(LoginSettings.GameAccount);
        m_UserId = LoginSettings.GetUserId(setting);
    }

    /// <summary>
    /// Looks up the controls by name on the form and throws at the first one missing, so a broken
    /// layout fails here and not at a later click.
    /// </summary>
    private void RegisterUI()
    {
        m_UGuiForm = GetComponent<UGuiForm>() ?? throw new FrameworkException($"The account panel '{GameObject.Name}' has no form ({nameof(UGuiForm)}).");
        m_LoginSelectUI = Required(m_UGuiForm.Get("m_LoginSelectUI"), "m_LoginSelectUI");
        m_VisitorLoginBtn = Required(m_UGuiForm.Get<UGF_Button>("m_VisitorLoginBtn"), "m_VisitorLoginBtn");
        m_ShowAccountLoginBtn = Required(m_UGuiForm.Get<UGF_Button>("m_ShowAccountLoginBtn"), "m_ShowAccountLoginBtn");
        m_AccountUI = Required(m_UGuiForm.Get<UGF_Dictionary>("m_AccountUI"), "m_AccountUI");
        m_AccountRegisterUI = Required(m_UGuiForm.Get<UGF_Dictionary>("m_AccountRegisterUI"), "m_AccountRegisterUI");
        m_AccountGetBackPasswordUI = Required(m_UGuiForm.Get<UGF_Dictionary>("m_AccountGetBackPasswordUI"), "m_AccountGetBackPasswordUI");
    }

    private void InitEvent()
    {
        if (!m_Subscribed)
        {
            var events = GameMain.Event ?? throw new FrameworkException("The account panel needs the event component on the root node.");
            events.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
            events.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
            m_Subscribed = true;
        }
        m_VisitorLoginBtn!.onClickListener(VisitorLogin);
        m_ShowAccountLoginBtn!.onClickListener(() => ShowAccountUI(true));
    }

    /// <summary>
    /// Called after an accepted login and again from OnDestroy; the flag turns the second call into
    /// a no-op.
    /// </summary>
    private void Unsubscribe()
    {
        if (!m_Subscribed) return;
        GameMain.Event?.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GameMain.Event?.Unsubscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        m_Subscribed = false;
    }

    /// <summary>
    /// Without a stored id the visitor is registered first, and the success handler then logs in
    /// with the id from the answer. With one, the login check is sent directly. The empty arguments
    /// are not used for a visitor.
    /// </summary>
    private void VisitorLogin()
    {
        m_LoginType = LoginType.Visitor;
        if (m_UserId.Length == 0) RegisterAccount(string.Empty, string.Empty, string.Empty);
        else Login(string.Empty, string.Empty);
    }

    private void ShowAccountUI(bool isShow)
    {
        var page = m_AccountUI!;
        page.SetActive(isShow);
        if (!isShow) return;
        m_LoginSelectUI?.SetActive(false);
        var account = Input(page, "m_LoginAccountInput");
        var password = Input(page, "m_LoginPasswordInput");
        // The handler reads the text at the click, so it sees what the player has typed by then
        // and not what the fields held when the page opened.
        Button(page, "m_AccountLoginBtn").onClickListener(() =>
        {
            if (account.Text.Length == 0 || password.Text.Length == 0)
            {
                Notice("Login.LoginErrorHnit1");
                return;
            }
            // Login picks the request's fields by this type, so it must be switched from Visitor
            // before the call.
            m_LoginType = LoginType.Account;
            Login(account.Text, password.Text);
        });
        Button(page, "m_ShowAccountRegisterBtn").onClickListener(() => ShowAccountRegisterUI(true));
        Button(page, "m_ShowGetBackBtn").onClickListener(() => ShowAccountGetBackPasswordUI(true));
        Button(page, "m_CloseAccountUI").onClickListener(() =>
        {
            ShowAccountUI(false);
            m_LoginSelectUI?.SetActive(true);
        });
    }

    private void ShowAccountRegisterUI(bool isShow)
    {
        var page = m_AccountRegisterUI!;
        page.SetActive(isShow);
        if (!isShow) return;
        m_AccountUI!.SetActive(false);
        var account = Input(page, "m_RegisterAccountInput");
        var password = Input(page, "m_RegisterPasswordInput");
        var affirm = Input(page, "m_AffirmRegisterPasswordInput");
        var code = Input(page, "m_SecurityCodeInput");
        Button(page, "m_SecurityCodeRequestBtn").onClickListener(() =>
        {
            // A null refusal means the input passed, and the pattern matches only a non-null one.
            // The code can therefore be requested once the fields are filled and the passwords
            // agree; the code itself is checked by the register button.
            if (PasswordPairRefusal(account.Text, password.Text, affirm.Text) is { } refusal) Notice(refusal);
            else SecurityCodeRequest(account.Text);
        });
        Button(page, "m_RegisterBtn").onClickListener(() =>
        {
            if (CodedRefusal(account.Text, password.Text, affirm.Text, code.Text) is { } refusal)
            {
                Notice(refusal);
                return;
            }
            m_LoginType = LoginType.Account;
            RegisterAccount(account.Text, password.Text, code.Text);
        });
        Button(page, "m_CloseAccountRegisterUI").onClickListener(() =>
        {
            ShowAccountRegisterUI(false);
            // This page can only be opened from the account page, whose buttons are wired by then,
            // so showing it again is enough.
            m_AccountUI.SetActive(true);
        });
    }

    private void ShowAccountGetBackPasswordUI(bool isShow)
    {
        var page = m_AccountGetBackPasswordUI!;
        page.SetActive(isShow);
        if (!isShow) return;
        m_AccountUI!.SetActive(false);
        var account = Input(page, "m_GetBackAccountInput");
        var password = Input(page, "m_GetBackPasswordInput");
        var affirm = Input(page, "m_AffirmGetBackPasswordInput");
        var code = Input(page, "m_GetBackSecurityCodeInput");
        Button(page, "m_GetBackSecurityCodeRequestBtn").onClickListener(() =>
        {
            if (PasswordPairRefusal(account.Text, password.Text, affirm.Text) is { } refusal) Notice(refusal);
            else SecurityCodeRequest(account.Text);
        });
        Button(page, "m_ModifyPasswordBtn").onClickListener(() =>
        {
            // The login type is not set here because ModifyPassword sets it.
            if (CodedRefusal(account.Text, password.Text, affirm.Text, code.Text) is { } refusal) Notice(refusal);
            else ModifyPassword(account.Text, password.Text, code.Text);
        });
        Button(page, "m_CloseGetBackrUI").onClickListener(() =>
        {
            ShowAccountGetBackPasswordUI(false);
            m_AccountUI.SetActive(true);
        });
    }

    /// <summary>The message key refusing an account, password and confirmation; null when they pass.</summary>
    private static string? PasswordPairRefusal(string account, string password, string affirm)
    {
        // Empty fields are reported before a mismatch: "abc" with an empty confirmation gives
        // Hnit1, while "abc" with "abd" gives Hnit2. The comparison is ordinal, so case counts.
        if (account.Length == 0 || password.Length == 0 || affirm.Length == 0) return "Login.LoginErrorHnit1";
        return string.Equals(password, affirm, StringComparison.Ordinal) ? null : "Login.LoginErrorHnit2";
    }

    /// <summary>
    /// Returns the first failing rule in the order pair, security code, length. With a minimum of
    /// 7, a matching pair "abc" without a code gives Hnit3, and with a code it gives
    /// LoginPasswordHnit2.
    /// </summary>
    private string? CodedRefusal(string account, string password, string affirm, string securityCode)
    {
        if (PasswordPairRefusal(account, password, affirm) is { } refusal) return refusal;
        if (securityCode.Length == 0) return "Login.LoginErrorHnit3";
        return password.Length < m_PasswordMinLength ? "Login.LoginPasswordHnit2" : null;
    }

    /// <summary>
    /// A visitor is identified by m_UserId alone and the arguments are ignored; an account login
    /// sends both arguments.
    /// </summary>
    private void Login(string account, string password)
    {
        var request = new CompactJson().Add("type", (int)m_LoginType);
        if (m_LoginType == LoginType.Visitor) request.Add("channelUid", m_UserId);
        else
        {
            var setting = Settings;
            // The account name is saved before the request goes out, so it is kept even when the
            // service refuses the login.
            setting.SetString(LoginSettings.GameAccount, account);
            setting.Save();
            request.Add("meil", account).Add("passwd", password);
        }
        Post("api/login_check", request, LoginCheckTag);
    }

    /// <summary>
    /// For a visitor only the type is sent, and the service answers with the new user id as "key".
    /// For an account, the length rule is applied before anything is kept or sent.
    /// </summary>
    private void RegisterAccount(string account, string password, string securityCode)
    {
        var request = new CompactJson().Add("type", (int)m_LoginType);
        if (m_LoginType == LoginType.Account)
        {
            if (password.Length < m_PasswordMinLength)
            {
                Notice("Login.LoginPasswordHnit2");
                return;
            }
            request.Add("meil", account).Add("passwd", password).Add("code", securityCode);
            // Kept for the success handler, which logs in with this pair once the registration is
            // accepted.
            m_LoginAccount = account;
            m_LoginPassword = password;
        }
        Post("api/registered", request, RegisteredTag);
    }

    private void SecurityCodeRequest(string account) => Post("api/get_code", new CompactJson().Add("meil", account), GetCodeTag);

    private void ModifyPassword(string account, string password, string securityCode)
    {
        if (password.Length < m_PasswordMinLength)
        {
            Notice("Login.LoginPasswordHnit2");
            return;
        }
        Post("api/forgot_passwd", new CompactJson().Add("meil", account).Add("passwd", password).Add("code", securityCode), ForgotPasswordTag);
        // A successful reset is followed by a login with the new password, which takes the pair
        // and the type from these fields.
        m_LoginAccount = account;
        m_LoginPassword = password;
        m_LoginType = LoginType.Account;
    }

    /// <summary>
    /// Seals the JSON and queues the request; the answer comes back through the two event handlers,
    /// matched by the tag.
    /// </summary>
    private void Post(string path, CompactJson request, string tag)
    {
        // Uses the configuration read by InitUI and asks again if there was none at that time.
        var channel = m_ChannelObject ?? GameMain.BuiltinData?.GetChannelConfig()
            ?? throw new FrameworkException("The account panel needs the built-in data component's channel configuration.");
        var webRequest = GameMain.WebRequest ?? throw new FrameworkException("The account panel needs the web-request component on the root node.");
        // The base address and the path are joined as they stand, and the paths have no leading
        // slash, so HttpUrl must end with its own separator.
        webRequest.AddWebRequest(channel.HttpUrl + path, AccountEnvelope.Seal(request.ToString()), tag);
        Log.Info($"Login: {tag} sent");
    }

    private void OnWebRequestSuccess(object? sender, FrameworkEventArgs e)
    {
        // The event is shared with other requests, so anything without one of this panel's string
        // tags is ignored.
        if (e is not WebRequestSuccessEventArgs { UserData: string tag } success
            || tag is not (LoginCheckTag or RegisteredTag or GetCodeTag or ForgotPasswordTag)) return;
        JsonObject answer;
        try
        {
            // An answer that cannot be opened ends the step with a notice; the panel stays
            // subscribed and the player can try again.
            answer = AccountEnvelope.OpenAnswer(success.WebResponseBytes);
        }
        catch (AccountEnvelopeException error)
        {
            Log.Error($"Login: the account service's answer to {tag} cannot be read: {error.Message}");
            Notice("Login.AnswerInvalid");
            return;
        }
        if (AccountAnswer.Code(answer) != AccountAnswer.SuccessCode)
        {
            var msg = AccountAnswer.String(answer, "msg") ?? string.Empty;
            Log.Warning($"Login: {tag} refused ({msg}).");
            // Only a visitor's login check is recovered this way. The type is still Visitor, so
            // the registration below sends no account data, and its answer stores the new id and
            // logs in again. Other refusals are shown to the player.
            if (tag == LoginCheckTag && m_LoginType == LoginType.Visitor && msg == VisitorNotExist)
            {
                // The service has forgotten this visitor: start again as a new one.
                LoginSettings.RemoveUserId(Settings);
                // The field is loaded from the store only in InitUI, so removing the stored id
                // does not clear it.
                m_UserId = string.Empty;
                RegisterAccount(string.Empty, string.Empty, string.Empty);
                return;
            }
            UIExtension.OpenDialog(GameMain.UI, new DialogParams { Mode = DialogParams.NoticeMode, Title = string.Empty, Message = AccountAnswer.Message(answer) });
            return;
        }
        Log.Info($"Login: {tag} accepted");
        var key = AccountAnswer.String(answer, "key");
        // An accepted code request matches no case: it needs no follow-up beyond the log line
        // above.
        switch (tag)
        {
            case LoginCheckTag:
                if (RequireKey(key, tag) is not { } playerKey) return;
                // The device id and the stored key are set before the completion runs, so it can
                // rely on both. Unsubscribing first means that later answers no longer reach this
                // panel unless InitUI subscribes again.
                SDKComponent.DeviceID = playerKey;
                LoginSettings.SetPlayerKey(Settings, playerKey);
                Unsubscribe();
                LoginCallBack?.Invoke();
                break;
            // For a visitor the answered key is the new user id. It goes to the store for the next
            // launch and to m_UserId, which the Login call below reads.
            case RegisteredTag when m_LoginType == LoginType.Visitor:
                if (RequireKey(key, tag) is not { } userId) return;
                LoginSettings.SetUserId(Settings, userId);
                m_UserId = userId;
                Login(string.Empty, string.Empty);
                break;
            // An account registration needs no key from its answer; the kept account and password
            // are used to log in.
            case RegisteredTag:
                Login(m_LoginAccount, m_LoginPassword);
                break;
            case ForgotPasswordTag:
                // Set again because a click on the visitor button while the request was under way
                // would have changed it.
                m_LoginType = LoginType.Account;
                Login(m_LoginAccount, m_LoginPassword);
                break;
        }
    }

    /// <summary>The answered key; a success without one is logged and shown as an unreadable answer.</summary>
    private static string? RequireKey(string? key, string tag)
    {
        if (!string.IsNullOrEmpty(key)) return key;
        Log.Error($"Login: the account service's answer to {tag} has no \"key\".");
        Notice("Login.AnswerInvalid");
        return null;
    }

    /// <summary>
    /// Handles a request that got no usable response, as opposed to a refusal by the service. Both
    /// dialog buttons quit the game, so there is no retry from here.
    /// </summary>
    private void OnWebRequestFailure(object? sender, FrameworkEventArgs e)
    {
        if (e is not WebRequestFailureEventArgs { UserData: string tag } failure
            || tag is not (LoginCheckTag or RegisteredTag or GetCodeTag or ForgotPasswordTag)) return;
        Log.Warning($"Login: {tag} failed: {failure.ErrorMessage}");
        // Without a UI component no dialog can be shown, and the failure is only logged.
        if (GameMain.UI == null) return;
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 1,
            Title = string.Empty,
            Message = Localize("Network.PleaseCheckTheNetwork"),
            ConfirmText = Localize("NativeDialog.ConfirmText"),
            OnClickConfirm = _ => Quit(),
            CancelText = Localize("NativeDialog.CancelText"),
            OnClickCancel = _ => Quit(),
        });
    }

    private static void Quit()
    {
        UIExtension.CloseNativeDialog(GameMain.UI);
        GameMain.QuitGame();
    }

    /// <summary>
    /// Takes a message key, not a text: the key goes to the log and its localized form to the
    /// dialog.
    /// </summary>
    private static void Notice(string key)
    {
        Log.Info($"Login: notice {key}");
        UIExtension.OpenDialog(GameMain.UI, new DialogParams { Mode = DialogParams.NoticeMode, Title = string.Empty, Message = Localize(key) });
    }

    /// <summary>
    /// A missing child and a child without the input component both end as null here, and Required
    /// turns either into an exception naming the child.
    /// </summary>
    private static UGF_InputField Input(UGF_Dictionary page, string name) =>
        Required(page.Get(name)?.GetComponent<UGF_InputField>(), name);

    private static UGF_Button Button(UGF_Dictionary page, string name) =>
        Required(page.Get(name)?.GetComponent<UGF_Button>(), name);

    private static T Required<T>(T? part, string name) where T : class =>
        part ?? throw new FrameworkException($"The account panel has no child '{name}' of the kind it needs.");

    /// <summary>
    /// Covers a panel destroyed before a login was accepted; otherwise the event component would
    /// keep calling handlers of a destroyed panel.
    /// </summary>
    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }
}
