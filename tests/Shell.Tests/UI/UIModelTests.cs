/*
 * Exercises UIModelHelper widgets and the UIModelPool behind them, which keeps one socket per
 * asset name and shares its studio among the widgets showing that model. A widget asks with
 * SetModelEntityAsset, frames are run so the load can finish, the callback reports the studio, and
 * ReleaseAsset gives it up. The constructor copies templates into a content folder before the
 * shell starts, and later tests can add files there while it runs. Pool and asset state outlive a
 * single shell, so they are shut down explicitly around each test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Framework;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

/// <summary>
/// Models in the UI on the start scene, with the demo game's studio and figure templates (and a copy of the figure
/// under a second name) served as loose files.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class UIModelTests : IDisposable
{
    private const string Figure = "Assets/GameMain/Res/Entities/Figure/Figure.tpl";
    private const string Twin = "Assets/GameMain/Res/Entities/Twin/Twin.tpl";
    private const string Missing = "Assets/GameMain/Res/Entities/Missing/Missing.tpl";
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public UIModelTests()
    {
        // Clears asset state left by an earlier test before the new shell is created. The files
        // are copied first too, so they are in place when the shell starts.
        AssetUtility.Shutdown();
        foreach (var asset in (string[])["Entities/Other/UIModelObject.tpl", "Entities/Figure/Figure.tpl", "Entities/Figure/Figure.glb"])
            Copy(asset, asset);
        // Only the template is duplicated, which gives a second asset name, and so a second
        // socket, for the same figure.
        Copy("Entities/Figure/Figure.tpl", "Entities/Twin/Twin.tpl");
        _shell = new LuaShell(_content, editorResources: true);
    }

    public void Dispose()
    {
        // The pool goes first, while the world and its entities still exist. The content folder
        // goes last, after the shell that reads from it.
        UIModelPool.Shutdown();
        AssetUtility.Shutdown();
        _shell.Dispose();
        _content.Dispose();
    }

    private void Copy(string from, string to)
    {
        var target = Path.Combine(_content.Content, AssetUtility.ResPath, to);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(Path.Combine(ContentFolder, AssetUtility.ResPath, from), target, overwrite: true);
    }

    private static string ContentFolder => Path.Combine(Path.GetDirectoryName(Core.ShellHost.BuiltinFolder)!, "content");

    /// <summary>
    /// The size set here becomes the studio's render texture size, so the 64 and 128 in the
    /// assertions come from this method.
    /// </summary>
    private static UIModelHelper Widget(string name = "Model")
    {
        var node = new GameObject(name, rectTransform: true);
        node.AddComponent<UGF_RawImage>();
        var helper = node.AddComponent<UIModelHelper>();
        helper.RTWidth = 64;
        helper.RTHeight = 128;
        return helper;
    }

    /// <summary>
    /// Loading takes several frames; the default of four is enough for a studio and its model to
    /// open.
    /// </summary>
    private void Frames(int count = 4) => _shell.Shell.Host.RunFrames(count);

    private static UIModelPool Pool => UIModelPool.Instance;

    [Fact]
    public void Widgets_of_one_model_share_one_studio_until_the_last_one_leaves()
    {
        var first = Widget("First");
        var second = Widget("Second");
        var served = new List<string>();
        first.SetModelEntityAsset(Figure, (UIModelObj s) => served.Add("first"));
        Assert.Equal(new Color(0, 0, 0, 0), first._RawImage!.Color); // transparent while loading
        // The first widget's load must finish here, because the second request is expected to be
        // served without any further frames.
        Frames();
        second.SetModelEntityAsset(Figure, (UIModelObj s) => served.Add("second")); // served at once: the studio is open

        var studio = first.m_UIModelObj!;
        Assert.Equal(["first", "second"], served);
        Assert.Same(studio, second.m_UIModelObj);
        Assert.Single(Pool.AllUIModelSocket);
        Assert.True(Pool.GetSocket(Figure)!.IsOpen());
        Assert.Same(studio.RenderTexture, first._RawImage.Texture);
        Assert.Equal(Color.White, first._RawImage.Color);
        Assert.Equal((64, 128, RenderTextureFormat.RgbaHalf, 24), (studio.RenderTexture!.Width, studio.RenderTexture.Height, studio.RenderTexture.Format, studio.RenderTexture.DepthBits));
        Assert.Equal(0.64f, studio.Camera!.OrthographicSize, 4); // 100 pixels a unit: half of 128 pixels
        Assert.Same(studio.RenderTexture, studio.Camera.TargetTexture);
        Assert.True(studio.Camera.GameObject.ActiveInHierarchy);
        // The expected x follows the static count at 30 units a step, so a count of 2 would put
        // the studio at x = 60.
        Assert.Equal(new Vector3(UIModelObj.Count * 30f, 30f, 0f), studio.UIModelObject!.Transform.Position);
        Assert.Same(studio.m_ModelParent!.Transform, studio.ModelGameObj!.Transform.Parent);
        Assert.Equal(Vector3.Zero, studio.ModelGameObj.Transform.LocalPosition);
        // Inactive children are included, so no part of the model may be left on another layer.
        Assert.All(studio.ModelGameObj.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(3, t.GameObject.Layer));
        Assert.Same(studio.SceneObjBase, first.GetSceneObjBase());

        first.ReleaseAsset();
        Assert.NotNull(studio.RenderTexture); // the second widget still shows it
        Assert.Null(first._RawImage.Texture);
        Assert.Equal(0f, first._RawImage.Color.A);
        // Kept in a local because the studio drops its reference on release. The last assertion
        // needs the same size, depth and format to be given this texture again.
        var texture = studio.RenderTexture;
        second.ReleaseAsset();
        Frames(1);

        Assert.Empty(Pool.AllUIModelSocket);
        Assert.Null(studio.RenderTexture);
        Assert.Equal(0, GameMain.Entity!.EntityCount);
        Assert.Same(texture, RenderTexture.GetTemporary(64, 128, 24, RenderTextureFormat.RgbaHalf)); // back in the pool
    }

    [Fact]
    public void Asking_for_another_model_while_one_loads_leaves_its_socket_and_never_shows_it_under_the_new_name()
    {
        var widget = Widget();
        var served = new List<string>();
        widget.SetModelEntityAsset(Figure, (UIModelObj s) => served.Add("figure"));
        // No frame runs between the two requests, so the figure is still loading when the widget
        // changes its mind.
        widget.SetModelEntityAsset(Twin, (UIModelObj s) => served.Add("twin"));

        Assert.False(Pool.Exist(Figure));
        Frames();

        Assert.Equal(["twin"], served);
        Assert.Equal(Twin, widget.m_EntityAssetName);
        // The second segment from the end is the folder name: ".../Twin/Twin.tpl" gives "Twin".
        Assert.Equal("Twin", widget.m_UIModelObj!.ModelEntity!.EntityAssetName.Split('/')[^2]);
        Assert.Equal([Twin], Pool.AllUIModelSocket.Keys);
        Assert.Equal(2, GameMain.Entity!.EntityCount); // one studio and its model; the figure's load was cancelled

        // A widget released while its model loads is never served.
        var late = Widget("Late");
        late.SetModelEntityAsset(Figure, (UIModelObj s) => served.Add("late"));
        late.ReleaseAsset();
        Frames();
        // The list still holds only the earlier entry, so the cancelled request's callback did not
        // run. The count of 2 is the twin's studio and model, untouched by the release.
        Assert.Equal(["twin"], served);
        Assert.False(Pool.Exist(Figure));
        Assert.Equal(2, GameMain.Entity.EntityCount);
    }

    [Fact]
    public void A_model_that_fails_to_load_releases_its_studio_and_the_next_request_retries()
    {
        var widget = Widget();
        var served = 0;
        widget.SetModelEntityAsset(Missing, (UIModelObj s) => served++);
        Frames();

        // After a failure the socket stays in the pool, closed and without a studio. It also keeps
        // the waiting widget, which is how a later request can serve both.
        var socket = Pool.GetSocket(Missing)!;
        Assert.Equal(UIModelPool.SwitchState.Close, socket.m_SwitchState);
        Assert.Null(socket.m_UIModelObj);
        Frames(1);
        Assert.Equal(0, GameMain.Entity!.EntityCount); // the studio was hidden
        Assert.Equal(0, served);

        // Putting a real template at the missing path lets the same asset name load on the second
        // attempt.
        Copy("Entities/Figure/Figure.tpl", "Entities/Missing/Missing.tpl");
        Widget("Next").SetModelEntityAsset(Missing, (UIModelObj s) => served++);
        Frames();

        Assert.Equal(2, served); // the waiting widget is served with the new one
        Assert.True(Pool.GetSocket(Missing)!.IsOpen());
        Assert.NotNull(widget.m_UIModelObj!.RenderTexture);
    }

    [Fact]
    public void The_pool_is_per_world_and_a_restart_releases_its_studios()
    {
        var widget = Widget();
        widget.SetModelEntityAsset(Figure, (UIModelObj _) => { });
        Frames();
        var pool = Pool;
        var studio = widget.m_UIModelObj!;
        using (var other = new Engine.Hosting.EngineHost())
        {
            // The Instance property follows the current world, so switching worlds must give a
            // different, empty pool.
            other.World.MakeCurrent();
            Assert.NotSame(pool, UIModelPool.Instance);
            Assert.Empty(UIModelPool.Instance.AllUIModelSocket);
        }
        // The shell's world has to be made current again before the pool is compared and the game
        // restarted.
        _shell.Shell.Host.World.MakeCurrent();
        Assert.Same(pool, Pool);

        // An empty loader keeps the restart from loading the start scene. The restart is then
        // given one frame to take effect.
        FrameworkEntry.SetStartSceneLoader(_ => { });
        GameMain.RestartGame();
        Frames(1);

        Assert.Null(studio.RenderTexture);
        Assert.NotSame(pool, Pool);
        Assert.Empty(Pool.AllUIModelSocket);
    }

    [Fact]
    public void Releasing_a_studio_whose_entities_are_gone_hides_nothing_and_warns_of_nothing()
    {
        var widget = Widget();
        widget.SetModelEntityAsset(Figure, (UIModelObj _) => { });
        Frames();
        // The entities are removed behind the pool's back, so the widget still holds a studio
        // whose entities no longer exist. Log capture starts after this, so only messages from the
        // release are examined.
        GameMain.Entity!.HideAllLoadedEntities();
        using var log = new LogCapture();

        widget.ReleaseAsset();

        Assert.DoesNotContain(log.Entries, e => e.Type is LogType.Warning or LogType.Error or LogType.Exception);
        Assert.Empty(Pool.AllUIModelSocket);
    }

    [Fact]
    public void The_head_point_is_brought_to_the_camera_axis_from_wherever_the_model_stands()
    {
        var widget = Widget();
        widget.SetModelEntityAsset(Figure, (UIModelObj _) => { });
        Frames();
        var studio = widget.m_UIModelObj!;
        // Moves the model off the axis first; otherwise the head might already be in line and the
        // centring would prove nothing.
        widget.SetModelLocalPosition(1, 2, 0);

        studio.ResetModeToCenter();

        var head = studio.SceneObjBase!.Get(UIModelObj.HeadPointKey)!.Transform.Position;
        var camera = studio.Camera!.Transform.Position;
        // Only x and y are compared, to three decimals, since the distance along the camera's axis
        // is not part of the centring.
        Assert.Equal(camera.X, head.X, 3);
        Assert.Equal(camera.Y, head.Y, 3);
    }

    [Fact]
    public void A_script_shows_a_model_and_releases_it_through_the_bound_api()
    {
        // The Lua machine must be running before a global is set or a chunk is run.
        _shell.Lua.Init();
        _shell.Lua.StartLuaVM();
        var widget = Widget();
        _shell.State.SetGlobal("widget", widget);
        // The callback stores the studio in the global Shown, so the later, separate chunks can
        // examine it.
        _shell.Run($$"""
            Shown = nil
            widget:SetModelEntityAsset("{{Figure}}", function(studio) Shown = studio end)
            """);
        Frames();

        Assert.Equal(true, _shell.Run("return Shown ~= nil and Shown.RenderTexture ~= nil and Shown.Camera ~= nil"));
        Assert.Equal(true, _shell.Run("return widget:GetSceneObjBase() == Shown.SceneObjBase"));
        // The enum comparison is made inside Lua and turned into 1 or 0, which arrives in C# as a
        // long.
        Assert.Equal(1L, _shell.Run($"return GameSpace.UIModelPool.Instance:GetSocket('{Figure}').m_SwitchState == GameSpace.UIModelPool.SwitchState.Open and 1 or 0"));
        _shell.Run("widget:SetModelScale(2, 2, 2); widget:SetImageAlpha(0.5)");
        Assert.Equal(2f, widget.m_UIModelObj!.ModelGameObj!.Transform.LocalScale.X);
        Assert.Equal(0.5f, widget._RawImage!.Color.A);
        _shell.Run("widget:ReleaseAsset()");

        // No frame is run after the release: the socket must be gone and the image cleared as soon
        // as the call returns.
        Assert.Equal(false, _shell.Run($"return GameSpace.UIModelPool.Instance:Exist('{Figure}')"));
        Assert.Null(widget._RawImage.Texture);
    }
}
