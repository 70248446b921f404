using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Framework;
using Framework.Localization;
using Framework.Procedure;
using GameSpace;

namespace Client;

/// <summary>
/// Shows one built-in screen of the start scene in place of the showcase, so that its look can be checked: the
/// default dictionary in Simplified Chinese and the screen's animation held at a fixed point, so that every run
/// looks the same. The start-up procedures do not run meanwhile.
/// </summary>
public sealed class BuiltinScreenPreview : Behaviour
{
    public static readonly string[] Names = ["splash", "splash-tips", "launch", "loading", "login", "account", "register"];

    private string _screen = string.Empty;

    /// <summary>Shows <paramref name="screen"/> once the start scene's hub has started (call before it starts).</summary>
    public static void Show(string screen)
    {
        if (FrameworkEntry.GetComponent<ProcedureComponent>() is { } procedures)
        {
            procedures.AvailableProcedureTypeNames = [];
            procedures.EntranceProcedureTypeName = string.Empty;
        }
        var preview = new GameObject("BuiltinScreenPreview").AddComponent<BuiltinScreenPreview>();
        preview._screen = screen;
    }

    protected override void Start() => StartCoroutine(ShowWhenReady());

    private IEnumerator ShowWhenReady()
    {
        while (GameMain.BuiltinData is null || GameMain.Localization is null) yield return null;
        var builtin = GameMain.BuiltinData;
        GameMain.Localization.Language = Language.ChineseSimplified;
        builtin.InitDefaultDictionary();
        var form = _screen switch
        {
            "splash" or "splash-tips" => builtin.SplashUI,
            "launch" or "loading" => builtin.GameLaunch.GetComponent<UGuiForm>()!,
            _ => builtin.GameLoginUI,
        };
        form.GameObject.SetActive(true);
        // The account panel opens over the launch screen.
        if (_screen is "login" or "account" or "register") builtin.GameLaunch.GameObject.SetActive(true);
        switch (_screen)
        {
            case "splash":
                Hold(form.GetComponent<AnimatorHelper>()!, "ShowLogo", 0.55f);
                break;
            case "splash-tips":
                Hold(form.GetComponent<AnimatorHelper>()!, "ShowTips", 0.5f);
                break;
            case "launch":
                ShowLaunch(builtin.GameLaunch);
                break;
            case "loading":
                ShowLoading(builtin.GameLaunch);
                break;
            case "account":
                form.Get("m_LoginSelectUI")!.SetActive(false);
                form.Get("m_AccountUI")!.SetActive(true);
                break;
            case "register":
                form.Get("m_LoginSelectUI")!.SetActive(false);
                form.Get("m_AccountRegisterUI")!.SetActive(true);
                break;
        }
        Log.Info($"Built-in screen '{_screen}' shown.");
    }

    private static void Hold(AnimatorHelper helper, string state, float normalizedTime) =>
        helper.Play(state, speed: 0f, starttime: normalizedTime);

    private static void ShowLaunch(GameLaunch launch)
    {
        launch.m_Versions!.SetText("v" + typeof(GameMain).Assembly.GetName().Version?.ToString(3));
        Hold(launch.m_touchStartBg!.GetComponent<AnimatorHelper>()!, "StartUIAni", 0.5f);
    }

    private static void ShowLoading(GameLaunch launch)
    {
        launch.m_LaunchObj!.SetActive(false);
        launch.m_LoadingBg!.GameObject.SetActive(true);
        launch.m_LodingSlider!.GameObject.SetActive(true);
        launch.m_LodingSlider.Value = 0.62f;
        launch.m_LodingText!.GameObject.SetActive(true);
        launch.m_LodingText.SetText(GameMain.Localization!.GetString("Login.AssetPreLoad"));
        Hold(launch.m_LodingAnim!, "Loading2", 1f);
    }
}
