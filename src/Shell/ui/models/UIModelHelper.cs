using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Serialization;
using Lua;

namespace GameSpace;

/// <summary>
/// Shows a model in the UI: the raw image on the same node shows the render texture of the model's studio, shared
/// with every other widget showing the same model asset (see <see cref="UIModelPool"/>). The image is transparent
/// while the model loads and after it is released. Only the latest request is shown: asking for another model
/// leaves the socket of the one still loading, so an earlier model never arrives under a later name.
/// </summary>
public sealed class UIModelHelper : Behaviour
{
    private static readonly Color Transparent = new(0, 0, 0, 0);

    public UGF_RawImage? _RawImage;
    public string m_LoadingAssetName = string.Empty;
    public string m_EntityAssetName = string.Empty;
    public UIModelObj? m_UIModelObj;
    [Serialized] public Material? RenderTexurePlus;
    [Serialized] public int RTWidth = 1440;
    [Serialized] public int RTHeight = 1440;
    public bool m_InitFinish;

    /// <summary>Model asset path below "Assets/GameMain/Res/", shown while the widget is enabled.</summary>
    [Serialized] public string? LoadAssetPath;

    /// <summary>The Lua receiver of the latest request made from Lua.</summary>
    public readonly LuaCall m_ModelCallBack = LuaCall.Create(null);

    private Action<UIModelObj>? m_Receiver;

    // Enabled before the hub has fetched the framework's components (a scene's first frame): loads once they are there.
    private bool m_AutoLoadPending;

    private UGF_RawImage? RawImage => _RawImage is { IsAlive: true } image ? image : _RawImage = GetComponent<UGF_RawImage>();

    /// <summary>Shows <paramref name="assetPath"/>; <paramref name="luaFunction"/> is called with the studio when it is shown.</summary>
    public void SetModelEntityAsset(string assetPath, LuaFunction? luaFunction)
    {
        m_ModelCallBack.Set = luaFunction;
        Request(assetPath, luaFunction == null ? null : studio => { if (luaFunction.IsAlive) m_ModelCallBack.Call(studio); });
    }

    /// <summary>As the Lua form with a shell receiver; asking again for the model being loaded changes nothing.</summary>
    public void SetModelEntityAsset(string assetPath, Action<UIModelObj>? callback)
    {
        if ((assetPath ?? string.Empty) == m_LoadingAssetName) return;
        Request(assetPath, callback);
    }

    /// <summary>Leaves the sockets of the loading and the shown model, clears the picture and makes the image transparent.</summary>
    public void ReleaseAsset()
    {
        var id = GameObject.InstanceId;
        var loading = m_LoadingAssetName;
        var shown = m_EntityAssetName;
        m_LoadingAssetName = string.Empty;
        m_EntityAssetName = string.Empty;
        m_Receiver = null;
        m_ModelCallBack.Clear();
        if (loading.Length > 0 || shown.Length > 0)
        {
            var pool = UIModelPool.Instance;
            if (loading.Length > 0) pool.RemovePlug(loading, id);
            if (shown.Length > 0 && shown != loading) pool.RemovePlug(shown, id);
        }
        ClearPicture();
        m_InitFinish = false;
    }

    /// <summary>Once: makes the image transparent until a model is shown.</summary>
    public void Init()
    {
        if (m_InitFinish) return;
        m_InitFinish = true;
        RawImage?.SetColor(Transparent);
    }

    public void SetImageColor(float r, float g, float b, float a) => RawImage?.SetColor(r, g, b, a);

    public void SetImageAlpha(float alpha)
    {
        if (RawImage is not { } image) return;
        image.SetColor(image.Color with { A = alpha });
    }

    public void SetModelLocalPosition(float x, float y, float z)
    {
        if (m_UIModelObj?.ModelGameObj is { IsAlive: true } model) model.Transform.LocalPosition = new Vector3(x, y, z);
    }

    public void SetModelScale(float x, float y, float z)
    {
        if (m_UIModelObj?.ModelGameObj is { IsAlive: true } model) model.Transform.LocalScale = new Vector3(x, y, z);
    }

    public SceneObjBase? GetSceneObjBase() => m_UIModelObj?.SceneObjBase is { IsAlive: true } logic ? logic : null;

    public void SetActive(bool bl) => GameObject.SetActive(bl);

    protected override void Awake()
    {
        if (RenderTexurePlus != null && RawImage is { } image) image.Material = RenderTexurePlus;
        Init();
    }

    protected override void OnEnable()
    {
        if (string.IsNullOrEmpty(LoadAssetPath)) return;
        if (GameMain.Base is { IsAlive: true }) LoadAuthoredAsset();
        else m_AutoLoadPending = true;
    }

    protected override void Update()
    {
        if (m_AutoLoadPending && GameMain.Base is { IsAlive: true }) LoadAuthoredAsset();
    }

    protected override void OnDisable()
    {
        m_AutoLoadPending = false;
        if (!string.IsNullOrEmpty(LoadAssetPath)) ReleaseAsset();
    }

    protected override void OnDestroy()
    {
        if (m_LoadingAssetName.Length > 0 || m_EntityAssetName.Length > 0) ReleaseAsset();
    }

    private void LoadAuthoredAsset()
    {
        m_AutoLoadPending = false;
        SetModelEntityAsset(AssetUtility.ResPath + LoadAssetPath, static (UIModelObj _) => { });
    }

    private void Request(string? assetPath, Action<UIModelObj>? receiver)
    {
        assetPath ??= string.Empty;
        var id = GameObject.InstanceId;
        var previous = m_LoadingAssetName;
        m_LoadingAssetName = assetPath;
        m_Receiver = receiver;
        var pool = UIModelPool.Instance;
        if (previous.Length > 0 && previous != assetPath && previous != m_EntityAssetName) pool.RemovePlug(previous, id);
        if (m_EntityAssetName.Length > 0 && m_EntityAssetName != assetPath)
        {
            pool.RemovePlug(m_EntityAssetName, id);
            m_EntityAssetName = string.Empty;
            ClearPicture(); // its texture may go back to the pool now
        }
        if (assetPath.Length == 0) return;
        Init();
        pool.AddPlug(assetPath, id, plug => Serve(plug, assetPath), [RTWidth, RTHeight, assetPath]);
    }

    // Called once the studio of assetPath is ready; only the request still pending for that asset is shown.
    private void Serve(UIModelPlug plug, string assetPath)
    {
        if (!IsAlive || m_LoadingAssetName.Length == 0 || m_LoadingAssetName != assetPath || plug.m_UIModelObj is not { } studio) return;
        m_UIModelObj = studio;
        m_EntityAssetName = m_LoadingAssetName;
        m_LoadingAssetName = string.Empty;
        if (RawImage is { } image)
        {
            image.SetColor(Color.White);
            image.Texture = studio.RenderTexture;
        }
        var receiver = m_Receiver;
        m_Receiver = null;
        receiver?.Invoke(studio);
    }

    private void ClearPicture()
    {
        m_UIModelObj = null;
        if (RawImage is { } image)
        {
            image.Texture = null;
            image.SetColor(Transparent);
        }
    }
}
