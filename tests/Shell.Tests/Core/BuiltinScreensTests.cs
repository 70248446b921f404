/*
 * Checks the forms that BuiltinDataComponent makes from its templates: where they are placed,
 * which named parts they hold, and how their getters behave when a node or template is gone. Most
 * tests read a getter, which creates the form on first use and then keeps returning it, and look
 * parts up by name with Get. Each test case gets its own FormShell, so a form or a cleared
 * template does not carry over to the next.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Serialization;
using Framework;
using GameSpace;
using Shell.Tests.UI;

namespace Shell.Tests.Core;

/// <summary>The built-in forms made from the start scene's templates, their named parts, and missing templates.</summary>
[Collection(ShellStatics.Name)]
public sealed class BuiltinScreensTests : IDisposable
{
    private readonly FormShell _shell = new();

    public void Dispose() => _shell.Dispose();

    private static BuiltinDataComponent Builtin => GameMain.BuiltinData!;

    /// <summary>
    /// Each row gives the getter's name, the UI group the form belongs to and the parts that must
    /// be found by name. A part renamed in a template fails here with its name in the message.
    /// </summary>
    public static TheoryData<string, string, string[]> Forms => new()
    {
        { nameof(BuiltinDataComponent.SplashUI), "Layer2", ["m_Logo", "m_Tips"] },
        {
            nameof(BuiltinDataComponent.GameLaunch), "Layer2",
            ["m_Versions", "m_PublicationInfo", "m_touchStartBg", "m_LaunchBtn", "m_BottomImg1", "m_BottomImg2", "m_SwitchUserBtn",
             "m_LaunchObj", "m_LodingSlider", "m_LodingText", "m_LoadingBg", "m_LoadingHintText1", "m_LoadingHintText2", "m_LodingAnim"]
        },
        {
            nameof(BuiltinDataComponent.GameLoginUI), "Layer4",
            ["m_LoginSelectUI", "m_VisitorLoginBtn", "m_ShowAccountLoginBtn", "m_AccountUI", "m_AccountRegisterUI", "m_AccountGetBackPasswordUI"]
        },
        { nameof(BuiltinDataComponent.NativeDialog), "Layer4", ["m_LeftBtn", "m_RightBtn", "m_Text", "m_Title", "m_CloseText"] },
        { nameof(BuiltinDataComponent.NativeDialog2), "Layer4", ["m_Text"] },
        { nameof(BuiltinDataComponent.NetworkAwaitTipsUI), "Layer4", ["m_Text"] },
    };

    /// <summary>
    /// GameLaunch returns its own behaviour and not a form, so the form is fetched from the same
    /// node. The other getters return a UGuiForm directly.
    /// </summary>
    private static UGuiForm Get(string getter) =>
        typeof(BuiltinDataComponent).GetProperty(getter)!.GetValue(Builtin) switch
        {
            GameLaunch launch => launch.GetComponent<UGuiForm>()!,
            var form => (UGuiForm)form!,
        };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_form_is_made_once_in_its_group_with_its_named_parts_and_again_after_its_node_is_destroyed(string getter, string group, string[] parts)
    {
        var form = Get(getter);
        // The second read must give the same object, which shows that the getter caches.
        Assert.Same(form, Get(getter));
        Assert.Same(GameMain.UI!.GetUIGroup(group)!.Helper.Transform, form.Transform.Parent);
        // A new form is inactive, so reading a getter does not yet show anything.
        Assert.False(form.GameObject.ActiveSelf);
        // The form's depth is 1000 times that of its group, so a group of depth 2 would give 2000.
        Assert.Equal(1000 * GameMain.UI.GetUIGroup(group)!.Depth, form.Depth);
        Assert.All(parts, part => Assert.True(form.Get(part) != null, $"{getter} has no part {part}"));

        // DestroyImmediate takes effect at once, so no frame is needed before the next read. The
        // getter has to notice that its cached form is dead and make another one instead of
        // returning it.
        EngineObject.DestroyImmediate(form.GameObject);
        var again = Get(getter);
        Assert.NotSame(form, again);
        Assert.True(again.IsAlive);
        Assert.Empty(_shell.Shell.Errors);
    }

    [Fact]
    public void The_splash_has_its_two_states_and_the_launch_screen_its_wired_parts_and_animations()
    {
        var splash = Builtin.SplashUI;
        var animator = splash.GetComponent<Animator>()!;
        Assert.True(animator.HasState(0, "ShowLogo") && animator.HasState(0, "ShowTips"));
        // The helper's field must point at the animator on its own node, not merely at some
        // animator.
        Assert.Same(animator, splash.GetComponent<AnimatorHelper>()!.m_Animator);

        var launch = Builtin.GameLaunch;
        var form = launch.GetComponent<UGuiForm>()!;
        // Get returns a node while the field holds a component, so the two are compared through
        // the component's GameObject.
        Assert.Same(form.Get("m_LaunchBtn"), launch.m_LaunchBtn!.GameObject);
        Assert.Same(form.Get("m_LodingSlider"), launch.m_LodingSlider!.GameObject);
        Assert.Same(form.Get("m_touchStartBg"), launch.m_touchStartBg!.GameObject);
        Assert.Same(form.Get("m_LodingAnim"), launch.m_LodingAnim!.GameObject);
        Assert.NotNull(launch.m_CanvasGroup);
        Assert.True(launch.m_Verify);
        Assert.True(launch.m_touchStartBg.GetComponent<AnimatorHelper>()!.m_Animator!.HasState(0, "StartUIAni"));
        Assert.True(launch.m_LodingAnim.m_Animator!.HasState(0, "Loading2"));
        Assert.Same(form.Get("m_LaunchObj"), launch.m_LaunchObj);
        // The launch part must lie outside the loading animation's subtree; as a child it would be
        // hidden and moved together with that node.
        Assert.False(form.Get("m_LaunchObj")!.Transform.IsChildOf(form.Get("m_LodingAnim")!.Transform));
    }

    [Fact]
    public void Each_account_page_holds_its_inputs_and_buttons()
    {
        var panel = Builtin.GameLoginUI;
        // Each page is a UGF_Dictionary of its own, so its inputs and buttons are looked up on the
        // page and not on the panel.
        var pages = new (string Page, string[] Inputs, string[] Buttons)[]
        {
            ("m_AccountUI", ["m_LoginAccountInput", "m_LoginPasswordInput"], ["m_AccountLoginBtn", "m_ShowAccountRegisterBtn", "m_ShowGetBackBtn", "m_CloseAccountUI"]),
            ("m_AccountRegisterUI", ["m_RegisterAccountInput", "m_RegisterPasswordInput", "m_AffirmRegisterPasswordInput", "m_SecurityCodeInput"],
                ["m_SecurityCodeRequestBtn", "m_RegisterBtn", "m_CloseAccountRegisterUI"]),
            ("m_AccountGetBackPasswordUI", ["m_GetBackAccountInput", "m_GetBackPasswordInput", "m_AffirmGetBackPasswordInput", "m_GetBackSecurityCodeInput"],
                ["m_GetBackSecurityCodeRequestBtn", "m_ModifyPasswordBtn", "m_CloseGetBackrUI"]),
        };
        // The panel starts on the choice of login, with the account pages hidden until they are
        // asked for.
        Assert.True(panel.Get("m_LoginSelectUI")!.ActiveSelf);
        Assert.NotNull(panel.Get<UGF_Button>("m_VisitorLoginBtn"));
        Assert.NotNull(panel.Get<UGF_Button>("m_ShowAccountLoginBtn"));
        foreach (var (page, inputs, buttons) in pages)
        {
            var dict = panel.Get<UGF_Dictionary>(page)!;
            Assert.False(dict.GameObject.ActiveSelf, $"{page} starts hidden");
            // Finding the input is not enough: its TextComponent must be wired as well.
            Assert.All(inputs, i => Assert.NotNull(dict.Get<UGF_InputField>(i)!.TextComponent));
            Assert.All(buttons, b => Assert.NotNull(dict.Get<UGF_Button>(b)));
        }
        Assert.Equal(Engine.UI.InputContentType.Password, panel.Get<UGF_Dictionary>("m_AccountUI")!.Get<UGF_InputField>("m_LoginPasswordInput")!.ContentType);
    }

    [Theory]
    [InlineData(nameof(BuiltinDataComponent.m_SplashUITemplate), nameof(BuiltinDataComponent.SplashUI))]
    [InlineData(nameof(BuiltinDataComponent.m_LaunchUITemplate), nameof(BuiltinDataComponent.GameLaunch))]
    [InlineData(nameof(BuiltinDataComponent.m_GameLoginUITemplate), nameof(BuiltinDataComponent.GameLoginUI))]
    [InlineData(nameof(BuiltinDataComponent.m_NativeDialogTemplate), nameof(BuiltinDataComponent.NativeDialog))]
    public void A_missing_template_fails_naming_its_field(string field, string getter)
    {
        // The template is cleared before the getter is first used, because a form that already
        // exists would be returned from the cache and hide the error.
        typeof(BuiltinDataComponent).GetField(field)!.SetValue(Builtin, null);
        // Get reads the property by reflection, which wraps an exception from the getter, so the
        // real error is the inner one.
        var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => Get(getter));
        var error = Assert.IsType<FrameworkException>(e.InnerException);
        Assert.Contains($"BuiltinDataComponent.{field} is not set", error.Message);
    }

    [Fact]
    public void A_launch_template_without_the_launch_behaviour_fails_and_leaves_no_node_behind()
    {
        // The splash template is valid but has no GameLaunch behaviour. Renaming its root lets the
        // last check tell a leftover node from a real splash.
        var splash = File.ReadAllText(Path.Combine(ShellHost.BuiltinFolder, "UI/SplashUI.tpl"));
        Builtin.m_LaunchUITemplate = Template.Parse(splash.Replace("\"name\": \"SplashUI\"", "\"name\": \"NotALaunchScreen\""), "NotALaunchScreen.tpl");
        var group = GameMain.UI!.GetUIGroup(BuiltinDataComponent.LaunchGroupName)!.Helper.Transform;
        var error = Assert.Throws<FrameworkException>(() => Builtin.GameLaunch);
        Assert.Contains("has no GameLaunch behaviour", error.Message);
        // Nodes can be destroyed at the end of a frame, so one is run before looking for
        // leftovers.
        _shell.Shell.Host.RunFrame();
        Assert.DoesNotContain(group.Children, c => c.GameObject.Name == "NotALaunchScreen");
    }

    [Fact]
    public void Destroying_the_splash_removes_it_and_creates_nothing_when_there_is_none()
    {
        var group = GameMain.UI!.GetUIGroup(BuiltinDataComponent.LaunchGroupName)!.Helper.Transform;
        var splash = Builtin.SplashUI;
        Builtin.DestroySplashUI();
        _shell.Shell.Host.RunFrame();
        Assert.False(splash.IsAlive);
        // The second call finds no splash. Going through the SplashUI getter would create one just
        // to destroy it, so the call must check without it.
        Builtin.DestroySplashUI();
        _shell.Shell.Host.RunFrame();
        Assert.DoesNotContain(group.Children, c => c.GameObject.Name == "SplashUI");
    }
}
