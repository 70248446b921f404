/// <summary>The distribution channels a build can be made for.</summary>
public enum GameChannel
{
    内网测试服 = 1,
    外网测试服 = 2,
    日本服 = 3,
    TapTap平台 = 4,
    好游快爆平台 = 5,
    QooApp = 6,
    敢玩7477 = 7,
    版号服 = 8,
}
