/*
 * Drives UIComponent through whole form lifecycles: loading, stacking, closing, pooling,
 * rebuilding, failure and shutdown. The constructor wires an event bus, a form helper and a file
 * loader over a temporary content folder, and each test may swap the helper before it opens a
 * form. Hook calls land in _journal and open results in _events, both as strings, so tests compare
 * order as well as content. Opening an asset that has to be loaded needs frames to run before its
 * result shows, while a pooled instance opens within the call.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Assets;
using Framework.Event;
using Framework.Tests.Core;
using Framework.UI;

namespace Framework.Tests.UI;

public sealed class UIComponentTests : IDisposable
{
    /// <summary>
    /// Initialised before the constructor body runs, so the host exists when the first GameObject
    /// is made. xUnit builds a new instance of this class per test, which is why serial ids can be
    /// expected to start at 1.
    /// </summary>
    private readonly EngineHost _host = new();
    /// <summary>
    /// The file text becomes the node name in TestFormHelper, and with it the prefix of the journal
    /// entries; "broken" makes that helper throw.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Write("UI/Login.form", "Login")
        .Write("UI/Dialog.form", "Dialog")
        .Write("UI/Broken.form", "broken");
    private readonly List<string> _journal = new();
    private readonly List<string> _events = new();
    private readonly TestFormHelper _helper;
    private readonly LooseFileAssetLoader _loader;
    private readonly UIComponent _ui;

    public UIComponentTests()
    {
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        _ui = root.AddComponent<UIComponent>();
        _helper = new TestFormHelper(_journal);
        _loader = new LooseFileAssetLoader(_content.Root);
        _ui.UIFormHelper = _helper;
        _ui.AssetLoader = _loader;
        // Null user data formats as nothing but leaves the space before it, so an entry can end in
        // a blank.
        bus.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (OpenUIFormSuccessEventArgs)e;
            _events.Add($"opened {s.UIForm.SerialId} {s.UIForm.UIFormAssetName} {s.UserData}");
        });
        bus.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) =>
        {
            var f = (OpenUIFormFailureEventArgs)e;
            _events.Add($"failed {f.SerialId} {f.UIFormAssetName} {f.UserData}: {f.ErrorMessage}");
        });
    }

    public void Dispose()
    {
        // The host goes first, so the content folder still exists while the components shut down.
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Scene_data_naming_a_type_that_does_not_fit_is_logged_and_the_default_is_kept()
    {
        // Limited to this thread so that errors logged by tests running in parallel do not break
        // the exact list below.
        using var log = new LogCapture(currentThreadOnly: true);
        _ui.UIGroupHelperTypeName = "Nowhere.GroupHelper";
        // UIForm exists but does not derive from the required base class, which is a different
        // failure from the unknown name above. Both are logged instead of thrown.
        _ui.UIGroupHelperTypeName = typeof(UIForm).FullName!;
        var localization = _ui.GameObject.AddComponent<Framework.Localization.LocalizationComponent>();
        localization.DictionaryParserTypeName = "System.String";

        Assert.Equal(typeof(DefaultUIGroupHelper), _ui.UIGroupHelperType);
        Assert.Null(localization.DictionaryParser);
        Assert.Equal(
            ["UI group helper type not set: Cannot find type 'Nowhere.GroupHelper'.",
             "UI group helper type not set: Type 'Framework.UI.UIForm' is not a concrete UIGroupHelperBase.",
             "Dictionary parser not set: Type 'System.String' is not a concrete IDictionaryParser."],
            log.MessagesOf(LogType.Error));
    }

    [Fact]
    public void Forms_open_asynchronously_stack_with_depths_pause_covered_forms_and_reveal_on_close()
    {
        var group = _ui.AddUIGroup("Layer2", depth: 2);
        Assert.Equal("UI Group - Layer2", group.Helper.GameObject.Name);
        Assert.Equal(2, ((DefaultUIGroupHelper)group.Helper).Depth);

        var login = _ui.OpenUIForm("UI/Login.form", "Layer2", userData: "first");
        Assert.True(_ui.IsLoadingUIForm(login));
        // The form is still loading when the call returns; these frames finish the load and
        // deliver the event.
        _host.RunFrames(2);
        Assert.Equal(["opened 1 UI/Login.form first"], _events);
        // "Depth 2/1" reads as group depth 2, then position 1 within the group.
        Assert.Equal(["Login.Init first", "Login.Open first", "Login.Depth 2/1", "Login.Resume", "Login.Reveal"], _journal);

        _journal.Clear();
        var dialog = _ui.OpenUIForm("UI/Dialog.form", "Layer2", pauseCoveredUIForm: true, userData: "second");
        _host.RunFrames(2);
        Assert.Equal(2, dialog);
        // The new top form is handled first, then the one below it. Login stays at position 1 and
        // is covered, and it is also paused because the dialog was opened with pauseCoveredUIForm.
        Assert.Equal(["Dialog.Init second", "Dialog.Open second", "Dialog.Depth 2/2", "Dialog.Resume", "Dialog.Reveal", "Login.Depth 2/1", "Login.Cover", "Login.Pause"], _journal);
        var loginForm = _ui.GetUIForm(login)!;
        // Pausing deactivates the node, which is how the covered form disappears from view.
        Assert.False(loginForm.GameObject.ActiveSelf);
        Assert.Same(group.Helper.Transform, loginForm.Transform.Parent);
        Assert.Same(_ui.GetUIForm(dialog), group.CurrentUIForm);

        _journal.Clear();
        _ui.CloseUIForm(dialog);
        // No frame runs in between: the close hook and the return of the form below happen inside
        // CloseUIForm. Resume comes before Reveal, the reverse of Cover and Pause.
        Assert.Equal(["Dialog.Close False", "Login.Depth 2/1", "Login.Resume", "Login.Reveal"], _journal);
        Assert.True(loginForm.GameObject.ActiveSelf);
        Assert.False(_ui.HasUIForm("UI/Dialog.form"));

        _journal.Clear();
        // Setting the depth reaches both the open forms and the group helper at once, and the
        // position within the group stays 1.
        group.Depth = 5;
        Assert.Equal(["Login.Depth 5/1"], _journal);
        Assert.Equal(5, ((DefaultUIGroupHelper)group.Helper).Depth);
    }

    [Fact]
    public void A_closed_form_is_recycled_and_its_instance_reused_without_loading_again()
    {
        _ui.AddUIGroup("Layer4");
        var first = _ui.OpenUIForm("UI/Dialog.form", "Layer4");
        _host.RunFrames(2);
        var instance = _ui.GetUIForm(first)!.GameObject;
        _ui.CloseUIForm(first);
        // Closing does not recycle by itself; the instance reaches the pool in a later frame.
        _host.RunFrame();
        Assert.Contains("Dialog.Recycle", _journal);
        Assert.Equal(1, _ui.PooledInstanceCount);

        _journal.Clear();
        var second = _ui.OpenUIForm("UI/Dialog.form", "Layer4", userData: "again");
        Assert.False(_ui.IsLoadingUIForm(second)); // taken from the pool at once
        Assert.Same(instance, _ui.GetUIForm(second)!.GameObject);
        Assert.Equal(1, _helper.Instantiated);
        // A reused instance is opened again but not initialised again, so one-time setup belongs
        // in Init and per-open state in Open.
        Assert.DoesNotContain(_journal, j => j.StartsWith("Dialog.Init", StringComparison.Ordinal));

        _ui.RefocusUIForm(_ui.GetUIForm(second)!, "focus");
        Assert.Contains("Dialog.Refocus focus", _journal);

        // With no room in the pool, the next recycled instance is released. The asset is let go
        // together with its last instance, hence the zero loaded assets at the end.
        _ui.InstanceCapacity = 0;
        _ui.CloseUIForm(second);
        _host.RunFrame();
        Assert.Equal(1, _helper.Released);
        Assert.False(instance.IsAlive);
        Assert.Equal(0, _loader.LoadedAssetCount);
    }

    [Fact]
    public void Rebuilding_a_changed_form_opens_it_anew_with_its_user_data_and_drops_every_instance_of_the_old_one()
    {
        _ui.AddUIGroup("Layer4");
        // Both opens are requested before a frame runs, so nothing is pooled yet and each gets its
        // own instance. Closing the first then leaves one instance pooled and one open, the two
        // states a rebuild has to handle.
        var pooled = _ui.OpenUIForm("UI/Dialog.form", "Layer4");
        var open = _ui.OpenUIForm("UI/Dialog.form", "Layer4", pauseCoveredUIForm: true, userData: "kept");
        _host.RunFrames(2);
        var oldInstance = _ui.GetUIForm(open)!.GameObject;
        _ui.CloseUIForm(pooled);
        _host.RunFrame();
        Assert.Equal(1, _ui.PooledInstanceCount);
        _events.Clear();

        // The result holds the serial ids of the reopened forms. The new form has a new id, so the
        // old one is no longer found.
        var rebuilt = Assert.Single(_ui.RebuildUIForms("UI/Dialog.form"));
        _host.RunFrames(2);

        Assert.Equal([$"opened {rebuilt} UI/Dialog.form kept"], _events);
        var form = _ui.GetUIForm(rebuilt)!;
        Assert.True(form.PauseCoveredUIForm);
        Assert.NotSame(oldInstance, form.GameObject);
        Assert.False(_ui.HasUIForm(open));
        Assert.False(oldInstance.IsAlive);
        Assert.Equal(0, _ui.PooledInstanceCount);
        // Two instances from the first opens plus one from the rebuild; the pooled one was
        // dropped, not reused.
        Assert.Equal(3, _helper.Instantiated);
        // No login form is open, so there is nothing to rebuild and the result is empty.
        Assert.Empty(_ui.RebuildUIForms("UI/Login.form"));
    }

    [Fact]
    public void Bad_input_fails_with_an_error_or_the_failure_event()
    {
        _ui.AddUIGroup("Layer2");
        // Mistakes in the call itself throw at once, whereas problems with the asset are only
        // known after loading and arrive as events.
        Assert.Throws<FrameworkException>(() => _ui.OpenUIForm("UI/Login.form", "NoSuchGroup"));
        Assert.Throws<FrameworkException>(() => _ui.CloseUIForm(99));
        Assert.Throws<FrameworkException>(() => _ui.AddUIGroup("Layer2"));

        var missing = _ui.OpenUIForm("UI/Missing.form", "Layer2", userData: "m");
        // This asset loads well and fails in the helper, so it must still be unloaded afterwards;
        // the zero asset count below checks that.
        var broken = _ui.OpenUIForm("UI/Broken.form", "Layer2");
        _host.RunFrames(2);

        Assert.Equal(2, _events.Count);
        Assert.StartsWith($"failed {missing} UI/Missing.form m: Load UI form failure (NotExist)", _events[0]);
        Assert.Contains("template is broken", _events[1]);
        Assert.Equal(0, _loader.LoadedAssetCount);
        Assert.False(_ui.IsLoadingUIForm(missing));
    }

    [Fact]
    public void Closing_a_form_while_it_loads_cancels_it_and_releases_the_asset()
    {
        _ui.AddUIGroup("Layer2");
        var serial = _ui.OpenUIForm("UI/Login.form", "Layer2");
        // No frame has run since the open, so the load is still pending. Cancelling it raises
        // neither event and never reaches the helper.
        _ui.CloseUIForm(serial);
        _host.RunFrames(2);

        Assert.Empty(_events);
        Assert.Equal(0, _helper.Instantiated);
        Assert.Equal(0, _loader.LoadedAssetCount);
        Assert.Empty(_ui.GetAllLoadedUIForms());
    }

    [Fact]
    public void Destroying_the_component_closes_open_forms_with_is_shutdown()
    {
        _ui.AddUIGroup("Layer2");
        _ui.OpenUIForm("UI/Login.form", "Layer2");
        _host.RunFrames(2);

        using var log = new LogCapture();
        // Destroys the whole root, including the event component and any other component on it,
        // while a form is still open.
        EngineObject.DestroyImmediate(_ui.GameObject);

        // This capture is not limited to the current thread, so only exceptions that mention the
        // form or the component count.
        Assert.DoesNotContain(log.Entries, m => m.Type == LogType.Exception && (m.Message.Contains("Login") || m.Message.Contains(nameof(UIComponent))));
        Assert.Contains("Login.Close True", _journal);
        Assert.Contains("Login.Recycle", _journal);
        Assert.Equal(0, _loader.LoadedAssetCount);
    }

    [Fact]
    public void The_default_helper_instantiates_object_templates_and_a_broken_template_fails_the_open()
    {
        var saved = new GameObject("Shop", rectTransform: true);
        saved.AddComponent<Probe>();
        new GameObject("m_Title").Transform.SetParent(saved.Transform, worldPositionStays: false);
        // Written after the loader was created but before the open, which is when the file is
        // needed. The second file is not valid template text and has to fail while loading.
        _content.Write("UI/Shop.tpl", Engine.Serialization.Template.Save(saved)).Write("UI/Bad.tpl", "{ not a template");
        // The live original goes away, so the form found later can only come from the saved
        // template.
        EngineObject.DestroyImmediate(saved);
        _ui.UIFormHelper = new TemplateUIFormHelper();
        _ui.AddUIGroup("Layer2");

        var shop = _ui.OpenUIForm("UI/Shop.tpl", "Layer2");
        var bad = _ui.OpenUIForm("UI/Bad.tpl", "Layer2");
        _host.RunFrames(2);

        var form = _ui.GetUIForm(shop)!;
        Assert.IsType<Probe>(form.Logic);
        Assert.NotNull(form.Transform.Find("m_Title"));
        // The trailing blank is the missing user data.
        Assert.Equal($"opened {shop} UI/Shop.tpl ", _events[0]);
        Assert.StartsWith($"failed {bad} UI/Bad.tpl : Load UI form failure (AssetError)", _events[1]);
    }

    [Fact]
    public void A_form_whose_open_throws_leaves_its_group_hidden_with_an_error_and_the_failure_event()
    {
        var helper = new FadingFormHelper { ThrowOnOpen = true };
        _ui.UIFormHelper = helper;
        var group = _ui.AddUIGroup("Layer2");
        using var log = new LogCapture(currentThreadOnly: true);

        var serial = _ui.OpenUIForm("UI/Login.form", "Layer2", userData: "u");
        _host.RunFrames(2);

        // The failed form must not stay in the group's stack, although its instance survives,
        // hidden, for reuse.
        Assert.Equal(0, group.UIFormCount);
        Assert.False(_ui.HasUIForm(serial));
        Assert.False(helper.Made[0].GameObject.ActiveSelf);
        Assert.StartsWith($"failed {serial} UI/Login.form u: Cannot open UI form 'UI/Login.form': open hook failed", Assert.Single(_events));
        // The failure is reported twice: as an event for the caller and as an error in the log.
        Assert.Contains(log.MessagesOf(Engine.Logging.LogType.Error), m => m.Contains("open hook failed"));

        // The flag has to be cleared on the form, because the helper copies its own flag only when
        // it makes an instance.
        helper.Made[0].ThrowOnOpen = false; // the pooled instance opens normally next time
        var again = _ui.OpenUIForm("UI/Login.form", "Layer2");
        // No frames are run here: the instance comes from the pool, so the form is current as soon
        // as the call returns.
        Assert.Same(helper.Made[0].UIForm, group.CurrentUIForm);
        Assert.True(helper.Made[0].GameObject.ActiveSelf);
        Assert.Equal(again, group.CurrentUIForm!.SerialId);
    }

    [Fact]
    public void A_closing_form_is_recycled_only_after_its_fade_so_reopening_during_the_fade_gets_its_own_instance()
    {
        var helper = new FadingFormHelper();
        _ui.UIFormHelper = helper;
        _ui.AddUIGroup("Layer2");
        var first = _ui.OpenUIForm("UI/Dialog.form", "Layer2");
        _host.RunFrames(2);
        var fading = helper.Made[0];

        _ui.CloseUIForm(first);
        // A single frame cannot end a fade of 3 updates, so the form is still fading and must not
        // be pooled yet.
        _host.RunFrame();
        Assert.True(fading.Fading);
        Assert.Equal(0, _ui.PooledInstanceCount);

        // The pool is empty during the fade, so this open needs a second instance. Reusing the
        // fading one would let its late close hide the reopened form.
        var second = _ui.OpenUIForm("UI/Dialog.form", "Layer2");
        _host.RunUntil(() => !fading.Fading, maxFrames: 10);
        // The fade ends within a frame, and one more gives the component time to recycle the
        // instance.
        _host.RunFrame();

        Assert.Equal(2, helper.Made.Count);
        Assert.False(fading.GameObject.ActiveSelf);
        Assert.Equal(1, _ui.PooledInstanceCount);
        var reopened = _ui.GetUIForm(second)!;
        Assert.Same(helper.Made[1].UIForm, reopened);
        Assert.True(reopened.GameObject.ActiveSelf);
        // The end of the old form's fade must not have closed the new one.
        Assert.True(reopened.Logic.Available);

        var third = _ui.OpenUIForm("UI/Dialog.form", "Layer2"); // the recycled one, at once
        Assert.Same(fading.UIForm, _ui.GetUIForm(third));
    }

    public sealed class Probe : UIFormLogic
    {
    }
}
