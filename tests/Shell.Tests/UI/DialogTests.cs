/*
 * Checks the built-in dialogs, notices, waiting tips and table-driven forms by opening them
 * through the UI extension methods and reading the live nodes back by key. A form shell per test
 * supplies the running game, simulated clicks and the passing of time. The built-in data component
 * hands out the dialog instances, which are reused between openings, so several tests look for
 * state left over from an earlier one. Fades and hide timers need time to pass before their
 * results can be asserted.
 */
using Engine.Core;
using Engine.UI;
using GameSpace;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class DialogTests : IDisposable
{
    private readonly FormShell _shell = new();

    public void Dispose() => _shell.Dispose();

    private static BuiltinDataComponent Builtin => GameMain.BuiltinData!;

    /// <summary>
    /// The key must exist on the form and its node must carry a Text; otherwise the call throws and
    /// the test fails here.
    /// </summary>
    private static string TextOf(UGuiForm form, string key) => form.Get(key)!.GetComponent<Text>()!.Content;

    private static UGF_Button ButtonOf(UGuiForm form, string key) => form.Get(key)!.GetComponent<UGF_Button>()!;

    [Fact]
    public void A_two_button_dialog_shows_its_texts_and_each_open_replaces_the_handlers()
    {
        // Both openings write to this one list, so its order and length show which handlers ran.
        var answers = new List<string>();
        UIExtension.OpenDialog(GameMain.UI, new DialogParams
        {
            Mode = 1, Title = "标题 Title", Message = "消息 Message", ConfirmText = "好 OK", CancelText = "不 No",
            OnClickConfirm = d => answers.Add("first confirm " + ((UGuiForm)d!).GameObject.Name),
        });
        var dialog = Builtin.NativeDialog;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        Assert.Equal(("标题 Title", "消息 Message", "点击空白处关闭 Tap outside to close"), (TextOf(dialog, "m_Title"), TextOf(dialog, "m_Text"), TextOf(dialog, "m_CloseText")));
        Assert.Equal("好 OK", ButtonOf(dialog, "m_RightBtn").GetComponentInChildren<Text>()!.Content);
        _shell.Click(ButtonOf(dialog, "m_RightBtn"));
        _shell.Click(ButtonOf(dialog, "m_LeftBtn")); // no cancel handler: nothing
        // Only a cancel handler is given this time. The confirm click that follows must add
        // nothing, which proves that the first opening's handler was replaced and not kept.
        UIExtension.OpenDialog(GameMain.UI, new DialogParams { Message = "again", OnClickCancel = _ => answers.Add("second cancel") });
        _shell.Click(ButtonOf(dialog, "m_RightBtn"));
        _shell.Click(ButtonOf(dialog, "m_LeftBtn"));
        // Four clicks produce two answers: confirm from the first opening and cancel from the
        // second.
        Assert.Equal(["first confirm " + dialog.GameObject.Name, "second cancel"], answers);
        Assert.Same(dialog, Builtin.NativeDialog);
        Assert.Equal(4000, dialog.Depth); // its group's base order

        UIExtension.CloseNativeDialog(GameMain.UI);
        // Closing is not immediate: the node is inactive only after the fade-out, for which 0.4 s
        // is enough.
        _shell.Seconds(0.4);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    /// <summary>Presses at the screen's corners and below the box land on the form's own nodes, over a dimmed backdrop.</summary>
    private void AssertTakesEveryPress(UGuiForm form)
    {
        var app = _shell.Shell.Host.World.App;
        var hits = new List<RaycastResult>();
        // The two corner points sit 2 pixels inside the screen, and the third is centred at 90 %
        // of its height.
        foreach (var (x, y) in new[] { (2f, 2f), (app.ScreenWidth - 2f, app.ScreenHeight - 2f), (app.ScreenWidth / 2f, app.ScreenHeight * 0.9f) })
        {
            // The first hit is the one that would receive the press, so it has to be a node of the
            // form. The list is shared by the three probes and therefore cleared after each.
            EventSystem.For(_shell.Shell.Host.World).RaycastAll(new System.Numerics.Vector2(x, y), hits);
            Assert.True(hits.Count > 0 && hits[0].GameObject!.Transform.IsChildOf(form.Transform), $"({x}, {y}) reached {(hits.Count > 0 ? hits[0].GameObject!.Name : "nothing")}");
            hits.Clear();
        }
        // The backdrop must be the first image in the hierarchy, so that the form's other images
        // draw over it. Its alpha has to dim the screen visibly without hiding it.
        var backdrop = form.GetComponentsInChildren<Image>().First();
        Assert.Equal("Backdrop", backdrop.GameObject.Name);
        Assert.True(backdrop.Color.A is > 0.2f and < 1f, $"backdrop alpha {backdrop.Color.A}");
    }

    [Fact]
    public void The_two_button_dialog_and_the_waiting_tips_dim_the_whole_screen_and_take_every_press()
    {
        // A full-screen image on a separate layer gives a press something else to hit, so a form
        // that let one through would be caught.
        var under = new GameObject("Under", rectTransform: true);
        under.Transform.SetParent(_shell.UI.GetUIGroup("Layer2")!.Helper.Transform, worldPositionStays: false);
        under.RectTransform!.AnchorMin = System.Numerics.Vector2.Zero;
        under.RectTransform.AnchorMax = System.Numerics.Vector2.One;
        under.AddComponent<Image>();
        UIExtension.OpenDialog(GameMain.UI, new DialogParams { Message = "消息 Message" });
        _shell.Seconds(0.5);
        AssertTakesEveryPress(Builtin.NativeDialog);
        // The dialog closes only through its buttons' handlers: the tap-outside hint stays hidden.
        Assert.False(Builtin.NativeDialog.Get("m_CloseText")!.ActiveInHierarchy);
        // The dialog is closed before the tips are probed, and the wait that follows lets it
        // disappear, so it cannot take the presses meant for them.
        UIExtension.CloseNativeDialog(GameMain.UI);
        UIExtension.OpenNetworkAwaitTips(GameMain.UI, true);
        _shell.Seconds(0.5);
        AssertTakesEveryPress(Builtin.NetworkAwaitTipsUI);
    }

    [Fact]
    public void Each_new_notice_cancels_the_pending_hide_and_shows_for_two_seconds_of_unscaled_time()
    {
        // With scaled time stopped, only a timer on unscaled time can still hide the notice.
        _shell.Shell.Host.World.Time.TimeScale = 0f;
        UIExtension.OpenDialogByLua(new DialogParams { Mode = 3, Message = "第一 First" });
        var notice = Builtin.NativeDialog2.GameObject;
        // The first notice would hide at 2 s. The second opens at 1 s and moves that to 3 s, so
        // the notice is still up at 2.5 s and gone at 3.1 s.
        _shell.Seconds(1);
        UIExtension.OpenDialogByLua(new DialogParams { Mode = 3, Message = "第二 Second" });
        Assert.Equal("第二 Second", TextOf(Builtin.NativeDialog2, "m_Text"));
        var outline = Builtin.NativeDialog2.Get("m_Text")!.GetComponent<UGF_Text>()!.Material!;
        Assert.Equal((OutlineScript.OutlineShaderName, 2f), (outline.Shader.Name, outline.GetFloat("_OutlineWidth")));
        _shell.Seconds(1.5);
        Assert.True(notice.ActiveSelf, "the first notice's hide was cancelled");
        _shell.Seconds(0.6);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_waiting_tips_rewrite_their_text_when_shown_and_when_hidden()
    {
        UIExtension.OpenNetworkAwaitTips(GameMain.UI, true);
        var tips = Builtin.NetworkAwaitTipsUI;
        Assert.True(tips.GameObject.ActiveSelf);
        // A marker text: finding the standard wording after the hide shows that hiding rewrites it
        // too, not only showing.
        tips.Get("m_Text")!.GetComponent<Text>()!.Content = "stale";
        UIExtension.OpenNetworkAwaitTips(GameMain.UI, false);
        Assert.False(tips.GameObject.ActiveSelf);
        Assert.Equal("处理中 Working", TextOf(tips, "m_Text"));
    }

    [Fact]
    public void The_reconnect_question_opens_once_and_its_confirm_shows_the_tips_and_turns_reconnection_on()
    {
        var network = GameMain.GameNetwork!;
        // The tips are put up first so that the test can see the reconnect question take them
        // down.
        UIExtension.OpenNetworkAwaitTips(GameMain.UI, true);
        network.OpenReconnectTips();
        var dialog = Builtin.NativeDialog;
        Assert.False(Builtin.NetworkAwaitTipsUI.GameObject.ActiveSelf);
        Assert.False(network.IsOpenAutoReconnect);
        Assert.Equal(("网络断开，是否重连？ Reconnect?", "重连 Reconnect"), (TextOf(dialog, "m_Text"), ButtonOf(dialog, "m_RightBtn").GetComponentInChildren<Text>()!.Content));
        // The marker survives only if the second call leaves the open dialog alone, since opening
        // it again would write the question anew.
        dialog.Get("m_Text")!.GetComponent<Text>()!.Content = "unchanged";
        network.OpenReconnectTips();
        Assert.Equal("unchanged", TextOf(dialog, "m_Text"));
        // Inactive forms are included in the search, so a hidden duplicate of the dialog would be
        // found as well.
        Assert.Single(GameMain.UI!.GetUIGroup(BuiltinDataComponent.DialogGroupName)!.Helper.GetComponentsInChildren<UGuiForm>(true), f => f.Get("m_LeftBtn") != null);

        _shell.Click(ButtonOf(dialog, "m_RightBtn"));
        Assert.True(network.IsOpenAutoReconnect);
        Assert.True(Builtin.NetworkAwaitTipsUI.GameObject.ActiveSelf);
        _shell.Seconds(0.4);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Forms_open_by_id_through_the_form_table_and_an_unknown_id_is_an_error_that_answers_0()
    {
        _shell.UseBuiltin("Gallery/Forms.tpl");
        // The table holds the menu form alone, which makes the about form the unknown id: it
        // yields 0 and a logged error.
        Builtin.m_UIFormTable = new UIFormTable { Forms = [new UIFormEntry { Id = (int)UIFormId.MenuForm, AssetName = "Forms.tpl", UIGroupName = "Layer3" }] };
        Assert.Equal(0, UIExtension.OpenUIForm(GameMain.UI!, UIFormId.AboutForm));
        Assert.Contains(_shell.Shell.Errors, e => e.Contains("102") && e.Contains("not in the UI form table"));
        var serial = UIExtension.OpenUIForm(GameMain.UI!, UIFormId.MenuForm);
        // The serial number is returned before the form is there, so the test waits until the form
        // can be found.
        Assert.True(_shell.Shell.Host.RunUntil(() => UIExtension.HasUIForm(GameMain.UI!, UIFormId.MenuForm), 10));
        Assert.Equal(serial, UIExtension.GetUIForm(GameMain.UI!, UIFormId.MenuForm, "Layer3")!.UIForm.SerialId);
        Assert.True(GameMain.UI!.GetUIForm(serial)!.PauseCoveredUIForm);
        // Naming a group narrows the search: the form is open in Layer3, so Layer1 does not have
        // it, and an unknown group gives null rather than an error.
        Assert.False(UIExtension.HasUIForm(GameMain.UI!, UIFormId.MenuForm, "Layer1"));
        Assert.Null(UIExtension.GetUIForm(GameMain.UI!, UIFormId.MenuForm, "NoSuchGroup"));
    }

    [Fact]
    public void A_dialog_form_that_pauses_the_game_fades_in_and_out_on_unscaled_time_and_resumes_the_game_as_it_closes()
    {
        var node = new GameObject("PausingDialog", rectTransform: true);
        node.AddComponent<Canvas>();
        var form = node.AddComponent<DialogForm>();
        GameObject Child(string name)
        {
            var child = new GameObject(name, rectTransform: true);
            child.Transform.SetParent(node.Transform, worldPositionStays: false);
            return child;
        }
        // The mode counts from 1 while the array counts from 0, so mode 2 leaves only the second
        // object active.
        form.m_ModeObjects = [Child("One"), Child("Two"), Child("Three")];
        form.m_MessageText = Child("Message").AddComponent<Text>();
        form.m_ConfirmTexts = [Child("Confirm").AddComponent<Text>()];
        var answers = new List<object?>();
        var world = _shell.Shell.Host.World;

        // The list's own Add method is the confirm handler, so whatever the dialog passes to it is
        // recorded; that turns out to be the user data.
        var dialog = _shell.Open<DialogForm>(node, "Layer4", new DialogParams
        {
            Mode = 2, Message = "暂停 Paused", PauseGame = true, UserData = "round 1", OnClickConfirm = answers.Add,
        });
        Assert.True(GameMain.Base!.IsGamePaused);
        Assert.Equal(0f, world.Time.TimeScale);
        Assert.Equal([false, true, false], dialog.m_ModeObjects.Select(o => o.ActiveSelf));
        Assert.Equal("暂停 Paused", dialog.m_MessageText!.Content);
        var group = dialog.GetComponent<CanvasGroup>()!;
        // Alpha is still low right after opening and reaches 1 after one fade time, although the
        // dialog has stopped the game's clock.
        Assert.InRange(group.Alpha, 0f, 0.3f);
        _shell.Seconds(UGuiForm.FadeTime);
        Assert.Equal(1f, group.Alpha);

        dialog.OnConfirmButtonClick();
        Assert.Equal(["round 1"], answers);
        // The game resumes as soon as the confirm click closes the dialog, before the fade-out has
        // run.
        Assert.False(GameMain.Base.IsGamePaused);
        Assert.Equal(1f, world.Time.TimeScale);
        world.Time.TimeScale = 0f; // paused by somebody else: the fade-out still runs
        _shell.Seconds(UGuiForm.FadeTime / 2);
        // Halfway through the fade the alpha is around 0.5 and the node is still active; it is
        // switched off only at the end.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        Assert.True(dialog.GameObject.ActiveSelf);
        // The extra 0.05 s takes the clock past the end of the fade.
        _shell.Seconds(UGuiForm.FadeTime / 2 + 0.05);
        Assert.False(dialog.GameObject.ActiveSelf);
        // Closing also resets the dialog's message, mode and pause flag, so the next opening does
        // not inherit them.
        Assert.Equal((string.Empty, 1, false), (dialog.m_MessageText.Content, dialog.DialogMode, dialog.PauseGame));
    }
}
