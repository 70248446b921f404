using Framework.ReferencePools;
using Lua;

namespace GameSpace;

/// <summary>
/// The request record of one asset load, taken from the reference pool and returned right after its delivery:
/// receivers read what they need during the callback and keep no reference to it.
/// </summary>
public sealed class AssetInfo : IReference
{
    public bool isLuaLoad;
    public string AssetName = string.Empty;
    public object? obj;
    public object? UserData;
    public LuaFunction? luaCallBack;
    public Action<AssetInfo>? ShellCallBack;
    public int LoadId;

    /// <summary>Told when the load fails (shell receivers only; Lua is never called back for a failure).</summary>
    internal Action? ShellFailureCallBack;

    public static AssetInfo Create(int loadId, bool isLuaLoad, string assetName, LuaFunction? luaFunction, Action<AssetInfo>? ShellCallBack)
    {
        var info = ReferencePool.Acquire<AssetInfo>();
        info.LoadId = loadId;
        info.isLuaLoad = isLuaLoad;
        info.AssetName = assetName;
        info.obj = null;
        info.luaCallBack = luaFunction;
        info.ShellCallBack = ShellCallBack;
        return info;
    }

    /// <summary>The pool's reset: drops both receivers.</summary>
    public void Clear()
    {
        luaCallBack = null;
        ShellCallBack = null;
        ShellFailureCallBack = null;
    }
}
