/*
 * Exercises the image, input, toggle, slider, dropdown and form widgets through Lua scripts. Each
 * test builds nodes in C#, publishes the components as Lua globals, and lets a script set them up;
 * the results are read back from the components and from the recorded notes. Picture loading needs
 * host frames to complete, so tests run frames between setting a picture and looking for its
 * callback. Template and picture content is registered with the picture store, which is created
 * after the shell.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class WidgetLuaTests : IDisposable
{
    private readonly LuaScriptContent _scripts = new();
    private readonly LuaShell _shell;
    private readonly PictureContent _pictures;

    public WidgetLuaTests()
    {
        _shell = LuaShell.Started(_scripts);
        _pictures = new PictureContent();
        _shell.RecordNotes();
    }

    public void Dispose()
    {
        // Taken down in reverse order of creation: the pictures and the shell go before the script
        // content the shell was started with.
        _pictures.Dispose();
        _shell.Dispose();
        _scripts.Dispose();
    }

    [Fact]
    public void A_script_sets_pictures_and_hears_the_input_the_toggle_and_the_slider()
    {
        var picture = _pictures.Add("UI/Icon.pic");
        var image = new GameObject("Image", rectTransform: true).AddComponent<UGF_Image>();
        var input = new GameObject("Input", rectTransform: true).AddComponent<UGF_InputField>();
        var toggleNode = new GameObject("Toggle", rectTransform: true);
        var select = new GameObject("SelectObj");
        var unselect = new GameObject("UnSelectObj");
        // Both children are in place, under these exact names, before the toggle component is
        // added; the test later expects the toggle to switch them on and off with its state.
        select.Transform.SetParent(toggleNode.Transform, false);
        unselect.Transform.SetParent(toggleNode.Transform, false);
        var toggle = toggleNode.AddComponent<UGF_Toggle>();
        var slider = new GameObject("Slider", rectTransform: true).AddComponent<UGF_Slider>();
        _shell.State.SetGlobal("image", image);
        _shell.State.SetGlobal("input", input);
        _shell.State.SetGlobal("toggle", toggle);
        _shell.State.SetGlobal("slider", slider);
        // With two dollar signs only doubled braces interpolate, so single braces would stay plain
        // Lua. Listeners are attached before any input is made, since the notes must hold the very
        // first change.
        _shell.Run($$"""
            image:SetColor("#FF0000")
            image:SetImageLoadCallBack(function() Note('loaded once') end)
            image:SetImage("{{picture}}", function() Note('shown') end, true)
            input.m_IsLimitLength = true
            input.m_LimitByteLength = 4
            input:OnChanageListenerUpdate(function(field) Note('input', field.Text) end)
            toggle:onClickListener(function(state) Note('click', state) end)
            toggle:onChangeListener(function(on) Note('change', on) end)
            slider:onChangeListener(function(value) Note('slider', value) end)
            """);
        _shell.Shell.Host.RunFrames(2);
        // The callback passed to SetImage runs before the one registered through
        // SetImageLoadCallBack.
        Assert.Equal("shown;loaded once", _shell.TakeNotes());
        Assert.Equal(Engine.Mathematics.Color.Red, image.Color);

        // The limit is 4 bytes and "ab中" is kept: a and b take one each and 中 takes two, so 文
        // would bring the total to 6. The listener sees the text already cut.
        input.Text = "ab中文";
        // One click gives two reports: the click listener gets the state before the flip (false),
        // then the change listener gets the new one (true).
        toggle.OnPointerClick(new PointerEventData(EventSystem.Current));
        slider.Value = 0.5f;
        Assert.Equal("input,ab中;click,false;change,true;slider,0.5", _shell.TakeNotes());
        Assert.True(select.ActiveSelf);
        Assert.False(unselect.ActiveSelf);

        // Under a guide the toggle's Lua report goes to the guide, and its shell callback still runs.
        var shellSide = new List<bool>();
        toggle.onChangeListener(shellSide.Add);
        _shell.Run("toggle:SetGuideEvent(function(node, holder, on) Note('guide', node.Name, on) end)");
        // SetOn changes the state without a pointer click, so no click report is expected. The
        // guide does not forward through its holder, which is why the Lua change listener stays
        // silent.
        toggle.SetOn(false);
        Assert.Equal("guide,Toggle,false", _shell.TakeNotes());
        Assert.Equal([false], shellSide);
        Assert.False(select.ActiveSelf);
        Assert.True(unselect.ActiveSelf);
    }

    /// <summary>
    /// Attaches the node to its parent before adding the component, so the component already has
    /// its place in the hierarchy when it is created.
    /// </summary>
    private static T Child<T>(GameObject parent, string name) where T : Component, new()
    {
        var node = new GameObject(name, rectTransform: true);
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }

    [Fact]
    public void A_script_dresses_the_toggle_label_and_the_dropdown_head_through_their_text_widgets()
    {
        var toggleNode = new GameObject("Toggle", rectTransform: true);
        // The child name is spelled "Lable" and must stay so here: the toggle reaches its text
        // through this child, which exists before the toggle is added.
        var label = Child<UGF_Text>(toggleNode, "Lable");
        var toggle = toggleNode.AddComponent<UGF_Toggle>();
        // Has no label child, so its toggleText stays null; the script's SetText and
        // SetOutlineEnable on it must pass without an error.
        var bare = new GameObject("Bare", rectTransform: true).AddComponent<UGF_Toggle>();

        var dropdownNode = new GameObject("Dropdown", rectTransform: true);
        var head = Child<UGF_Button>(dropdownNode, "Head");
        head.GameObject.AddComponent<UGF_Image>();
        var headLabel = Child<UGF_Text>(head.GameObject, "Label");
        var content = new GameObject("Content", rectTransform: true);
        content.Transform.SetParent(dropdownNode.Transform, false);
        var dropdown = dropdownNode.AddComponent<UGF_TweenDropdown>();
        (dropdown.HeadBtn, dropdown.Content) = (head, content);
        for (var i = 0; i < 2; i++)
        {
            var item = Child<UGF_TweenDropdownItem>(content, "Item" + i);
            item.Text = Child<UGF_Text>(item.GameObject, "Text");
            dropdown.TweenDropdownItems.Add(item);
        }
        // Gives the new components a frame to start before the script uses them.
        _shell.Shell.Host.RunFrames(1);
        _shell.State.SetGlobal("toggle", toggle);
        _shell.State.SetGlobal("bare", bare);
        _shell.State.SetGlobal("dropdown", dropdown);
        _shell.Run("""
            toggle:SetText('开启 On')
            toggle:SetTextColor(0, 1, 0, 1)
            toggle:SetOutlineEnable(true)
            toggle:SetOutlineColor(1, 0, 0, 1)
            bare:SetText('nothing to show it')
            bare:SetOutlineEnable(true)
            dropdown:GetItem(0):SetText('第一 First')
            dropdown:GetItem(1):SetText('第二 Second')
            dropdown:SetTitleIndex(1)
            """);
        Assert.Equal(("开启 On", Color.Green), (label.Content, label.Color));
        // Enabling the outline is visible as a change of material: the label now uses the outline
        // shader, whose colour property carries the red set by the script.
        Assert.Equal(OutlineScript.OutlineShaderName, label.Material!.Shader.Name);
        Assert.Equal(Color.Red, label.Material.GetColor("_OutlineColor"));
        Assert.Null(bare.toggleText);
        // SetTitleIndex(1) copies the text of the second item, counted from zero, to the head and
        // moves Index along with it.
        Assert.Equal(("第二 Second", 1), (headLabel.Content, dropdown.Index));

        // Choosing an item by click must update the head in the same way as setting the title
        // index from a script.
        dropdown.CellOnClick(0, dropdown.GetItem(0)!);
        Assert.Equal("第一 First", headLabel.Content);
    }

    [Fact]
    public void A_form_waits_for_its_image_widgets_that_need_loading_and_tells_the_script_once_all_arrived()
    {
        var picture = _pictures.Add("UI/Icon.pic");
        var node = new GameObject("Gate", rectTransform: true);
        node.AddComponent<Canvas>();
        node.AddComponent<UGuiForm>();
        // Three of the four image widgets are marked, one of each kind; "Plain" is not, so the
        // form must count 3 and not 4.
        Child<UGF_Image>(node, "Icon").NeedLoad = true;
        Child<UGF_RawImage>(node, "Photo").NeedLoad = true;
        Child<UGF_CircleImage>(node, "Disc").NeedLoad = true;
        Child<UGF_Image>(node, "Plain");
        // The node tree is saved as a template and then destroyed, so the form under test is the
        // instance that the UI system builds from the asset, and the widgets have to be looked up
        // again in it.
        var asset = _pictures.Add("UI/Gate.tpl", Template.Save(node));
        EngineObject.DestroyImmediate(node);
        var serial = GameMain.UI!.OpenUIForm(asset, "Layer1");
        // Opening is asynchronous and returns only a serial; the form can be fetched once the UI
        // system lists it.
        Assert.True(_shell.Shell.Host.RunUntil(() => GameMain.UI.HasUIForm(serial), 10));
        var form = (UGuiForm)GameMain.UI.GetUIForm(serial)!.Logic;
        _shell.State.SetGlobal("form", form);
        _shell.State.SetGlobal("icon", form.Transform.Find("Icon")!.GameObject.GetComponent<UGF_Image>());
        _shell.State.SetGlobal("photo", form.Transform.Find("Photo")!.GameObject.GetComponent<UGF_RawImage>());
        _shell.State.SetGlobal("disc", form.Transform.Find("Disc")!.GameObject.GetComponent<UGF_CircleImage>());
        // The completion callback is set and the widgets are counted before any picture is
        // requested, so no arrival can be missed. Only two of the three counted widgets get a
        // picture here.
        _shell.Run($$"""
            form:SetPreprocessFilishCallBack(function() Note('all arrived') end)
            Note('waiting for', form:FindNeedPreprocessAsset())
            icon:SetImage("{{picture}}")
            disc:SetImage("{{picture}}")
            """);
        _shell.Shell.Host.RunFrames(3);
        // Two arrivals out of three must not trigger the callback; the photo's picture below is
        // the one that completes the set.
        Assert.Equal("waiting for,3", _shell.TakeNotes());
        _shell.Run($$"""photo:SetImage("{{picture}}")""");
        _shell.Shell.Host.RunFrames(3);
        Assert.Equal("all arrived", _shell.TakeNotes());
        _shell.Run($$"""icon:SetImage("{{picture}}")""");
        Assert.Equal("", _shell.TakeNotes()); // a widget already counted does not report again
    }
}
