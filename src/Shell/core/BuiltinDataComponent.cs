using System.Collections;
using Engine.Audio;
using Engine.Coroutines;
using Engine.Serialization;
using Framework;
using Framework.Deployment;
using Framework.UI;

namespace GameSpace;

/// <summary>
/// The built-in pieces that exist before any downloaded asset: the splash, launch screen, account panel, dialog,
/// notice and network-waiting templates, the full-screen mask forms put behind themselves, the default
/// dictionary, the table of forms opened by id and the launch music. Each built-in form is made from its template
/// on first use (and again after its node was destroyed) in its UI group ("Layer2" for the splash and the launch
/// screen, "Layer4" for the others), initialised outside the form manager and sorted at that group's base order;
/// it starts hidden. The launch music fades in and out as per-frame tasks of this component; a faded close
/// leaves the source's volume at 0, and the next open fades back to the volume the music was first opened at.
/// </summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    /// <summary>The UI group of the splash and the launch screen.</summary>
    public const string LaunchGroupName = "Layer2";

    /// <summary>The UI group of the dialogs, the waiting tips and the account panel.</summary>
    public const string DialogGroupName = "Layer4";

    /// <summary>Built-in default dictionary (dictionary XML, every language it carries).</summary>
    public TextAsset? m_DefaultDictionaryTextAsset;

    /// <summary>Text handed to Lua as it is.</summary>
    public TextAsset? m_PreloadTextAsset;

    public Template? m_LaunchUITemplate;
    private GameLaunch? m_GameLaunch;
    public Template? m_NativeDialogTemplate;
    private UGuiForm? m_NativeDialog;
    public Template? m_NativeDialogTemplate2;
    private UGuiForm? m_NativeDialog2;
    public Template? m_SplashUITemplate;
    private UGuiForm? m_SplashUI;
    public Template? m_NetworkAwaitTipsTemplate;
    private UGuiForm? m_NetworkAwaitTipsUI;
    public Template? m_GameLoginUITemplate;
    private UGuiForm? m_GameLoginUI;
    public AudioClip? m_LaunchMusicClip;
    private AudioSource? m_AudioSource;
    public float m_FadeInSeconds = 1.5f;
    public float m_FadeOutSeconds = 1.5f;

    /// <summary>The build's channel configuration; its service addresses are the deployment's in use.</summary>
    public ChannelObject? m_curChannelConfig;

    /// <summary>The launch screen lets the player choose visitor or account login.</summary>
    public bool UseMultipleLogin;

    /// <summary>Template of the full-screen mask a form adds behind itself.</summary>
    public Template? BgMask;

    /// <summary>Form ids to form assets and UI groups.</summary>
    public UIFormTable? m_UIFormTable;

    private float? m_MusicVolume;
    private bool m_MusicClosing;

    /// <summary>The two-button dialog, created on first access.</summary>
    public UGuiForm NativeDialog => m_NativeDialog is { IsAlive: true } ? m_NativeDialog : GreateNativeDialogForm();

    /// <summary>The short-notice dialog, created on first access.</summary>
    public UGuiForm NativeDialog2 => m_NativeDialog2 is { IsAlive: true } ? m_NativeDialog2 : GreateNativeDialog2Form();

    /// <summary>The splash screen, created on first access.</summary>
    public UGuiForm SplashUI => m_SplashUI is { IsAlive: true } ? m_SplashUI : GreateSplashUIForm();

    /// <summary>The network-waiting tips, created on first access.</summary>
    public UGuiForm NetworkAwaitTipsUI => m_NetworkAwaitTipsUI is { IsAlive: true } ? m_NetworkAwaitTipsUI : GreateAwaitTipsUIForm();

    /// <summary>The launch screen, created on first access.</summary>
    public GameLaunch GameLaunch => m_GameLaunch is { IsAlive: true } ? m_GameLaunch : GreateLaunchUIForm();

    /// <summary>The account panel, created on first access.</summary>
    public UGuiForm GameLoginUI => m_GameLoginUI is { IsAlive: true } ? m_GameLoginUI : GreateGameLoginUIForm();

    public TextAsset? PreloadTextAsset => m_PreloadTextAsset;

    /// <summary>The two-button dialog if it exists now (none is created).</summary>
    internal UGuiForm? ExistingNativeDialog => m_NativeDialog is { IsAlive: true } ? m_NativeDialog : null;

    /// <summary>The network-waiting tips if they exist now (none are created).</summary>
    internal UGuiForm? ExistingNetworkAwaitTipsUI => m_NetworkAwaitTipsUI is { IsAlive: true } ? m_NetworkAwaitTipsUI : null;

    /// <summary>The source playing the launch music, once the music has been opened.</summary>
    internal AudioSource? LaunchMusicSource => m_AudioSource;

    public ChannelObject? GetChannelConfig() => m_curChannelConfig;

    public void GreateNativeDialog() => GreateNativeDialogForm();

    public void GreateNativeDialog2() => GreateNativeDialog2Form();

    public void GreateSplashUI() => GreateSplashUIForm();

    public void GreateAwaitTipsUI() => GreateAwaitTipsUIForm();

    public void GreateLaunchUI() => GreateLaunchUIForm();

    public void GreateGameLoginUI() => GreateGameLoginUIForm();

    public void DestroyNativeDialog()
    {
        if (m_NativeDialog is { IsAlive: true }) Destroy(m_NativeDialog.GameObject);
        m_NativeDialog = null;
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_curChannelConfig != null && ActiveDeployment.IsSet) m_curChannelConfig.UseDeployment(ActiveDeployment.Settings);
    }

    /// <summary>Destroys the splash screen's node when it exists (none is created for it).</summary>
    public void DestroySplashUI()
    {
        if (m_SplashUI is { IsAlive: true }) Destroy(m_SplashUI.GameObject);
        m_SplashUI = null;
    }

    /// <summary>Reads the default dictionary's strings of the current language; a missing or empty text does nothing.</summary>
    public void InitDefaultDictionary()
    {
        if (m_DefaultDictionaryTextAsset is not { } asset || string.IsNullOrEmpty(asset.Text)) return;
        var localization = GameMain.Localization ?? throw new FrameworkException("The default dictionary needs the localization component on the root node.");
        localization.ParseData(asset.Text);
    }

    /// <summary>Starts the looping launch music, fading in; does nothing while it plays (a fade-out running is turned back).</summary>
    public void OpenLaunchMusic()
    {
        m_AudioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        if (m_LaunchMusicClip == null) return;
        var volume = m_MusicVolume ??= m_AudioSource.Volume;
        if (m_AudioSource.IsPlaying)
        {
            if (!m_MusicClosing) return;
            StopAllCoroutines();
            m_MusicClosing = false;
            StartCoroutine(FadeToVolume(m_AudioSource, volume, m_FadeInSeconds));
            return;
        }
        StopAllCoroutines();
        m_MusicClosing = false;
        m_AudioSource.Clip = m_LaunchMusicClip;
        m_AudioSource.Loop = true;
        m_AudioSource.Play();
        if (m_FadeInSeconds > 0f)
        {
            m_AudioSource.Volume = 0f;
            StartCoroutine(FadeToVolume(m_AudioSource, volume, m_FadeInSeconds));
        }
        else m_AudioSource.Volume = volume;
    }

    /// <summary>Stops the launch music, fading out when this node is active.</summary>
    public void CloseLaunchMusic()
    {
        if (m_AudioSource == null) return;
        StopAllCoroutines();
        if (m_FadeOutSeconds > 0f && GameObject.ActiveInHierarchy && m_AudioSource.IsPlaying)
        {
            m_MusicClosing = true;
            StartCoroutine(StopCo(m_FadeOutSeconds));
            return;
        }
        m_MusicClosing = false;
        m_AudioSource.Stop();
    }

    private IEnumerator StopCo(float seconds)
    {
        yield return FadeToVolume(m_AudioSource!, 0f, seconds);
        m_MusicClosing = false;
        m_AudioSource!.Stop();
    }

    private IEnumerator FadeToVolume(AudioSource audioSource, float volume, float duration)
    {
        var t = 0f;
        var start = audioSource.Volume;
        while (t < duration)
        {
            t += GameObject.World.Time.DeltaTime;
            audioSource.Volume = start + (volume - start) * MathF.Min(t / duration, 1f);
            yield return WaitForEndOfFrame.Instance;
        }
        audioSource.Volume = volume;
    }

    private UGuiForm GreateNativeDialogForm() =>
        m_NativeDialog = Create(m_NativeDialogTemplate, nameof(m_NativeDialogTemplate), "NativeDialog", DialogGroupName);

    private UGuiForm GreateNativeDialog2Form() =>
        m_NativeDialog2 = Create(m_NativeDialogTemplate2, nameof(m_NativeDialogTemplate2), "NativeDialog2", DialogGroupName);

    private UGuiForm GreateSplashUIForm() => m_SplashUI = Create(m_SplashUITemplate, nameof(m_SplashUITemplate), "SplashUI", LaunchGroupName);

    private UGuiForm GreateAwaitTipsUIForm() =>
        m_NetworkAwaitTipsUI = Create(m_NetworkAwaitTipsTemplate, nameof(m_NetworkAwaitTipsTemplate), "AwaitTipsUI", DialogGroupName);

    private UGuiForm GreateGameLoginUIForm() =>
        m_GameLoginUI = Create(m_GameLoginUITemplate, nameof(m_GameLoginUITemplate), "GameLoginUI", DialogGroupName);

    private GameLaunch GreateLaunchUIForm()
    {
        var form = Create(m_LaunchUITemplate, nameof(m_LaunchUITemplate), "LaunchUI", LaunchGroupName);
        if (form.GetComponent<GameLaunch>() is { } launch) return m_GameLaunch = launch;
        Destroy(form.GameObject);
        throw new FrameworkException($"{nameof(BuiltinDataComponent)}.{nameof(m_LaunchUITemplate)} ('{m_LaunchUITemplate!.Name}') has no {nameof(GameLaunch)} behaviour.");
    }

    private static UGuiForm Create(Template? template, string field, string assetName, string groupName)
    {
        if (template == null) throw new FrameworkException($"{nameof(BuiltinDataComponent)}.{field} is not set: the built-in form '{assetName}' cannot be created.");
        var ui = GameMain.UI ?? throw new FrameworkException("Built-in forms need the UI component on the root node.");
        var group = ui.GetUIGroup(groupName) ?? throw new FrameworkException($"UI group '{groupName}' does not exist.");
        var node = template.Instantiate(group.Helper.Transform);
        node.SetActive(false);
        var form = node.GetComponent<UGuiForm>();
        if (form == null)
        {
            Destroy(node);
            throw new FrameworkException($"{nameof(BuiltinDataComponent)}.{field} ('{template.Name}') has no UI form logic.");
        }
        var uiForm = node.GetComponent<UIForm>() ?? node.AddComponent<UIForm>();
        uiForm.OnInit(0, assetName, group, pauseCoveredUIForm: false, isNewInstance: true, userData: null);
        form.SetSortingGroup(form.m_Layers.ToString(), UGuiGroupHelper.DepthFactor * group.Depth + form.OriginalDepth);
        return form;
    }
}
