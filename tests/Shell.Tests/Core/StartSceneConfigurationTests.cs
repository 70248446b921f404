using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Framework.Procedure;
using Framework.UI;
using GameSpace;

namespace Shell.Tests.Core;

[Collection(ShellStatics.Name)]
public sealed class StartSceneConfigurationTests
{
    [Fact]
    public void The_start_scene_configures_procedures_groups_parser_and_a_camera_mode_ui_root_on_the_ui_plane()
    {
        using var shell = new ShellHost();
        using var log = new LogCapture(currentThreadOnly: true);
        shell.LoadStartScene();
        shell.Host.RunFrames(2);
        var logged = log.Entries.Select(e => e.Message).ToList();

        // Every listed procedure is in the program.
        var procedures = GameMain.Procedure!;
        Assert.Equal("GameSpace.ProcedureLaunch", procedures.EntranceProcedureTypeName);
        Assert.Equal(["Launch", "Splash", "Login", "CheckVersion", "UpdateResource", "Preload"],
            procedures.AvailableProcedureTypeNames.Select(n => n["GameSpace.Procedure".Length..]));
        Assert.NotNull(procedures.ProcedureFsm);
        Assert.DoesNotContain(logged, m => m.StartsWith("Procedures not in this program", StringComparison.Ordinal));
        Assert.Contains(logged, m => m.StartsWith("Procedures: GameSpace.ProcedureLaunch, ", StringComparison.Ordinal));
        Assert.Empty(shell.Errors);

        var ui = GameMain.UI!;
        Assert.Equal([("Layer1", 1), ("Layer2", 2), ("Layer3", 3), ("Layer4", 4), ("Layer5", 5)], ui.GetAllUIGroups().Select(g => (g.Name, g.Depth)));
        Assert.All(ui.GetAllUIGroups(), g => Assert.Same(GameMain.UIRoot!.Transform, g.Helper.Transform.Parent));
        Assert.Contains(logged, m => m.StartsWith("UI groups: Layer1 (depth 1), Layer2 (depth 2)", StringComparison.Ordinal));
        Assert.Equal(["Music", "Sound", "FightMusic"], GameMain.Sound!.GetAllSoundGroups().Select(g => g.Name));
        Assert.Equal(["UIModelEntity", "Battle"], GameMain.Entity!.GetAllEntityGroups().Select(g => g.Name));
        Assert.IsType<XmlLocalizationHelper>(GameMain.Localization!.DictionaryParser);

        // The UI root is drawn by the main camera in camera mode, centred on the UI plane at y = 30.
        var canvas = GameMain.UIRoot!.GetComponent<Canvas>()!;
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(GameMain.UICamera, canvas.WorldCamera);
        Assert.Same(Camera.Main, GameMain.UICamera);
        Assert.True(Vector3.Distance(new Vector3(0, 30, 0), GameMain.UIRoot.Transform.Position) < 1e-3f, $"UI root at {GameMain.UIRoot.Transform.Position}");
        var layer2 = ui.GetUIGroup("Layer2")!.Helper.GameObject.RectTransform!;
        Assert.Equal(GameMain.UIRoot.RectTransform!.Rect.Size, layer2.Rect.Size); // groups fill the root
        // A point of the UI plane at (0, 30, 0) is the middle of the screen through the main camera, and a graphic
        // there takes pointer hits through that camera.
        var middle = new Vector2(shell.Host.World.App.ScreenWidth / 2f, shell.Host.World.App.ScreenHeight / 2f);
        var screen = GameMain.UICamera!.WorldToScreenPoint(new Vector3(0, 30, 0));
        Assert.Equal(middle, new Vector2(screen.X, screen.Y));
        var form = new GameObject("Form", rectTransform: true);
        form.Transform.SetParent(layer2, worldPositionStays: false);
        form.AddComponent<Image>();
        form.Transform.Position = new Vector3(0, 30, 0);
        shell.Host.RunFrame();
        var hits = new List<RaycastResult>();
        EventSystem.For(shell.Host.World).RaycastAll(middle, hits);
        // The splash is up in the same group by now: the graphic is among the hits, through the UI camera.
        var hit = Assert.Single(hits, h => h.GameObject == form);
        Assert.Same(GameMain.UICamera, hit.Module.EventCamera);
    }
}
