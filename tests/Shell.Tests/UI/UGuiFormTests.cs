/*
 * Runs UGuiForm through a FormShell: sorting orders, the dim mask, the closing fade, the key
 * registry, and the set-up of texts and buttons on opening. A test builds a node tree with
 * FormNode and Child, passes it to Open with a group name, and reads the results from the form
 * that comes back. Timed behaviour is stepped with Seconds or RunFrame. The main font is static
 * state on UGuiForm, and the class sits in the ShellStatics collection, whose test classes xUnit
 * does not run in parallel with each other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Text;
using Engine.Physics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class UGuiFormTests : IDisposable
{
    private readonly FormShell _shell = new();

    public void Dispose() => _shell.Dispose();

    /// <summary>
    /// The configure callback runs before the node is handed to Open, so flags such as m_ShowBgMask
    /// are already set when the form initialises.
    /// </summary>
    private static GameObject FormNode(string name, int canvasOrder, Action<UGuiForm>? configure = null)
    {
        var node = new GameObject(name, rectTransform: true);
        node.AddComponent<Canvas>().SortingOrder = canvasOrder;
        var form = node.AddComponent<UGuiForm>();
        configure?.Invoke(form);
        return node;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name, rectTransform: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void Forms_stack_by_group_and_depth_and_items_added_later_keep_their_authored_offset_in_every_pass()
    {
        var node = FormNode("Stacked", 5);
        var authored = Child(node, "Nested").AddComponent<Canvas>();
        (authored.OverrideSorting, authored.SortingOrder) = (true, 7);
        Child(node, "Sprite").AddComponent<SpriteRenderer>().SortingOrder = 2;
        Child(node, "Local").AddComponent<LocalOrderInLayer>().LocalOrderInLayerValue = 3;
        var form = _shell.Open<UGuiForm>(node, "Layer2");
        // Looked up again from the opened form by child index, so the order in which the children
        // were added above matters.
        var nested = form.Transform.GetChild(0).GameObject.GetComponent<Canvas>()!;
        var sprite = form.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>()!;
        var local = form.Transform.GetChild(2).GameObject.GetComponent<Canvas>()!;
        // The group contributes 2000 and the form a further 100. Authored orders are added to that
        // 2100: form 5 gives 2105, nested canvas 7 gives 2107, sprite 2 gives 2102. The local
        // order counts from the form's own depth instead: 2105 + 3 = 2108.
        Assert.Equal((2105, 2107, 2102, 2108), (form.Depth, nested.SortingOrder, sprite.SortingOrder, local.OwnSortingOrder));
        Assert.Equal(("UI", "UI"), (nested.OwnSortingLayerName, sprite.SortingLayerName));

        var late = Child(form.GameObject, "Late").AddComponent<Canvas>();
        (late.OverrideSorting, late.SortingOrder) = (true, 4);
        // Opening another form in the group triggers a new depth pass. The late canvas, authored
        // at 4, must come out at 2104, and the nested one must stay at 2107 rather than have the
        // offset added twice.
        _shell.Open<UGuiForm>(FormNode("Above", 0), "Layer2");
        Assert.Equal((2105, 2107, 2104), (form.Depth, nested.SortingOrder, late.SortingOrder));

        _shell.UI.GetUIGroup("Layer2")!.Depth = 1;
        // Moving the group from depth 2 to 1 takes exactly 1000 off each order, so the authored
        // offsets survive repeated passes.
        Assert.Equal((1105, 1107, 1102, 1104, 1108), (form.Depth, nested.SortingOrder, sprite.SortingOrder, late.SortingOrder, local.OwnSortingOrder));

        form.m_AutoDepthChanged = false;
        form.GetComponentInChildren<LocalOrderInLayer>()!.LocalOrderInLayerValue = 9;
        _shell.UI.GetUIGroup("Layer2")!.Depth = 3;
        // With the automatic change off, the form and nested canvas keep their old orders although
        // the group is now at 3. The local order is still worked out afresh from the unchanged
        // depth: 1105 + 9 = 1114.
        Assert.Equal((1105, 1107, 1114), (form.Depth, nested.SortingOrder, local.OwnSortingOrder));
    }

    [Fact]
    public void The_dim_mask_sits_behind_the_form_on_the_UI_layer_fades_to_059_on_unscaled_time_and_goes_with_the_close()
    {
        // With scaled time stopped, the mask can only reach its final alpha if its fade runs on
        // unscaled time.
        _shell.Shell.Host.World.Time.TimeScale = 0f;
        var form = _shell.Open<UGuiForm>(FormNode("Masked", 0, f => f.m_ShowBgMask = true), "Layer3");
        var mask = form.GetUIMaskBGObj()!;
        Assert.Equal(form.Transform.SiblingIndex - 1, mask.Transform.SiblingIndex);
        Assert.Equal(LayerMask.NameToLayer("UI"), mask.Layer);
        Assert.Equal(form.Depth - 1, mask.GetComponent<Canvas>()!.SortingOrder);
        _shell.Seconds(0.9);
        Assert.Equal(0.59f, mask.GetComponent<Image>()!.Color.A, 3);

        // A second form in the same group reorders the stack. The mask must remain the same object
        // and stay one order below its own form.
        _shell.Open<UGuiForm>(FormNode("Over", 0), "Layer3");
        Assert.Same(mask, form.GetUIMaskBGObj());
        Assert.Equal(form.Depth - 1, mask.GetComponent<Canvas>()!.SortingOrder);

        form.Close();
        // The mask is checked after one frame, by which time it must be both dropped by the form
        // and destroyed.
        _shell.Shell.Host.RunFrame();
        Assert.Null(form.GetUIMaskBGObj());
        Assert.False(mask.IsAlive);
    }

    [Fact]
    public void Closing_fades_out_once_on_unscaled_time_without_blocking_raycasts_and_a_disabled_form_closes_at_once()
    {
        // The fade-in runs at normal time scale and must be complete after 0.35 seconds. Time is
        // stopped only afterwards, so the closing fade alone is tested against unscaled time.
        var form = _shell.Open<UGuiForm>(FormNode("Fading", 0), "Layer3");
        form.FadeIn();
        _shell.Seconds(0.35);
        var group = form.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, group.Alpha);
        _shell.Shell.Host.World.Time.TimeScale = 0f;

        form.Close();
        // The UI manager forgets the form at once, while the object itself lives on to finish its
        // fade.
        Assert.False(_shell.UI.HasUIForm(form.UIForm.SerialId));
        Assert.True(form.IsClosing);
        Assert.False(CanvasGroup.EffectiveBlocksRaycasts(form.Transform));
        _shell.Seconds(0.15);
        // The wide range asks only for a fade in progress, so the check does not hang on the exact
        // frame step. By 0.35 seconds in all, the form must be inactive.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        _shell.Seconds(0.2);
        Assert.False(form.IsClosing);
        Assert.False(form.GameObject.ActiveSelf);
        _shell.Seconds(0.05);
        Assert.Equal(1, _shell.UI.PooledInstanceCount);

        // Reopening by template name must hand back the pooled instance, with the alpha and
        // raycast blocking that the fade had taken away restored.
        var again = _shell.Open<UGuiForm>("Fading.tpl", "Layer3");
        Assert.Same(form, again);
        Assert.Equal(1f, group.Alpha);
        Assert.True(CanvasGroup.EffectiveBlocksRaycasts(form.Transform));
        // A disabled form has no fade to wait for: it is inactive as soon as Close returns.
        again.Enabled = false;
        again.Close();
        Assert.False(again.IsClosing);
        Assert.False(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void Registry_keeps_the_first_node_and_an_unknown_key_is_an_error_only_for_the_typed_lookup()
    {
        var form = _shell.Open<UGuiForm>(FormNode("Registry", 0), "Layer1");
        var first = Child(form.GameObject, "First");
        first.AddComponent<Image>();
        form.AddKV("k", first);
        // Adding a key that is already present leaves the first node in place and does not throw.
        form.AddKV("k", Child(form.GameObject, "Second"));
        Assert.Same(first, form.Get("k"));
        Assert.Same(first, form.Get("k", "GameObject"));
        Assert.IsType<Image>(form.Get("k", "Image"));
        Assert.Null(form.Get("missing"));
        Assert.Null(form.Get("missing", "Image"));
        Assert.Throws<KeyNotFoundException>(() => form.Get<Image>("missing"));
    }

    [Fact]
    public void Init_gives_opted_in_texts_the_main_font_localizes_their_keys_makes_their_outlines_and_fits_button_polygons()
    {
        var font = Font.FromFile(Path.Combine(ShellHost.BuiltinFolder, "..", "src", "Engine.Desktop", "Fonts", "DejaVuSans.ttf"));
        UGuiForm.SetMainFont(font);
        UGuiForm.SetMainFont(null); // keeps the font
        GameMain.Localization!.AddRawString("Form.Title", "标题 Title");
        var node = FormNode("Initialised", 0);
        UGF_Text Text(string name, string content, Action<UGF_Text>? configure = null)
        {
            var text = Child(node, name).AddComponent<UGF_Text>();
            text.Content = content;
            configure?.Invoke(text);
            return text;
        }
        Text("Keyed", "Form.Title");
        // Each text switches off one thing at most: OwnFont is localized but keeps its font,
        // Literal takes the font but keeps its content. Hidden is inactive and must still get
        // both.
        Text("OwnFont", "Form.Title", t => t.m_SynFont = false);
        Text("Literal", "字 Literal", t => t.m_UseLocalization = false).GameObject.AddComponent<OutlineScript>().outLineColor = new Color(1, 0, 0, 1);
        Text("Hidden", "Form.Title").GameObject.SetActive(false);
        UGF_Button Button(string name, bool custom)
        {
            var button = Child(node, name).AddComponent<UGF_Button>();
            button.m_CustomPolygon = custom;
            // A width of 33.33 and a height of 51 give half extents of 16.66667 and 25.5, the
            // corner values expected below.
            button.m_UIBase.SetSize(100f / 3f, 51f);
            button.GameObject.AddComponent<PolygonCollider2D>().Points = [new(0, 0), new(1, 0), new(0, 1)];
            return button;
        }
        // Inactive as well, so the polygon fitting has to reach hidden buttons.
        Button("Fitted", custom: false).GameObject.SetActive(false);
        Button("Custom", custom: true);

        var form = _shell.Open<UGuiForm>(node, "Layer1");
        UGF_Text Find(string name) => form.Transform.Find(name)!.GameObject.GetComponent<UGF_Text>()!;
        Assert.Equal(("标题 Title", "标题 Title", "字 Literal", "标题 Title"), (Find("Keyed").Content, Find("OwnFont").Content, Find("Literal").Content, Find("Hidden").Content));
        Assert.Equal([true, false, true, true], new[] { "Keyed", "OwnFont", "Literal", "Hidden" }.Select(n => ReferenceEquals(font, Find(n).Font)));
        var outline = Find("Literal").Material!;
        Assert.Equal(OutlineScript.OutlineShaderName, outline.Shader.Name);
        Assert.Equal(new Color(1, 0, 0, 1), outline.GetColor("_OutlineColor"));
        Vector2[] Points(string name) => form.Transform.Find(name)!.GameObject.GetComponent<PolygonCollider2D>()!.Points;
        // The corners run from top left clockwise, and the comparison depends on that order.
        Assert.Equal([new(-16.66667f, 25.5f), new(16.66667f, 25.5f), new(16.66667f, -25.5f), new(-16.66667f, -25.5f)], Points("Fitted"));
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1)], Points("Custom"));
    }

    [Fact]
    public void A_form_that_opts_out_keeps_its_texts_fonts_and_keys()
    {
        UGuiForm.SetMainFont(Font.FromFile(Path.Combine(ShellHost.BuiltinFolder, "..", "src", "Engine.Desktop", "Fonts", "DejaVuSans.ttf")));
        // Both flags are cleared on the form while the text keeps its own defaults, so the form's
        // setting alone must hold back the font and the key lookup.
        var node = FormNode("OptedOut", 0, f => (f.m_SynTextFont, f.m_UseLocalization) = (false, false));
        Child(node, "Keyed").AddComponent<UGF_Text>().Content = "Form.Title";
        var form = _shell.Open<UGuiForm>(node, "Layer1");
        var text = form.GetComponentInChildren<UGF_Text>()!;
        Assert.Equal(("Form.Title", false), (text.Content, ReferenceEquals(UGuiForm.GetMainFont(), text.Font)));
    }
}
