using System.Collections;
using Engine.Core;
using Engine.Coroutines;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// The behaviour of the built-in launch screen: its start-screen and loading-screen parts, wired in the launch
/// template. The form it sits on is created by <see cref="BuiltinDataComponent.GameLaunch"/>.
/// </summary>
public sealed class GameLaunch : Behaviour
{
    /// <summary>Content of the start screen.</summary>
    public GameObject? m_LaunchObj;

    public UGF_Slider? m_LodingSlider;
    public UGF_Text? m_LodingText;
    public UGF_Image? m_LoadingBg;
    public UGF_Text? m_LoadingHintText1;
    public UGF_Text? m_LoadingHintText2;
    public AnimatorHelper? m_LodingAnim;

    /// <summary>Verify the login with the account service before connecting to the login server.</summary>
    public bool m_Verify = true;

    public UGF_Button? m_LaunchBtn;
    public UGF_Text? m_Versions;
    public UGF_Image? m_touchStartBg;
    public CanvasGroup? m_CanvasGroup;
    public GameObject? m_BottomImg1;
    public GameObject? m_BottomImg2;
    public UGF_Button? m_SwitchUserBtn;

    /// <summary>The login has been verified; the login gate waits for it and clears it on each visit.</summary>
    public bool VerifySucc;

    /// <summary>Makes the start button usable; called by the login gate on every visit.</summary>
    public void InitUI()
    {
        m_LaunchBtn?.SetCanClick(true);
    }

    /// <summary>Shows the launch screen.</summary>
    public void ShowLogin() => GameObject.SetActive(true);

    public const float HideFadeSeconds = 1f;
    public const float HandOverDelaySeconds = 2f;

    /// <summary>Sets the loading bar's maximum and value.</summary>
    public void InitLoadingProgress(float maxVal, float curVal)
    {
        if (m_LodingSlider == null) return;
        m_LodingSlider.MaxValue = maxVal;
        m_LodingSlider.SetValue(curVal);
    }

    /// <summary>Sets the loading bar's value and shows <paramref name="text"/> on the loading line; the hint lines are not shown.</summary>
    public void SetProgress(float progress, string text, string hint1, string hint2)
    {
        m_LodingSlider?.SetValue(progress);
        m_LodingText?.SetText(text);
    }

    /// <summary>Accepted for callers that pass hint lines; this screen has none to show.</summary>
    public void SetLoadingHintText(string text1, string text2)
    {
    }

    /// <summary>
    /// Fades the screen out over <see cref="HideFadeSeconds"/> and, <see cref="HandOverDelaySeconds"/> after the
    /// call (real time), closes the launch music, deactivates the screen and calls <c>GameLoader.EnterHome</c>.
    /// </summary>
    public void HideLogin()
    {
        StopAllCoroutines();
        if (!GameObject.ActiveInHierarchy)
        {
            // Not on screen: nothing to fade, and its timers would not run.
            HideCallBack();
            return;
        }
        if (m_CanvasGroup != null) StartCoroutine(UIExtension.FadeToAlpha(m_CanvasGroup, 0f, HideFadeSeconds));
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(HandOverDelaySeconds);
        HideCallBack();
    }

    private void HideCallBack()
    {
        StopAllCoroutines();
        GameMain.BuiltinData?.CloseLaunchMusic();
        GameObject.SetActive(false);
        GameMain.LuaCom?.CallFunction("GameLoader", "EnterHome");
    }
}
