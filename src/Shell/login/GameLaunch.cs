using Engine.Core;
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
}
