namespace GameSpace;

/// <summary>Start-up progress shared by the procedures, the launch screen and Lua.</summary>
public enum ELoginProgress
{
    NULL = 0,
    HotUpdateNoviceRes = 1,
    HotUpdateAllRes = 2,
    EnterGame = 3,
    Logout = 4,
}
