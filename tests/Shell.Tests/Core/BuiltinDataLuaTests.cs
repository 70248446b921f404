/*
 * Runs Lua snippets in a started shell and checks from C# what they read and changed through
 * GameMain.BuiltinData. The snippets share one Lua state, so a global set in one Run call is still
 * there in the next.
 */
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Core;

/// <summary>Lua reaches the built-in screens through the bound built-in data component.</summary>
[Collection(ShellStatics.Name)]
public sealed class BuiltinDataLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public BuiltinDataLuaTests()
    {
        _shell = LuaShell.Started(_content);
    }

    public void Dispose()
    {
        // The shell runs on the script content, so it is disposed first.
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_script_reads_the_forms_and_options_destroys_the_dialog_and_cannot_replace_a_form()
    {
        Assert.Equal("SplashUI|LaunchUI|GameLoginUI|true", _shell.Run("""
            local data = GameSpace.GameMain.BuiltinData
            local login = data.GameLoginUI
            assert(login:Get('m_VisitorLoginBtn') ~= nil)
            return data.SplashUI.GameObject.Name .. '|' .. data.GameLaunch.GameObject.Name .. '|' .. login.GameObject.Name
                .. '|' .. tostring(data.UseMultipleLogin)
            """));

        // First is a global on purpose: a later snippet compares it with the dialog that the
        // getter makes after the destruction.
        _shell.Run("""
            local data = GameSpace.GameMain.BuiltinData
            data.UseMultipleLogin = false
            First = data.NativeDialog
            data:DestroyNativeDialog()
            """);
        // One frame lets the requested destruction take effect before the getter is used again.
        _shell.Shell.Host.RunFrame();
        Assert.False(GameMain.BuiltinData!.UseMultipleLogin);
        Assert.Equal("true", _shell.Run("return tostring(GameSpace.GameMain.BuiltinData.NativeDialog ~= First)"));
        // The property can be read from Lua but not assigned, and the error names the member.
        var e = Assert.Throws<global::Lua.LuaException>(() => _shell.Run("GameSpace.GameMain.BuiltinData.SplashUI = nil"));
        Assert.Contains("cannot set 'SplashUI'", e.Message);
    }
}
