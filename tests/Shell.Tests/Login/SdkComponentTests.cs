/*
 * Tests SDKComponent on a simulated Android device: obtaining runtime permissions before a login,
 * recognising an iPad by its model, and feeding the crash reporter. The constructor loads the
 * start scene, installs scripted permissions and adds the component; each test then sets
 * permission states or device data, calls the component and runs frames where the work is spread
 * over time. The world and GameMain are shared static state, so the class runs in the shell
 * collection.
 */
using Engine.Platform;
using Framework;
using Framework.Deployment;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Login;

[Collection(ShellStatics.Name)]
public sealed class SdkComponentTests : IDisposable
{
    private readonly ShellHost _shell = new();
    private readonly ScriptedPermissions _permissions = new();
    private readonly SDKComponent _sdk;

    public SdkComponentTests()
    {
        var root = _shell.LoadStartScene();
        // Permissions and platform are replaced before the component is added and its first frame
        // runs, so it starts with the scripted values.
        root.World.App.Permissions = _permissions;
        root.World.App.Platform = RuntimePlatform.Android;
        _sdk = root.AddComponent<SDKComponent>();
        _shell.Host.RunFrame();
    }

    public void Dispose() => _shell.Dispose();

    [Fact]
    public void Permissions_are_obtained_in_turn_before_the_login_continues()
    {
        _sdk.m_PermissionList = ["CAMERA", "RECORD_AUDIO"];
        _permissions.Status["CAMERA"] = PermissionStatus.Granted;
        // CAMERA is already granted and must be skipped. RECORD_AUDIO turns granted on its third
        // request, so the component has to keep asking across frames, which gives exactly 3
        // requests.
        _permissions.GrantAfterRequests = 3;
        var done = 0;
        _sdk.StartCheckPermission(() => done++);
        Assert.True(_shell.Host.RunUntil(() => done == 1, 30));
        Assert.Equal(3, _permissions.Requests["RECORD_AUDIO"]);
        Assert.False(_permissions.Requests.ContainsKey("CAMERA"));
        // Further frames would expose a check that keeps running and calls the completion again.
        _shell.Host.RunFrames(10);
        Assert.Equal(1, done);

        _sdk.m_PermissionList = [];
        _sdk.StartCheckPermission(() => done++); // an empty list continues at once
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_permission_refused_for_good_is_not_asked_again_and_the_player_may_continue_without_it()
    {
        _sdk.m_PermissionList = ["CAMERA", "RECORD_AUDIO"];
        // A permanent denial halts the sequence: no request is made, the completion is held back
        // and a dialog asks the player. RECORD_AUDIO is already granted, so continuing past CAMERA
        // completes at once.
        _permissions.Status["CAMERA"] = PermissionStatus.DeniedForGood;
        _permissions.Status["RECORD_AUDIO"] = PermissionStatus.Granted;
        var done = 0;
        _sdk.StartCheckPermission(() => done++);
        _shell.Host.RunFrames(30);
        Assert.Empty(_permissions.Requests);
        Assert.Equal(0, done);
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.True(dialog.GameObject.ActiveSelf);

        _shell.Click(dialog.Get("m_RightBtn")!.GetComponent<UGF_Button>()!); // continue
        Assert.Equal(1, done);
        Assert.False(FrameworkEntry.IsShuttingDown);
    }

    /// <summary>
    /// Surrounding spaces and letter case do not matter. The models ip and the empty string are
    /// shorter than the word looked for and must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("iPhone14,2", false)]
    [InlineData("  iPad13,4 ", true)]
    [InlineData("IPAD", true)]
    [InlineData("ip", false)]
    [InlineData("", false)]
    [InlineData("Desktop", false)]
    public void An_ipad_is_told_by_its_model(string model, bool ipad)
    {
        _shell.Host.World.App.Device.DeviceModel = model;
        Assert.Equal(ipad, _sdk.isIpad());
    }

    [Fact]
    public void The_crash_reporter_gets_the_deployment_app_id_and_the_user_with_the_channel()
    {
        var reporter = new RecordingReporter();
        _shell.Host.World.App.CrashReporter = reporter;
        GameMain.BuiltinData!.m_curChannelConfig = new ChannelObject { ChannelId = ChannelId.Mix };
        // The app ID comes from the active deployment, so it has to be in use before InitSDK
        // starts the reporter.
        ActiveDeployment.Use(_shell.Deployment.WithCrashReporterAppId("0a1b2c3d4e"));
        _sdk.InitSDK();
        _sdk.SetCrashReporterUserId("u-7");
        // The user ID is joined to the channel name with an underscore: u-7 on channel Mix becomes
        // u-7_Mix.
        Assert.Equal(["start 0a1b2c3d4e", "user u-7_Mix"], reporter.Calls);
        Assert.Equal(ChannelId.Mix, _sdk.GetChannelName());
        // This value goes with the Android platform set in the constructor.
        Assert.Equal(2, _sdk.GetPlatformType());
    }

    private sealed class RecordingReporter : ICrashReporter
    {
        public List<string> Calls { get; } = new();

        public void Start(string appId) => Calls.Add("start " + appId);

        public void SetUserId(string userId) => Calls.Add("user " + userId);
    }
}
