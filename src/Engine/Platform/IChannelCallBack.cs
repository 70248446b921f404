namespace Engine.Platform;

/// <summary>The answers of a channel SDK: a result code (100 to 700) and a message text.</summary>
public interface IChannelCallBack
{
    void Success(int code, string msg);

    void Failure(int code, string msg);
}
