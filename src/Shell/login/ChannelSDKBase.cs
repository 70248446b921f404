namespace GameSpace;

/// <summary>One distribution channel's SDK as the shell drives it; the completions are shell callbacks.</summary>
public abstract class ChannelSDKBase
{
    public abstract void Init(string componentName);

    public abstract void Login(Action? callBack);

    public abstract void LogOut(Action? callBack);

    public abstract void SwitchUser(Action? callBack);

    public abstract void QuitGame();

    public abstract void Pay(string jsonStr, Action? callBack);

    public abstract void UploadInfo(string jsonStr);
}
