/*
 * Shows that the path from script to dialog and back works: the script fills a DialogParams object
 * and opens the dialog, the test presses the right button through pointer events, and the Lua
 * callback stores its answer in a global that the test reads back.
 */
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

/// <summary>Lua opens the built-in dialog through the bound helpers and receives the button the player presses.</summary>
[Collection(ShellStatics.Name)]
public sealed class LuaDialogTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public LuaDialogTests()
    {
        _shell = LuaShell.Started(_content);
    }

    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_script_opens_a_dialog_and_receives_its_button()
    {
        // The confirm callback closes the dialog itself, so the final check covers closing from
        // inside a button's own callback.
        _shell.Run("""
            Answer = nil
            local p = GameSpace.DialogParams.New()
            p.Mode = 1
            p.Title = '确认 Confirm'
            p.Message = '要继续吗？ Go on?'
            p.ConfirmText = '是 Yes'
            p.CancelText = '否 No'
            p.OnClickConfirmByLua = function() Answer = 'confirm'; GameSpace.UIExtension.CloseNativeDialog(nil) end
            p.OnClickCancelByLua = function() Answer = 'cancel' end
            GameSpace.UIExtension.OpenDialogByLua(p)
            """);
        // The dialog is read without running a frame, so opening must fill in its texts
        // immediately.
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.Equal("要继续吗？ Go on?", dialog.Get("m_Text")!.GetComponent<Text>()!.Content);
        var confirm = dialog.Get("m_RightBtn")!.GetComponent<UGF_Button>()!;
        var pointer = new PointerEventData(EventSystem.For(_shell.Shell.Host.World)) { Button = PointerButton.Left };
        confirm.OnPointerDown(pointer);
        confirm.OnPointerUp(pointer);
        Assert.Equal("confirm", _shell.Run("return Answer"));
        // Closing is given half a second of frames; the dialog is then inactive, not destroyed.
        _shell.Shell.Host.RunFrames(30);
        Assert.False(dialog.GameObject.ActiveSelf);
    }
}
