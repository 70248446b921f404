/*
 * Covers the life of the GameMain hub: options copied when the start scene loads, components
 * fetched when the hub starts in the first frame, everything cleared when its root is destroyed,
 * and restart and quit. Other tests check how the UI camera and canvas adapt to the screen.
 * GameMain, the RSA keys and the Custom key are static, so the class belongs to the ShellStatics
 * collection and each test builds and disposes its own ShellHost.
 */
using System.Numerics;
using EncryptTool;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Framework;
using GameSpace;
using Tweening;

namespace Shell.Tests.Core;

[Collection(ShellStatics.Name)]
public sealed class GameMainTests
{
    [Fact]
    public void Start_scene_hub_copies_options_on_creation_and_fills_the_registry_when_it_starts()
    {
        using var shell = new ShellHost();
        Assert.Equal(0, GameMain.m_GameChannel);
        Assert.Null(GameMain.Event);

        // Switched off first, so that finding it on after loading proves the scene set it.
        shell.Host.World.App.RunInBackground = false;
        var root = shell.LoadStartScene();
        Assert.Equal(1, GameMain.m_GameChannel);
        Assert.Equal(9555, GameMain.Port);
        Assert.False(GameMain.LuaDebug || GameMain.GMSwitch);
        Assert.Same(GameObject.Find("MainCamera")!.GetComponent<Camera>(), GameMain.UICamera);
        Assert.Same(GameObject.Find("UIRoot"), GameMain.UIRoot);
        Assert.True(shell.Host.World.App.RunInBackground);
        Assert.Equal((1000, 1000), (TweenManager.Current.TweenerCapacity, TweenManager.Current.SequenceCapacity));
        // The round trip works only if loading the scene has set up the RSA keys.
        Assert.Equal("hello", RSA.Instance.RSADecrypt(RSA.Instance.RSAEncrypt("hello")));
        Assert.Equal(Convert.ToString('A' ^ 0x5A, 2).PadLeft(8, '0'), Custom.EnCode("A")); // key from the deployment
        Assert.Null(GameMain.Event); // fetched only when the hub starts

        using (var log = new LogCapture(currentThreadOnly: true))
        {
            // The first frame starts the hub, which fills the registry checked below.
            shell.Host.RunFrame();
            // Every listed procedure is in the program, and nothing fails.
            Assert.DoesNotContain(log.Entries, e => e.Type >= LogType.Error);
            Assert.DoesNotContain(log.MessagesOf(LogType.Warning), m => m.StartsWith("Procedures not in this program", StringComparison.Ordinal));
        }
        object?[] registry =
        [
            GameMain.Base, GameMain.Config, GameMain.DataNode, GameMain.DataTable, GameMain.Debugger, GameMain.Download, GameMain.Entity, GameMain.Event, GameMain.Fsm, GameMain.Localization, GameMain.Network,
            GameMain.ObjectPool, GameMain.Procedure, GameMain.Resource, GameMain.Scene, GameMain.Setting, GameMain.Sound, GameMain.UI,
            GameMain.WebRequest, GameMain.GameNetwork,
        ];
        // Every component must sit on the start scene's root node; a null entry fails in the
        // cast's member access.
        Assert.All(registry, component => Assert.Same(root, ((Component)component!).GameObject));

        // Destroying the root must reset the static members too, or the next scene would see dead
        // components.
        EngineObject.DestroyImmediate(root);
        Assert.Null(GameMain.Event);
        Assert.Equal(0, GameMain.m_GameChannel);
    }

    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1536, 2048)]
    public void Tablet_adaptation_matches_height_and_bands_the_camera_only_on_a_tablet(bool tablet, int width, int height)
    {
        using var shell = new ShellHost();
        shell.Host.World.App.IsTablet = tablet;
        shell.Host.World.App.Device.DeviceModel = tablet ? "iPad8,1" : "Pixel 7"; // the channel SDK reads the model
        // The screen size is set before the scene loads, so the adaptation already sees it when
        // the hub starts.
        shell.Host.World.App.SetScreen(width, height, 96f);
        shell.LoadStartScene();
        shell.Host.RunFrame();

        var camera = GameMain.UICamera!;
        var scaler = GameMain.UIRoot!.GetComponent<CanvasScaler>()!;
        if (!tablet)
        {
            Assert.Equal(0f, scaler.MatchWidthOrHeight);
            Assert.Equal(new Rect(0, 0, 1, 1), camera.Rect);
            return;
        }
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        // 1080 x 1920 design on a 1536 x 2048 screen: a band 1152 pixels wide, centred.
        var expectedWidth = 1080f / (1920f / 2048f * 1536f);
        // 1920 / 2048 * 1536 is 1440, and 1080 / 1440 is 0.75. The band takes three quarters of
        // the width, and the remaining quarter is split into 0.125 on each side.
        Assert.Equal(expectedWidth, camera.Rect.Width, 5);
        Assert.Equal((1 - expectedWidth) / 2, camera.Rect.X, 5);
        // Only the width is cut. Half of the 1920 design pixels at 100 to a unit gives the size of
        // 9.6 expected below.
        Assert.Equal((0f, 1f), (camera.Rect.Y, camera.Rect.Height));
        // The band has the design's aspect and shows its whole height, as the height-matched canvas does: 100 design
        // pixels a world unit on both.
        Assert.Equal(9.6f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Fit_camera_bands_vertically_on_screens_taller_than_the_design()
    {
        using var shell = new ShellHost();
        shell.Host.World.App.SetScreen(1080, 2400, 96f);
        shell.LoadStartScene();
        shell.Host.RunFrame();
        // At full width the design needs 1920 of the 2400 pixels, which is 0.8 of the height, so
        // the view starts at 0.1.
        var setting = GameMain.UICamera!.GameObject.GetComponent<CameraSetting>()!;
        setting.FitCamera(GameMain.UICamera);
        Assert.Equal(new Rect(0, (1 - 0.8f) / 2, 1, 0.8f), GameMain.UICamera.Rect);
    }

    [Fact]
    public void Restart_rebuilds_the_start_scene_with_a_new_hub_and_keeps_the_login_progress()
    {
        using var shell = new ShellHost();
        // The restart calls this loader to build the scene again, so it is registered before
        // RestartGame.
        FrameworkEntry.SetStartSceneLoader(_ => shell.LoadStartScene());
        shell.LoadStartScene();
        shell.Host.RunFrame();
        var firstNetwork = GameMain.GameNetwork!;
        // A value other than the default, so that a reset during the restart would show.
        GameMain.GameLoginProgerss = ELoginProgress.EnterGame;
        try
        {
            GameMain.RestartGame();
            shell.Host.RunFrame(); // torn down and rebuilt after this frame's updates
            // The variable still holds a reference; the engine's own == operator reports a
            // destroyed object as null, which Assert.Null would not.
            Assert.True(firstNetwork == null);
            shell.Host.RunFrame(); // the new hub starts
            Assert.NotNull(GameMain.GameNetwork);
            Assert.NotSame(firstNetwork, GameMain.GameNetwork);
            Assert.Equal(1, GameMain.m_GameChannel);
            Assert.Equal(ELoginProgress.EnterGame, GameMain.GameLoginProgerss);
        }
        finally
        {
            // The login progress is static and survives a restart, so it is put back for the tests
            // that follow, even after a failure.
            GameMain.GameLoginProgerss = ELoginProgress.NULL;
        }
    }

    [Fact]
    public void Quit_asks_the_framework_to_quit_after_the_frame()
    {
        using var shell = new ShellHost();
        shell.LoadStartScene();
        shell.Host.RunFrame();
        GameMain.QuitGame();
        // The shutdown is flagged at once, but the application is asked to quit only in the next
        // frame, when the hub is torn down as well.
        Assert.True(FrameworkEntry.IsShuttingDown);
        shell.Host.RunFrame();
        Assert.True(shell.Host.World.App.QuitRequested);
        Assert.Null(GameMain.GameNetwork);
    }
}
