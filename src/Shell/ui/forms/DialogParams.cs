using Lua;

namespace GameSpace;

/// <summary>What a message dialog shows and what its buttons do; Lua builds one and reads or writes every property.</summary>
public sealed class DialogParams
{
    /// <summary>The short notice; any other mode is the two-button dialog.</summary>
    public const int NoticeMode = 3;

    public int Mode { get; set; }

    public string? Title { get; set; }

    public string? Message { get; set; }

    /// <summary>A <see cref="GameSpace.DialogForm"/> pauses the game while it is open.</summary>
    public bool PauseGame { get; set; }

    public string? ConfirmText { get; set; }

    public Action<object?>? OnClickConfirm { get; set; }

    public LuaFunction? OnClickConfirmByLua { get; set; }

    public string? CancelText { get; set; }

    public Action<object?>? OnClickCancel { get; set; }

    public LuaFunction? OnClickCancelByLua { get; set; }

    /// <summary>A <see cref="GameSpace.DialogForm"/>'s third button.</summary>
    public string? OtherText { get; set; }

    public Action<object?>? OnClickOther { get; set; }

    /// <summary>Passed to a <see cref="GameSpace.DialogForm"/>'s handlers.</summary>
    public string? UserData { get; set; }
}
