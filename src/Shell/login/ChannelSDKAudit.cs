namespace GameSpace;

/// <summary>
/// The channel of builds for store review: like the mixed channel, but logging out and switching the account only
/// forget the stored login on the shell's side, and an account switched on the SDK's side keeps it.
/// </summary>
public sealed class ChannelSDKAudit : ChannelSDKMix
{
    public override void LogOut(Action? callBack)
    {
        LoginSettings.Remove(GameMain.Setting);
        callBack?.Invoke();
    }

    public override void SwitchUser(Action? callBack)
    {
        LoginSettings.Remove(GameMain.Setting);
        callBack?.Invoke();
    }

    protected override void OnSwitchedUser() => GameMain.RestartGame();
}
