using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A UI image whose picture Lua names by asset path (a texture or sprite, or a sprite of an atlas), loaded through
/// the asset facade; only the arrival of the current request is shown. Swaps materials by asset name with its own
/// copies, and tells its form's preprocessing gate when a picture has arrived.
/// </summary>
public class UGF_Image : Image, IUGF_PreprocessAsset, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    private readonly PictureRequest _picture = new();
    private MaterialSwap? _materialSwap;

    [Serialized] public bool NeedLoad;
    public Action<GameObject>? m_PreprocessFinishCallBack;
    public readonly LuaCall m_ClickCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_LoadCallBackFunc = LuaCall.Create(null);
    public string m_ImageSpriteAtlasName = string.Empty;
    public string m_TextureAssetName = string.Empty;
    public string m_AtlasName = string.Empty;
    [Serialized] public GameObject? m_Sound;
    public Color m_NewColor = Color.White;
    [Serialized] public bool NeedLocalization;
    [Serialized] public string LocalizationFileName = string.Empty;
    public bool m_LocalizationFinish;

    bool IUGF_PreprocessAsset.NeedLoad => NeedLoad;

    Action<GameObject>? IUGF_PreprocessAsset.PreprocessFinishCallBack
    {
        get => m_PreprocessFinishCallBack;
        set => m_PreprocessFinishCallBack = value;
    }

    public string m_OriginalMaterialName => MaterialSwap.OriginalMaterialName;

    public string m_MaterialAssetName => MaterialSwap.MaterialAssetName;

    public AssetCacheHelper<Material> _MaterialCacheHelper => MaterialSwap.Cache;

    private MaterialSwap MaterialSwap => _materialSwap ??= new MaterialSwap(this, () => Material, m => Material = m);

    /// <summary>Picture from a texture or sprite asset; <paramref name="luaFunction"/> runs when it is shown.</summary>
    public void SetImage(string AssetPath, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false) =>
        RequestAsset(AssetPath, luaFunction.AsActionWhileAlive(), loadIsSynNativeSize);

    /// <summary>Picture = sprite <paramref name="AssetName"/> of the sprite atlas asset <paramref name="AtlasAssetPath"/>.</summary>
    public void SetImage(string AtlasAssetPath, string AssetName, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false)
    {
        if (string.IsNullOrEmpty(AtlasAssetPath))
        {
            ClearPicture();
            return;
        }
        m_AtlasName = AtlasAssetPath;
        m_ImageSpriteAtlasName = AssetName ?? string.Empty;
        m_TextureAssetName = string.Empty;
        var spriteName = m_ImageSpriteAtlasName;
        _picture.Load(this, AtlasAssetPath + "\n" + spriteName, AtlasAssetPath,
            atlas => ShowPicture((atlas as SpriteAtlas)?.GetSprite(spriteName)),
            Completion(luaFunction.AsActionWhileAlive(), loadIsSynNativeSize));
    }

    /// <summary>As <see cref="SetImage(string, LuaFunction?, bool)"/> with a shell callback.</summary>
    public void SetImageCs(string AssetPath, Action? callback = null, bool loadIsSynNativeSize = false) =>
        RequestAsset(AssetPath, callback, loadIsSynNativeSize);

    /// <summary>One-shot Lua callback for the next picture completion.</summary>
    public void SetImageLoadCallBack(LuaFunction? luaFunction) => m_LoadCallBackFunc.Set = luaFunction;

    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r, g, b, a));

    public void SetColor(Color color)
    {
        m_NewColor = color;
        Color = color;
    }

    /// <summary>Colour from "#RRGGBB", "#RRGGBBAA" or a colour name; anything else is refused with a warning.</summary>
    public void SetColor(string colorStr)
    {
        if (colorStr != null && Color.TryParseHtml(colorStr, out var color)) SetColor(color);
        else Log.Warning($"UGF_Image '{GameObject.Name}': '{colorStr}' is not a colour; the colour is kept.");
    }

    public void SetImageNativeSize() => SetNativeSize();

    public void SetRaycastTarget(bool isRaycastTarget) => RaycastTarget = isRaycastTarget;

    public void SetMaterialParameterFloat(string name, float val) => Material?.SetFloat(name, val);

    /// <summary>Tweens a float parameter of the material; the parameter is written only while the node exists.</summary>
    public void SetMaterialParameterDoFloat(string name, float startVal, float endVal, float duration, LuaFunction? luaFunction = null)
    {
        if (Material is not { } material) return;
        material.SetFloat(name, startVal);
        Tweens.To(() => material.GetFloat(name), v => { if (IsAlive) material.SetFloat(name, v); }, endVal, duration).SetTarget(this);
    }

    /// <summary>Swaps the material by asset name (empty: the default material); the original returns after <paramref name="restoreTime"/> seconds when it is above -1.</summary>
    public void SetMaterial(string MaterialsAsset, LuaFunction? callBack = null, float restoreTime = -1f) =>
        MaterialSwap.Swap(MaterialsAsset, callBack.AsActionWhileAlive(), restoreTime);

    public void RestoreMaterial() => MaterialSwap.Restore();

    public void onClickListener(LuaFunction? callBackFunc) => m_ClickCallBackFunc.Set = callBackFunc;

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    /// <summary>Sets the alpha of the node's canvas group (added when missing) at once.</summary>
    public void DOAlpha(float endValue)
    {
        if (!IsAlive) return;
        (GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).Alpha = endValue;
    }

    /// <summary>Re-parents the image under <paramref name="go"/>, keeping its world position.</summary>
    public void SetParent(GameObject? go)
    {
        if (go == null || !go.IsAlive || !IsAlive) return;
        Transform.SetParent(go.Transform, worldPositionStays: true);
    }

    /// <summary>The sorting order of the canvas that draws the image.</summary>
    public int Renderer() => Canvas?.SortingOrder ?? 0;

    /// <summary>Fill amount, only for a filled image.</summary>
    public void SetFillAmount(float value)
    {
        if (Type == ImageType.Filled) FillAmount = value;
    }

    protected override void OnEnable()
    {
        if (NeedLocalization && !m_LocalizationFinish && !string.IsNullOrEmpty(LocalizationFileName))
            SetImageCs(PictureAssets.Localized(LocalizationFileName), () => m_LocalizationFinish = true);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_PreprocessFinishCallBack?.Invoke(GameObject);
    }

    protected override void OnDestroy()
    {
        _picture.Cancel();
        _materialSwap?.Release();
        m_LoadCallBackFunc.Clear();
        base.OnDestroy();
    }

    private void RequestAsset(string? assetPath, Action? callerCallback, bool nativeSize)
    {
        if (string.IsNullOrEmpty(assetPath))
        {
            ClearPicture();
            return;
        }
        m_TextureAssetName = assetPath;
        m_AtlasName = string.Empty;
        m_ImageSpriteAtlasName = string.Empty;
        _picture.Load(this, assetPath, assetPath, asset => ShowPicture(PictureAssets.ToSprite(asset)), Completion(callerCallback, nativeSize));
    }

    private void ShowPicture(Sprite? sprite)
    {
        Sprite = sprite;
        Color = m_NewColor;
    }

    private Action Completion(Action? callerCallback, bool nativeSize) => () =>
    {
        if (nativeSize) SetNativeSize();
        callerCallback?.Invoke();
        var once = m_LoadCallBackFunc.Get;
        m_LoadCallBackFunc.Clear();
        if (once != null && LuaCall.EnableLuaCall) once.Call();
        m_PreprocessFinishCallBack?.Invoke(GameObject);
    };

    private void ClearPicture()
    {
        _picture.Cancel();
        m_TextureAssetName = string.Empty;
        m_AtlasName = string.Empty;
        m_ImageSpriteAtlasName = string.Empty;
        Sprite = null;
    }
}
