/*
 * Puts pictures, colours, fades and materials on the node's sprite renderer at the request of Lua
 * or shell code. The SetImage methods record the requested name and hand PictureRequest two
 * delegates: ShowSprite, which writes the sprite, and the one built by Completion, which runs the
 * callbacks. Material changes by asset name go through SwapMaterial into a MaterialSwap that is
 * created on first use. The renderer is looked up on demand, and a node without one makes the
 * setters do nothing. OnDestroy ends the picture request, the alpha tween, the material swap and
 * scheduled calls.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Serialization;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A sprite renderer in the scene whose picture Lua names by asset path or atlas and sprite name, loaded through
/// the asset facade; only the arrival of the current request is shown. Swaps materials like the UI images.
/// </summary>
public sealed class UGF_Sprite : Behaviour
{
    /// <summary>
    /// Fallback for SwapMaterial when the caller gives an empty material name;
    /// AssetUtility.GetMaterialsAsset turns it into the asset name that is loaded.
    /// </summary>
    private const string StandardMaterial = "Fight/SpriteStandard";
    private readonly PictureRequest _picture = new();
    private MaterialSwap? _materialSwap;
    private GameObject? _GameObject;
    private Animator? __Animator;
    private SpriteRenderer? _SpriteRenderer;
    private AnimatorHelper? _AnimatorHelper;

    [Serialized] public bool StartActivateAnimator;
    public string m_ImageSpriteAtlasName = string.Empty;
    public string m_TextureAssetName = string.Empty;
    /// <summary>
    /// One-shot: Completion clears it before calling it, so it has to be set again for each
    /// picture.
    /// </summary>
    public LuaFunction? m_LoadCallBackFunc;
    [Serialized] public bool NeedLocalization;
    [Serialized] public string LocalizationFileName = string.Empty;
    public bool m_LocalizationFinish;
    /// <summary>
    /// The running fade, or null. SetAlpha and DoAlpha kill it before they start writing alpha
    /// themselves.
    /// </summary>
    public Tween? m_AlphaTwen;

    public GameObject m_GameObject => _GameObject is { IsAlive: true } go ? go : _GameObject = GameObject;

    /// <summary>
    /// The cached component is used only while it is alive; otherwise it is looked up again and
    /// stored. A missing component is not remembered as missing, so one added later is found on the
    /// next access.
    /// </summary>
    public Animator? m_Animator => __Animator is { IsAlive: true } a ? a : __Animator = GameObject.GetComponent<Animator>();

    public SpriteRenderer? m_SpriteRenderer => _SpriteRenderer is { IsAlive: true } r ? r : _SpriteRenderer = GameObject.GetComponent<SpriteRenderer>();

    /// <summary>The node's animator helper (added on first use, with the node's animator wired into it).</summary>
    public AnimatorHelper m_AnimatorHelper
    {
        get
        {
            if (_AnimatorHelper is { IsAlive: true } helper) return helper;
            _AnimatorHelper = GameObject.GetComponent<AnimatorHelper>() ?? GameObject.AddComponent<AnimatorHelper>();
            // An animator already set on the helper is kept; the node's own fills the field only
            // when it is null.
            _AnimatorHelper.m_Animator ??= m_Animator;
            return _AnimatorHelper;
        }
    }

    public Material? m_Material => m_SpriteRenderer?.SharedMaterial;

    public string m_OriginalMaterialName => MaterialSwap.OriginalMaterialName;

    public string m_MaterialAssetName => MaterialSwap.MaterialAssetName;

    public AssetCacheHelper<Material> _MaterialCacheHelper => MaterialSwap.Cache;

    /// <summary>
    /// Built on first access. Its delegates go through m_SpriteRenderer on each call instead of
    /// capturing a renderer, so a replaced renderer is picked up.
    /// </summary>
    private MaterialSwap MaterialSwap => _materialSwap ??= new MaterialSwap(this, () => m_SpriteRenderer?.SharedMaterial, m =>
    {
        if (m_SpriteRenderer is { } r) r.SharedMaterial = m;
    });

    /// <summary>Picture from a texture or sprite asset; an empty path clears it. Always loads.</summary>
    public void SetImage(string? AssetPath, LuaFunction? luaFunction = null) =>
        Request(AssetPath, Completion(luaFunction.AsActionWhileAlive()), reload: true);

    /// <summary>Picture = sprite <paramref name="AssetName"/> of the atlas; an empty argument clears it.</summary>
    public void SetImage(string? AtlasAssetPath, string? AssetName, LuaFunction? luaFunction = null)
    {
        if (string.IsNullOrEmpty(AtlasAssetPath) || string.IsNullOrEmpty(AssetName))
        {
            SetSpriteEmpty();
            return;
        }
        m_ImageSpriteAtlasName = AssetName;
        m_TextureAssetName = string.Empty;
        // The request key joins atlas path and sprite name with a line break, so "a\nicon1" and
        // "a\nicon2" are different requests although both load atlas "a". An asset that is not a
        // SpriteAtlas yields null, which ShowSprite writes as an empty picture.
        _picture.Load(this, AtlasAssetPath + "\n" + AssetName, AtlasAssetPath, atlas => ShowSprite((atlas as SpriteAtlas)?.GetSprite(AssetName)),
            Completion(luaFunction.AsActionWhileAlive()), reload: true);
    }

    /// <summary>As <see cref="SetImage(string?, LuaFunction?)"/> with a shell callback; a name already requested is not loaded again.</summary>
    public void SetImageCs(string? AssetPath, Action? callback = null) => Request(AssetPath, Completion(callback), reload: false);

    public void SetImageLoadCallBack(LuaFunction? luaFunction) => m_LoadCallBackFunc = luaFunction;

    public void SetMaterialParameterFloat(string name, float val) => m_SpriteRenderer?.Material.SetFloat(name, val);

    public void SetMaterialParameterDoFloat(string name, float startVal, float endVal, float duration, Action callBack) =>
        TweenParameter(name, startVal, endVal, duration, callBack);

    public void SetMaterialParameterDoFloat(string name, float startVal, float endVal, float duration, LuaFunction? luaFunction = null) =>
        TweenParameter(name, startVal, endVal, duration, luaFunction.AsActionWhileAlive());

    public void SetSortingOrder(int order)
    {
        if (m_SpriteRenderer is { } r) r.SortingOrder = order;
    }

    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r, g, b, a));

    public void SetColor(Color color)
    {
        if (m_SpriteRenderer is { } r) r.Color = color;
    }

    public void SetAlpha(float val)
    {
        // The fade must stop first, or its next step would overwrite the alpha set here. Red,
        // green and blue keep their current values.
        m_AlphaTwen?.Kill();
        m_AlphaTwen = null;
        if (m_SpriteRenderer is { } r) r.Color = r.Color with { A = val };
    }

    public void DoAlpha(float endValue, float duration)
    {
        m_AlphaTwen?.Kill();
        // Without a renderer the whole chain yields null, so the field is null and no fade runs.
        m_AlphaTwen = m_SpriteRenderer?.TweenFade(endValue, duration).SetTarget(this).OnComplete(() => m_AlphaTwen = null);
    }

    public float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null) =>
        m_AnimatorHelper.Play(name, speed, autoStop, luaFunction, null, 0f);

    public void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public void SetMaterial(string MaterialsAsset, Action callBack, float restoreTime = -1f) => SwapMaterial(MaterialsAsset, callBack, restoreTime);

    public void SetMaterial(string MaterialsAsset, LuaFunction? callBack = null, float restoreTime = -1f) =>
        SwapMaterial(MaterialsAsset, callBack.AsActionWhileAlive(), restoreTime);

    /// <summary>As <see cref="SetMaterial(string, Action, float)"/>, with <paramref name="reported"/> run on arrival and on a failed load alike.</summary>
    internal void SetMaterialReporting(string? MaterialsAsset, Action reported, float restoreTime) =>
        SwapMaterial(MaterialsAsset, reported, restoreTime, failed: reported);

    /// <summary>Records the original material, then uses <paramref name="material"/> directly.</summary>
    public void SetMaterial(Material material)
    {
        // Calls Swap directly because SwapMaterial would replace the null name with the standard
        // material. The -1 asks for no timed restore.
        MaterialSwap.Swap(null, null, -1f, material);
    }

    public void RestoreMaterial() => MaterialSwap.Restore();

    public void SetActive(bool isAct) => GameObject.SetActive(isAct);

    public void SetLocalPosition(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    public void SetPosition(float x, float y, float z) => Transform.Position = new Vector3(x, y, z);

    public Vector3 GetPosition() => Transform.Position;

    public GameObject GetGameObject() => m_GameObject;

    public void SetSpriteEmpty()
    {
        // Cancelled before the sprite is cleared, so a picture still loading cannot arrive later
        // and undo it. The callback in m_LoadCallBackFunc is left set and waits for the next
        // picture.
        _picture.Cancel();
        m_TextureAssetName = string.Empty;
        m_ImageSpriteAtlasName = string.Empty;
        if (m_SpriteRenderer is { } r) r.Sprite = null;
    }

    public void SetRoteta(float x, float y, float z) => Transform.EulerAngles = new Vector3(x, y, z);

    public Vector3 GetLocalScale() => Transform.LocalScale;

    public Bounds Getbounds() => m_SpriteRenderer?.Bounds ?? default;

    protected override void Awake()
    {
        // The animator is tested first because merely reading m_AnimatorHelper would add a helper
        // to a node that has no animator.
        if (!StartActivateAnimator && m_Animator != null) m_AnimatorHelper.Stop();
    }

    protected override void OnEnable()
    {
        // The flag is set on completion, not on request, so a node enabled again before its
        // picture has arrived asks once more; SetImageCs then passes reload: false for the same
        // name.
        if (NeedLocalization && !m_LocalizationFinish && !string.IsNullOrEmpty(LocalizationFileName))
            SetImageCs(PictureAssets.Localized(LocalizationFileName), () => m_LocalizationFinish = true);
    }

    protected override void OnDestroy()
    {
        m_LoadCallBackFunc = null;
        m_AlphaTwen?.Kill();
        _picture.Cancel();
        // Uses the field, not the property, so that destroying a sprite whose material was never
        // swapped does not create a MaterialSwap.
        _materialSwap?.Release();
        CancelScheduledCalls();
    }

    private void Request(string? assetPath, Action completion, bool reload)
    {
        if (string.IsNullOrEmpty(assetPath))
        {
            SetSpriteEmpty();
            return;
        }
        // Names are recorded when the picture is requested, so they can run ahead of what is on
        // screen. Setting one name empties the other.
        m_TextureAssetName = assetPath;
        m_ImageSpriteAtlasName = string.Empty;
        _picture.Load(this, assetPath, assetPath, asset => ShowSprite(PictureAssets.ToSprite(asset)), completion, reload);
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (m_SpriteRenderer is { } r) r.Sprite = sprite;
    }

    private Action Completion(Action? callerCallback) => () =>
    {
        // Without a renderer nothing was shown, so no callback runs and the one-shot stays set.
        if (m_SpriteRenderer == null) return;
        callerCallback?.Invoke();
        var once = m_LoadCallBackFunc;
        // Cleared before the call, so a callback that registers a new one for the next picture
        // does not have it wiped. A function set by callerCallback just above is still picked up
        // in this same completion.
        m_LoadCallBackFunc = null;
        if (once is { IsAlive: true }) once.Call();
    };

    private void SwapMaterial(string? asset, Action? callBack, float restoreTime, Action? failed = null) =>
        MaterialSwap.Swap(string.IsNullOrEmpty(asset) ? AssetUtility.GetMaterialsAsset(StandardMaterial) : asset, callBack, restoreTime, failed: failed);

    private void TweenParameter(string name, float startVal, float endVal, float duration, Action? onComplete)
    {
        // Without a renderer no tween starts and onComplete never runs.
        if (m_SpriteRenderer is not { } r) return;
        // The material is captured once, so the tween goes on writing to this one even if the
        // renderer is given another meanwhile.
        var material = r.Material;
        // Written before the tween is made, because the tween reads its starting point back
        // through the getter.
        material.SetFloat(name, startVal);
        Tweens.To(() => material.GetFloat(name), v => { if (IsAlive) material.SetFloat(name, v); }, endVal, duration)
            .SetTarget(this).OnComplete(() => onComplete?.Invoke());
    }
}
