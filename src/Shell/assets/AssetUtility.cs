using Framework;
using Framework.ReferencePools;
using Framework.Resource;
using Lua;

namespace GameSpace;

/// <summary>
/// The one entry point through which the shell and Lua name and load assets. Loads go to the framework's asset
/// loader and come back, on a later frame, through one pooled <see cref="AssetInfo"/> to a shell action or a
/// Lua function. A failed load calls nothing back.
/// </summary>
public static class AssetUtility
{
    public const string AssetMainPath = "Assets/GameMain/";
    public const string ResPath = "Assets/GameMain/Res/";
    public const string MaterialsPath = "Assets/GameMain/Res/Materials/";
    public const string UISoundAssetPath = "Assets/GameMain/Res/UI/UISounds/";
    public const string UISpritesAssetPath = "Assets/GameMain/Res/UI/UISprites/";
    public const string UISpriteAtlasAssetPath = "Assets/GameMain/Res/UI/UISpriteAtlas/";
    public const string UIBigSpriteAssetPath = "Assets/GameMain/Res/UI/UIBigSprites/";
    public const string TextureAssetPath = "Assets/GameMain/Res/Texture/";
    public const string FontAssetPath = "Assets/GameMain/Res/Fonts/";

    private static LoadAssetCallbacks? m_LoadAssetCallbacks;
    private static int m_LoadId;

    /// <summary>The sprite-atlas name table (set during preload).</summary>
    public static AtlasConfig? AtlasConfig;

    public static string GetMaterialsAsset(string assetName) => $"{MaterialsPath}{assetName}.mat";

    /// <summary>A font by file name with its extension ("MainFont.ttf").</summary>
    public static string GetFontAsset(string assetName) => FontAssetPath + assetName;

    public static string GetUISoundAsset(string assetName) => $"{UISoundAssetPath}{assetName}.ogg";

    public static string GetUISpritesAsset(string assetName) => UISpritesAssetPath + assetName;

    public static string GetUIBigSpritesAsset(string assetName) => UIBigSpriteAssetPath + assetName;

    /// <summary>The atlas asset of a sprite-atlas name, from <see cref="AtlasConfig"/>; empty (and logged) when unknown.</summary>
    public static string GetUISpriteAtlasAsset(string assetName) =>
        AtlasConfig?.GetAtlasAsset(assetName) ?? throw new FrameworkException("AssetUtility.AtlasConfig is not set: the atlas table is loaded during preload.");

    /// <summary>Builds the loader's callback pair; the loads do it themselves when it is missing.</summary>
    public static void RegisterLoadAssetFunc() => m_LoadAssetCallbacks = new LoadAssetCallbacks(OnLoadAssetSuccess, OnLoadAssetFailure);

    /// <summary>Drops the registration; the next load registers again. Request numbers keep growing.</summary>
    public static void Shutdown() => m_LoadAssetCallbacks = null;

    /// <summary>Loads a full asset name; <paramref name="ShellCallBack"/> receives the record with the asset in <c>obj</c>.</summary>
    public static void LoadAsset(string assetName, Action<AssetInfo> ShellCallBack)
    {
        ArgumentNullException.ThrowIfNull(ShellCallBack);
        Load(assetName, isLuaLoad: false, null, ShellCallBack, null);
    }

    /// <summary>The shell form with a failure receiver, for widgets that must forget a request that cannot arrive.</summary>
    internal static void LoadAsset(string assetName, Action<AssetInfo> shellCallBack, Action onFailure)
    {
        ArgumentNullException.ThrowIfNull(shellCallBack);
        Load(assetName, isLuaLoad: false, null, shellCallBack, onFailure);
    }

    /// <summary>Loads a full asset name; the Lua function receives the record with the asset in <c>obj</c>.</summary>
    public static void LoadAsset(string assetName, LuaFunction luaFunction)
    {
        ArgumentNullException.ThrowIfNull(luaFunction);
        Load(assetName, isLuaLoad: true, luaFunction, null, null);
    }

    private static void Load(string assetName, bool isLuaLoad, LuaFunction? luaFunction, Action<AssetInfo>? shellCallBack, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (m_LoadAssetCallbacks == null) RegisterLoadAssetFunc();
        var loader = FrameworkEntry.AssetLoader ?? GameMain.Resource
            ?? throw new FrameworkException("AssetUtility needs an asset loader: the start scene sets FrameworkEntry.AssetLoader.");
        // A resource manager without any resource has nothing to load (resources not installed yet).
        if (loader is ResourceComponent { AssetCount: < 1 }) return;
        var info = AssetInfo.Create(++m_LoadId, isLuaLoad, assetName, luaFunction, shellCallBack);
        info.ShellFailureCallBack = onFailure;
        loader.LoadAsset(assetName, null, 0, m_LoadAssetCallbacks!, info);
    }

    private static void OnLoadAssetSuccess(string assetName, object asset, float durationSeconds, object? userData)
    {
        if (userData is not AssetInfo info) throw new FrameworkException("Load Asset info is invalid.");
        info.obj = asset;
        try
        {
            if (info.isLuaLoad)
            {
                if (info.luaCallBack is { IsAlive: true } function) function.Call(info);
            }
            else
            {
                info.ShellCallBack?.Invoke(info);
            }
        }
        finally
        {
            info.obj = null;
            ReferencePool.Release(info);
        }
    }

    // No receiver of the result is called; the record goes back to the pool so failed loads do not drain it.
    private static void OnLoadAssetFailure(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        if (userData is not AssetInfo info) return;
        try
        {
            info.ShellFailureCallBack?.Invoke();
        }
        finally
        {
            ReferencePool.Release(info);
        }
    }
}
