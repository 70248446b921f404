using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Framework;
using Framework.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// Short operations over the UI form manager and the built-in screens: close a form, find or open forms by id
/// (through the configured form table), the built-in two-button dialog and short notice, the network-waiting
/// tips, a plain dimming backdrop, and the per-frame fades forms use (unscaled time, so they run while the game
/// is paused).
/// </summary>
public static class UIExtension
{
    /// <summary>Priority of form loads opened by id.</summary>
    public const int OpenUIFormPriority = 80;

    /// <summary>How long a notice stays, in milliseconds; each new notice restarts it.</summary>
    public const int NoticeMilliseconds = 2000;

    private const float BackdropAlpha = 0.5f;

    /// <summary>A routine moving the group alpha linearly to <paramref name="alpha"/> over <paramref name="duration"/> unscaled seconds.</summary>
    public static IEnumerator FadeToAlpha(CanvasGroup canvasGroup, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(canvasGroup);
        return Interpolate(canvasGroup, canvasGroup.Alpha, alpha, duration, static (g, a) => g.Alpha = a);
    }

    /// <summary>A routine moving the slider value linearly to <paramref name="value"/> over <paramref name="duration"/> unscaled seconds.</summary>
    public static IEnumerator SmoothValue(Slider slider, float value, float duration)
    {
        ArgumentNullException.ThrowIfNull(slider);
        return Interpolate(slider, slider.Value, value, duration, static (s, v) => s.Value = v);
    }

    public static void CloseUIForm(UIComponent uiComponent, UGuiForm uiForm)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        ArgumentNullException.ThrowIfNull(uiForm);
        uiComponent.CloseUIForm(uiForm.UIForm);
    }

    public static bool HasUIForm(UIComponent uiComponent, UIFormId uiFormId, string? uiGroupName = null) =>
        HasUIForm(uiComponent, (int)uiFormId, uiGroupName);

    /// <summary>Whether the form of the id is open: in the named group when one is given, else anywhere.</summary>
    public static bool HasUIForm(UIComponent uiComponent, int uiFormId, string? uiGroupName = null) =>
        FindOpen(uiComponent, uiFormId, uiGroupName) != null;

    public static UGuiForm? GetUIForm(UIComponent uiComponent, UIFormId uiFormId, string? uiGroupName = null) =>
        GetUIForm(uiComponent, (int)uiFormId, uiGroupName);

    /// <summary>The open form of the id as a <see cref="UGuiForm"/>, or none; same group rule as <see cref="HasUIForm(UIComponent, int, string?)"/>.</summary>
    public static UGuiForm? GetUIForm(UIComponent uiComponent, int uiFormId, string? uiGroupName = null) =>
        FindOpen(uiComponent, uiFormId, uiGroupName)?.Logic as UGuiForm;

    public static int OpenUIForm(UIComponent uiComponent, UIFormId uiFormId, object? userData = null) =>
        OpenUIForm(uiComponent, (int)uiFormId, userData);

    /// <summary>
    /// Opens the form of the id (pausing covered forms) and answers the manager's serial id; an id missing from
    /// the form table is logged as an error and answers 0.
    /// </summary>
    public static int OpenUIForm(UIComponent uiComponent, int uiFormId, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        if (FormEntry(uiFormId) is not { } entry)
        {
            Log.Error($"Cannot open UI form {uiFormId}: the id is not in the UI form table.");
            return 0;
        }
        return uiComponent.OpenUIForm(entry.AssetName, entry.UIGroupName, OpenUIFormPriority, pauseCoveredUIForm: true, userData);
    }

    /// <summary>Shows the built-in dialog (or, for mode 3, the notice) with shell-side handlers that get the dialog form.</summary>
    public static void OpenDialog(UIComponent? uiComponent, DialogParams dialogParams)
    {
        ArgumentNullException.ThrowIfNull(dialogParams);
        Open(dialogParams, dialog =>
        {
            var cancel = dialogParams.OnClickCancel;
            var confirm = dialogParams.OnClickConfirm;
            return (() => cancel?.Invoke(dialog), () => confirm?.Invoke(dialog));
        });
    }

    /// <summary>Shows the built-in dialog (or, for mode 3, the notice) with Lua handlers called without arguments.</summary>
    public static void OpenDialogByLua(DialogParams dialogParams)
    {
        ArgumentNullException.ThrowIfNull(dialogParams);
        Open(dialogParams, _ =>
        {
            var cancel = dialogParams.OnClickCancelByLua;
            var confirm = dialogParams.OnClickConfirmByLua;
            return (() => CallLua(cancel), () => CallLua(confirm));
        });
    }

    /// <summary>Hides the built-in two-button dialog (fading out).</summary>
    public static void CloseNativeDialog(UIComponent? uiComponent)
    {
        if (Builtin.ExistingNativeDialog is { } dialog && dialog.GameObject.ActiveSelf) dialog.Close(true, null);
    }

    /// <summary>Deactivates <paramref name="gameObject"/> after <paramref name="time"/> milliseconds (unscaled), replacing its earlier pending hide.</summary>
    public static void DelayCloseNativeDialog(int time, GameObject gameObject) => DelayedDeactivate.Schedule(gameObject, time / 1000f);

    /// <summary>Adds a plain half-dark backdrop named "BgMask" as the first child of <paramref name="ui"/>.</summary>
    public static void AddFullScreenBgMask(GameObject ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        var mask = new GameObject("BgMask", rectTransform: true);
        mask.Transform.SetParent(ui.Transform, worldPositionStays: false);
        mask.Transform.LocalPosition = Vector3.Zero;
        mask.Transform.SetAsFirstSibling();
        var image = mask.AddComponent<Image>();
        var app = ui.World.App;
        image.RectTransform!.SizeDelta = new Vector2(app.ScreenWidth, app.ScreenHeight);
        image.Color = new Color(0f, 0f, 0f, BackdropAlpha);
    }

    /// <summary>Shows or hides the network-waiting tips; either way their text becomes "Login.Processed" localized.</summary>
    public static void OpenNetworkAwaitTips(UIComponent? uiComponent, bool isShow)
    {
        var tips = Builtin.NetworkAwaitTipsUI;
        SetText(tips, "m_Text", Localize("Login.Processed"));
        tips.GameObject.SetActive(isShow);
    }

    private static BuiltinDataComponent Builtin =>
        GameMain.BuiltinData ?? throw new FrameworkException("The built-in dialogs need the built-in data component on the root node.");

    private static UIFormEntry? FormEntry(int uiFormId) => GameMain.BuiltinData?.m_UIFormTable?.Find(uiFormId);

    private static UIForm? FindOpen(UIComponent uiComponent, int uiFormId, string? uiGroupName)
    {
        ArgumentNullException.ThrowIfNull(uiComponent);
        if (FormEntry(uiFormId) is not { } entry) return null;
        if (string.IsNullOrEmpty(uiGroupName)) return uiComponent.GetUIForm(entry.AssetName);
        return uiComponent.GetUIGroup(uiGroupName)?.GetUIForm(entry.AssetName);
    }

    private static void Open(DialogParams dialogParams, Func<UGuiForm, (Action Cancel, Action Confirm)> handlers)
    {
        if (dialogParams.Mode == DialogParams.NoticeMode)
        {
            var notice = Builtin.NativeDialog2;
            SetText(notice, "m_Text", dialogParams.Message).RefreshOutline();
            Show(notice);
            DelayCloseNativeDialog(NoticeMilliseconds, notice.GameObject);
            return;
        }
        var dialog = Builtin.NativeDialog;
        var (cancel, confirm) = handlers(dialog);
        SetButton(dialog, "m_LeftBtn", dialogParams.CancelText, cancel);
        SetButton(dialog, "m_RightBtn", dialogParams.ConfirmText, confirm);
        SetText(dialog, "m_Text", dialogParams.Message);
        SetText(dialog, "m_Title", dialogParams.Title);
        SetText(dialog, "m_CloseText", Localize("Common.ClickEmptyClose"));
        Show(dialog);
    }

    private static void Show(UGuiForm form)
    {
        form.GameObject.SetActive(true);
        form.FadeIn();
    }

    private static void SetButton(UGuiForm form, string key, string? label, Action onClick)
    {
        var node = Named(form, key);
        node.SetActive(true);
        var button = node.GetComponent<UGF_Button>() ?? throw new FrameworkException($"Node '{key}' of '{form.GameObject.Name}' is not a UGF_Button.");
        if (node.GetComponentInChildren<UGF_Text>(includeInactive: true) is { } text) text.SetText(label);
        button.onClickListener(onClick);
    }

    private static UGF_Text SetText(UGuiForm form, string key, string? value)
    {
        var text = Named(form, key).GetComponent<UGF_Text>() ?? throw new FrameworkException($"Node '{key}' of '{form.GameObject.Name}' has no UGF_Text.");
        text.SetText(value);
        return text;
    }

    private static GameObject Named(UGuiForm form, string key) =>
        form.Get(key) ?? throw new FrameworkException($"Built-in form '{form.GameObject.Name}' has no node registered as '{key}'.");

    private static string Localize(string key) => GameMain.Localization?.GetString(key) ?? key;

    private static void CallLua(LuaFunction? function)
    {
        if (function is { IsAlive: true }) function.Call();
    }

    private static IEnumerator Interpolate<T>(T target, float start, float end, float duration, Action<T, float> set) where T : Component
    {
        var time = target.GameObject.World.Time;
        for (var t = 0f; t < duration;)
        {
            t += time.UnscaledDeltaTime;
            set(target, start + (end - start) * Math.Min(t / duration, 1f));
            yield return null;
        }
        set(target, end);
    }
}
