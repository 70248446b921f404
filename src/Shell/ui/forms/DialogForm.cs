/*
 * Fills the dialog's texts, layout and button handlers from the parameters passed at open, then
 * fades in. The three button methods all go through one path that closes the form first and then
 * runs the stored handler with the caller's user data. Closing resumes a paused game and resets
 * the per-dialog state, so a later open of the same instance starts without the previous handlers
 * or data.
 */
using Engine.Core;
using Engine.UI;
using Framework;

namespace GameSpace;

/// <summary>
/// A form presenting a <see cref="DialogParams"/> in one of its authored layouts (one node per mode); it fades in
/// when opened with parameters. A dialog that pauses the game still fades in and out on unscaled time, and resumes
/// the game as its close begins.
/// </summary>
public class DialogForm : UGuiForm
{
    public Text? m_TitleText;
    public Text? m_MessageText;
    public GameObject[] m_ModeObjects = [];
    public Text[] m_ConfirmTexts = [];
    public Text[] m_CancelTexts = [];
    public Text[] m_OtherTexts = [];

    private int m_DialogMode = 1;
    private bool m_PauseGame;
    private object? m_UserData;
    private Action<object?>? m_OnClickConfirm;
    private Action<object?>? m_OnClickCancel;
    private Action<object?>? m_OnClickOther;

    public int DialogMode => m_DialogMode;

    public bool PauseGame => m_PauseGame;

    public object? UserData => m_UserData;

    public void OnConfirmButtonClick() => Answer(m_OnClickConfirm);

    public void OnCancelButtonClick() => Answer(m_OnClickCancel);

    public void OnOtherButtonClick() => Answer(m_OnClickOther);

    public void RefreshDialogMode()
    {
        // Modes count from 1 while the array counts from 0: with three nodes, mode 2 activates
        // index 1 and hides the other two. A mode outside 1 to the array length, such as an unset
        // 0, hides them all.
        for (var i = 1; i <= m_ModeObjects.Length; i++) m_ModeObjects[i - 1].SetActive(i == m_DialogMode);
    }

    public void RefreshPauseGame()
    {
        if (m_PauseGame) GameMain.Base?.PauseGame();
    }

    public void RefreshConfirmText(string? text) => Label(m_ConfirmTexts, text, "Dialog.ConfirmButton");

    public void RefreshCancelText(string? text) => Label(m_CancelTexts, text, "Dialog.CancelButton");

    public void RefreshOtherText(string? text) => Label(m_OtherTexts, text, "Dialog.OtherButton");

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData == null) return;
        // A wrong type throws after the base open has run but before any dialog field changes.
        var dialogParams = userData as DialogParams
            ?? throw new FrameworkException($"Dialog form '{GameObject.Name}' was opened with a {userData.GetType().Name}, not dialog parameters.");
        m_DialogMode = dialogParams.Mode;
        RefreshDialogMode();
        if (m_TitleText != null) m_TitleText.Content = dialogParams.Title ?? string.Empty;
        if (m_MessageText != null) m_MessageText.Content = dialogParams.Message ?? string.Empty;
        m_PauseGame = dialogParams.PauseGame;
        RefreshPauseGame();
        m_UserData = dialogParams.UserData;
        RefreshConfirmText(dialogParams.ConfirmText);
        m_OnClickConfirm = dialogParams.OnClickConfirm;
        RefreshCancelText(dialogParams.CancelText);
        m_OnClickCancel = dialogParams.OnClickCancel;
        RefreshOtherText(dialogParams.OtherText);
        m_OnClickOther = dialogParams.OnClickOther;
        FadeIn();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Runs before the base close, which may only start a fade, so the game resumes without
        // waiting for it; the flag must still hold the opened dialog's value here.
        if (m_PauseGame) GameMain.Base?.ResumeGame();
        m_DialogMode = 1;
        if (m_TitleText != null) m_TitleText.Content = string.Empty;
        if (m_MessageText != null) m_MessageText.Content = string.Empty;
        m_PauseGame = false;
        m_UserData = null;
        // An empty text puts the default label back rather than blanking the button.
        RefreshConfirmText(string.Empty);
        RefreshCancelText(string.Empty);
        RefreshOtherText(string.Empty);
        m_OnClickConfirm = m_OnClickCancel = m_OnClickOther = null;
        base.OnClose(isShutdown, userData);
    }

    private void Answer(Action<object?>? handler)
    {
        // Read before closing, because the close can run OnClose at once and clear the field; the
        // handler is already held by the parameter.
        var userData = m_UserData;
        Close();
        handler?.Invoke(userData);
    }

    private static void Label(Text[] labels, string? text, string defaultKey)
    {
        // Null or empty text falls back to the localized default, or to the key itself without a
        // localization component.
        if (string.IsNullOrEmpty(text)) text = GameMain.Localization?.GetString(defaultKey) ?? defaultKey;
        foreach (var label in labels) label.Content = text;
    }
}
