using System.Globalization;
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Framework.Entities;

namespace GameSpace;

/// <summary>
/// A studio: a camera entity with a model node, standing apart from everything else, the model entity on that
/// node, and the 16-bit float render texture the camera draws the model into with a transparent background.
/// </summary>
public sealed class UIModelObj
{
    public const string EntityGroup = "UIModelEntity";
    public const string StudioAssetName = "Other/UIModelObject";
    public const string ModelLayerName = "SceneObj";
    public const string CameraKey = "m_Camera";
    public const string ModelNodeKey = "m_ModelNode";
    public const string HeadPointKey = "m_HeadPoint";
    private const int Priority = 1;
    private const int DefaultSize = 1440;
    private const float StudioSpacing = 30f;
    private const float PixelsPerUnit = 100f;

    public RenderTexture? RenderTexture;
    public SceneObjBase? SceneObjBase;
    public Entity? ModelEntity;
    public GameObject? ModelGameObj;
    public Entity? UIModelObject;
    public Camera? Camera;

    /// <summary>Studios shown since start; never lowered, so every studio stands at its own place.</summary>
    public static int Count;

    public int m_UIModelObjectEntityId;
    public int m_ModelEntityId;
    public GameObject? m_ModelParent;
    public int RTWidth = DefaultSize;
    public int RTHeight = DefaultSize;
    public string AssetPath = string.Empty;

    // The entity component the entities were shown by; the entity steps run only while it exists.
    private EntityComponent? m_Entities;
    private Action? m_Failure;

    private bool HasBase => GameMain.Base is { IsAlive: true };

    /// <summary>
    /// Takes width, height and model asset path from <paramref name="param"/> (positions 0, 1, 2) and shows the
    /// studio entity; <paramref name="action"/> runs when the model is shown on it. <paramref name="onFailure"/>
    /// runs when the studio or the model cannot be shown (also at once without the framework's base component).
    /// </summary>
    public void LoadModel(object[] param, Action? action, Action? onFailure = null)
    {
        ArgumentNullException.ThrowIfNull(param);
        if (param.Length < 3) throw new ArgumentException("A studio needs [width, height, asset path].", nameof(param));
        RTWidth = Convert.ToInt32(param[0], CultureInfo.InvariantCulture);
        RTHeight = Convert.ToInt32(param[1], CultureInfo.InvariantCulture);
        AssetPath = param[2] as string ?? string.Empty;
        m_Failure = onFailure;
        if (!HasBase)
        {
            Log.Warning($"Studio for '{AssetPath}' not loaded: the framework's base component does not exist.");
            Fail();
            return;
        }
        m_Entities = GameMain.Entity;
        m_UIModelObjectEntityId = Show(AssetUtility.GetEntityAsset(StudioAssetName), info => OnStudioShown(info, action));
    }

    /// <summary>Shows the model entity <paramref name="assetPath"/>; <paramref name="action"/> runs when it is on the model node.</summary>
    public void LoadEntity(string assetPath, Action? action)
    {
        if (!HasBase) return;
        m_Entities ??= GameMain.Entity;
        m_ModelEntityId = Show(assetPath, info => OnModelShown(info, action));
    }

    /// <summary>Puts the model on the model node, at its origin, on the model render layer.</summary>
    public void InitSceneObjBase()
    {
        if (SceneObjBase is not { IsAlive: true } model || m_ModelParent is not { IsAlive: true } parent) return;
        model.AttachTo(parent.Transform, worldPositionStays: true);
        model.Transform.LocalPosition = Vector3.Zero;
        var layer = LayerMask.NameToLayer(ModelLayerName);
        foreach (var node in model.GetComponentsInChildren<Transform>(includeInactive: true)) node.GameObject.Layer = layer;
    }

    /// <summary>Gives the camera a pooled 16-bit float texture, 100 pixels a world unit high, cleared to transparent.</summary>
    public void InitRenderTexture()
    {
        if (Camera is not { IsAlive: true } camera) return;
        RenderTexture ??= RenderTexture.GetTemporary(RTWidth, RTHeight, 24, RenderTextureFormat.RgbaHalf);
        camera.TargetTexture = RenderTexture;
        camera.Orthographic = true;
        camera.OrthographicSize = RTHeight / PixelsPerUnit * 0.5f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0, 0, 0, 0);
        camera.GameObject.SetActive(true);
    }

    /// <summary>Detaches and hides the model entity, when one is there.</summary>
    public void ReleaseModelEntity()
    {
        if (SceneObjBase is { IsAlive: true } model && ModelEntity != null) model.DetachFrom();
        Hide(m_ModelEntityId);
        m_ModelEntityId = 0;
        ModelEntity = null;
        ModelGameObj = null;
        SceneObjBase = null;
    }

    /// <summary>Hides the studio entity, when one is there.</summary>
    public void ReleaseUIModelObject()
    {
        Hide(m_UIModelObjectEntityId);
        m_UIModelObjectEntityId = 0;
        UIModelObject = null;
    }

    /// <summary>Stops the camera, returns the texture to the pool and hides both entities; a studio still loading is dropped.</summary>
    public void Release()
    {
        AssetPath = string.Empty;
        m_Failure = null;
        if (Camera is { IsAlive: true } camera)
        {
            camera.GameObject.SetActive(false);
            camera.TargetTexture = null;
        }
        Camera = null;
        RenderTexture.ReleaseTemporary(RenderTexture);
        RenderTexture = null;
        ReleaseModelEntity();
        ReleaseUIModelObject();
        m_ModelParent = null;
    }

    /// <summary>
    /// Moves the model so that its head point is where the camera looks, when the two are apart on both axes; the
    /// model keeps the depth of the model node.
    /// </summary>
    public void ResetModeToCenter()
    {
        if (SceneObjBase is not { IsAlive: true } model || Camera is not { IsAlive: true } camera) return;
        if (model.Get(HeadPointKey) is not { } head) return;
        var c = camera.Transform.Position;
        var h = head.Transform.Position;
        if (MathF.Abs(h.X - c.X) <= 0.1f || MathF.Abs(h.Y - c.Y) <= 0.1f) return;
        var m = model.Transform.Position;
        var z = m_ModelParent is { IsAlive: true } parent ? parent.Transform.Position.Z : m.Z;
        model.Transform.Position = new Vector3(m.X + c.X - h.X, m.Y + c.Y - h.Y, z);
    }

    private int Show(string assetName, Action<AssetInfo> shown)
    {
        var id = AssetUtility.LoadEntity(assetName, EntityGroup, Priority, shown, Fail);
        if (id < 0) Fail();
        return Math.Max(id, 0);
    }

    private void OnStudioShown(AssetInfo info, Action? action)
    {
        Count++;
        UIModelObject = info.obj as Entity;
        if (UIModelObject == null) return;
        UIModelObject.Transform.Position = new Vector3(Count * StudioSpacing, StudioSpacing, 0);
        var names = UIModelObject.GetComponent<UGF_Dictionary>();
        Camera = names?.Get(CameraKey)?.GetComponent<Camera>();
        m_ModelParent = names?.Get(ModelNodeKey);
        if (AssetPath.Length == 0)
        {
            Release();
            return;
        }
        if (Camera == null || m_ModelParent == null)
        {
            Log.Error($"Studio '{info.AssetName}' lacks its '{CameraKey}' camera or its '{ModelNodeKey}' node; model '{AssetPath}' is not shown.");
            Fail();
            return;
        }
        InitRenderTexture();
        LoadEntity(AssetPath, action);
    }

    private void OnModelShown(AssetInfo info, Action? action)
    {
        ModelEntity = info.obj as Entity;
        if (ModelEntity == null) return;
        if (AssetPath.Length == 0)
        {
            Release();
            return;
        }
        ModelGameObj = ModelEntity.GameObject;
        SceneObjBase = ModelEntity.Logic as SceneObjBase;
        InitSceneObjBase();
        action?.Invoke();
    }

    private void Fail()
    {
        var failure = m_Failure;
        m_Failure = null;
        failure?.Invoke();
    }

    // Hides an entity this studio showed, only while its entity component still knows it (shown or loading).
    private void Hide(int entityId)
    {
        if (entityId == 0 || !HasBase || m_Entities is not { IsAlive: true } entities) return;
        if (entities.HasEntity(entityId) || entities.IsLoadingEntity(entityId)) entities.HideEntity(entityId);
    }
}
