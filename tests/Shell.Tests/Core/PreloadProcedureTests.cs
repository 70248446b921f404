/*
 * Runs the preload procedure against content built by PreloadContent, from its entry to the
 * hand-over to the Lua GameLoader. Boot starts the scene with the preload, or a procedure leading
 * to it, as the entrance; the tests then step frames and read progress through the static
 * GameMain. Those statics are shared, so the class sits in the ShellStatics collection, whose
 * tests xUnit does not run in parallel. The failing cases leave out or delete one item and follow
 * the path to the retry dialog.
 */
using Engine.Logging;
using GameSpace;

namespace Shell.Tests.Core;

[Collection(ShellStatics.Name)]
public sealed class PreloadProcedureTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Null while no procedure runs or another one is current, so a wait on a pattern such as
    /// "Preload is { GameStarted: true }" stays false until the preload has been entered.
    /// </summary>
    private static ProcedurePreload? Preload => GameMain.Procedure?.CurrentProcedure as ProcedurePreload;

    /// <summary>
    /// Gives the first value the chunk returns, or null when it returns none. Lua integers arrive
    /// as long, hence 0L and 1L in the assertions.
    /// </summary>
    private static object? Lua(string chunk) => GameMain.LuaCom!.LuaState!.DoString(chunk) is [var first, ..] ? first : null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_set_loads_the_scripts_run_in_order_and_enter_game_hands_over_after_the_fade(bool editorResources)
    {
        using var content = new PreloadContent();
        // Declared after the content so that it is disposed first; disposing the content deletes
        // the folder the shell reads from.
        using var shell = content.Boot(editorResources);
        using var log = new LogCapture(currentThreadOnly: true);
        GameMain.BuiltinData!.GameLaunch.ShowLogin(); // as the login gate leaves it
        GameMain.GameLoginProgerss = ELoginProgress.EnterGame; // set early: nothing happens before the start scripts ran
        Assert.True(shell.Host.RunUntilPosted(() => Preload is { GameStarted: true }, deltaSeconds: Frame), "the start scripts ran: " + string.Join("\n", log.Entries.Select(e => e.Message)));

        // Only this language's dictionary, then 26 support and 5 start scripts (not in editor-resource mode), the variants and the font.
        var expected = 1 + (editorResources ? 0 : global::Lua.Runtime.LuaSupportScripts.All.Count + 5) + 2;
        // With 26 support scripts this is 1 + 31 + 2 = 34 from built resources, and 3 in
        // editor-resource mode.
        Assert.Equal(expected, Preload!.PreloadCount);
        Assert.Equal(expected, Preload.AssetResNum);
        Assert.Equal("进入游戏", GameMain.Localization!.GetString("Game.Enter"));
        Assert.NotNull(UGuiForm.GetMainFont());
        // GameConst creates the Ran table and the other scripts append to it, so the joined names
        // prove the run order in both modes.
        Assert.Equal("GameConst,BaseClass,GEvent,InnerEvent,GameLoader", Lua("return table.concat(Ran, ',')"));
        Assert.Contains(log.Entries, e => e.Message.Contains("Procedure: ProcedurePreload: Lua started", StringComparison.Ordinal));

        // The next frame sees EnterGame: the flag resets, the launch screen fades out over 1 s and EnterHome follows 2 s later, once.
        shell.Host.RunFrames(1, Frame);
        Assert.Equal(ELoginProgress.NULL, GameMain.GameLoginProgerss);
        Assert.Equal(0, Preload.PreloadCount);
        var launch = GameMain.BuiltinData!.GameLaunch;
        // At 60 frames a second, 66 frames are 1.1 s after the hand-over began and the screen is
        // still active. Fifty more make 1.93 s, with EnterHome not yet called; the last ten make
        // 2.1 s, past the 2 s mark.
        shell.Host.RunFrames(66, Frame);
        Assert.True(launch.GameObject.ActiveSelf);
        shell.Host.RunFrames(50, Frame);
        Assert.Equal(0L, Lua("return GameLoader.Entered"));
        shell.Host.RunFrames(10, Frame);
        Assert.Equal(1L, Lua("return GameLoader.Entered"));
        Assert.False(launch.GameObject.ActiveSelf);

        // A second EnterGame is not handled again.
        GameMain.GameLoginProgerss = ELoginProgress.EnterGame;
        // 200 frames are about 3.3 s, longer than the whole hand-over, so a second one would have
        // shown in the flag or the counter.
        shell.Host.RunFrames(200, Frame);
        Assert.Equal(ELoginProgress.EnterGame, GameMain.GameLoginProgerss);
        Assert.Equal(1L, Lua("return GameLoader.Entered"));
        // The flag is static and outlives this shell; left at EnterGame it would carry over into
        // the next test.
        GameMain.GameLoginProgerss = ELoginProgress.NULL;
        Assert.Empty(shell.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Network_tips_shown_before_the_preload_are_hidden_and_tips_never_shown_are_not_made(bool shown)
    {
        using var content = new PreloadContent();
        // Set before Boot, because the procedure is named by type and the test never holds the
        // instance to configure it.
        TipsGate.Show = shown;
        using var shell = content.Boot(editorResources: false, typeof(TipsGate));
        Assert.True(shell.Host.RunUntilPosted(() => Preload is { PreloadCount: > 0 }, deltaSeconds: Frame), "the preload issued its items");

        // Reading this property does not create the tips, which is what lets the second case see
        // null.
        var tips = GameMain.BuiltinData!.ExistingNetworkAwaitTipsUI;
        if (shown) Assert.False(tips!.GameObject.ActiveSelf);
        else Assert.Null(tips);
    }

    /// <summary>An earlier procedure that shows the network-waiting tips or not, then goes on to the preload.</summary>
    public sealed class TipsGate : GameSpace.ProcedureBase
    {
        public static bool Show;

        public override bool UseNativeDialog => true;

        protected override void OnUpdate(Framework.Fsm.IFsm<Framework.Procedure.ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
        {
            base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
            if (Show) UIExtension.OpenNetworkAwaitTips(GameMain.UI, true);
            // Leaves on the first update, so tips opened on the line before are still up when the
            // preload is entered.
            ChangeState<ProcedurePreload>(procedureOwner);
        }
    }

    [Theory]
    [InlineData("Init/GEvent.lua")]
    [InlineData("Assets/GameMain/Res/Fonts/MainFont.ttf")] // issued on entry, before the list is built
    public void A_missing_item_is_logged_by_name_and_ends_in_the_retry_dialog_not_in_the_game(string omitted)
    {
        using var content = new PreloadContent(omit: omitted);
        using var shell = content.Boot(editorResources: false);
        // Loads finish on worker threads: wait for the dialog that follows the last answer.
        Assert.True(shell.Host.RunUntilPosted(() => GameMain.BuiltinData!.ExistingNativeDialog is { GameObject.ActiveSelf: true }, deltaSeconds: Frame),
            "the retry dialog opens: " + string.Join("\n", shell.Errors));
        Assert.False(Preload!.GameStarted);
        Assert.Contains(shell.Errors, e => e.Contains($"preload of '{omitted}' failed", StringComparison.Ordinal));
        // One item short of the issued count: everything except the omitted one was loaded and
        // counted.
        Assert.Equal(Preload.PreloadCount - 1, Preload.AssetResNum);
    }

    [Theory]
    [InlineData(ProcedurePreload.LocalizationConfigPath)]
    [InlineData(ProcedurePreload.AtlasConfigPath)]
    public void A_configuration_that_fails_is_loaded_again_on_retry_and_the_font_read_on_entry_is_counted_once(string config)
    {
        using var content = new PreloadContent();
        var path = Path.Combine(content.Content, config);
        var bytes = File.ReadAllBytes(path);
        // Deleted after the content was built; editor-resource mode reads the loose folder, so the
        // loss is seen there.
        File.Delete(path);
        using var shell = content.Boot(editorResources: true);
        Assert.True(shell.Host.RunUntilPosted(() => GameMain.BuiltinData!.ExistingNativeDialog is { GameObject.ActiveSelf: true } && Preload is { AssetResNum: 1 }, deltaSeconds: Frame),
            "the retry dialog opens and the font, issued on entry, is in");
        Assert.Contains(shell.Errors, e => e.Contains($"preload of '{config}' failed", StringComparison.Ordinal));
        // The list is not built until the configurations are in, so the count is still 0 although
        // the font has already arrived.
        Assert.Equal(0, Preload!.PreloadCount);

        // Put back before the click, so that the retry finds the file.
        File.WriteAllBytes(path, bytes);
        shell.Click(GameMain.BuiltinData!.NativeDialog.Get("m_RightBtn")!.GetComponent<UGF_Button>()!); // retry
        Assert.True(shell.Host.RunUntilPosted(() => Preload is { GameStarted: true }, deltaSeconds: Frame), "the preload finishes after the retry: " + string.Join("\n", shell.Errors));
        // A font counted again on retry would push AssetResNum above PreloadCount.
        Assert.Equal(Preload.PreloadCount, Preload.AssetResNum);
    }
}
