using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Renderers;
using Framework.Entities;
using Lua;

namespace GameSpace;

/// <summary>
/// The entity logic of scene objects the asset facade shows (<see cref="AssetUtility.LoadEntity(string, string, int, LuaFunction)"/>):
/// Lua's operations on the object, its named parts, and every sprite and particle effect below it. The sprites and
/// effects are collected on first use, inactive ones included; ones added later are not seen.
/// </summary>
public class SceneObjBase : EntityLogic
{
    private static readonly Vector3 PlacedPosition = new(0, 30, 0);

    private UGF_Dictionary? m_UGFDictionary;
    private ParticleSystem[]? _ParticleSystems;
    private UGF_Sprite[]? _ChildUGFSprite;

    /// <summary>The node's named-part map; a node without one gets one holding its "m_Xxx" descendants.</summary>
    public UGF_Dictionary UGFDictionary
    {
        get
        {
            if (m_UGFDictionary is { IsAlive: true } dictionary) return dictionary;
            m_UGFDictionary = GetComponent<UGF_Dictionary>();
            if (m_UGFDictionary == null)
            {
                m_UGFDictionary = GameObject.AddComponent<UGF_Dictionary>();
                m_UGFDictionary.SynAllChild();
            }
            return m_UGFDictionary;
        }
    }

    public ParticleSystem[] m_ParticleSystems => _ParticleSystems ??= GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    public UGF_Sprite[] m_ChildUGFSprite => _ChildUGFSprite ??= GameObject.GetComponentsInChildren<UGF_Sprite>(includeInactive: true);

    public GameObject? Get(string key) => UGFDictionary.Get(key);

    public T? Get<T>(string key) where T : class => Get(key)?.GetComponent<T>();

    public object? Get(string key, string TypeName) => UGFDictionary.Get(key, TypeName);

    /// <summary>Gives the node a sorting group (added when missing) with that layer and order.</summary>
    public void SetSortingGroup(string layerName, int order)
    {
        var group = GetComponent<SortingGroup>() ?? GameObject.AddComponent<SortingGroup>();
        group.SortingLayerName = layerName;
        group.SortingOrder = order;
    }

    /// <summary>The sorting layer of the node's sorting group; "" without one.</summary>
    public string GetSortingGroupName() => GetComponent<SortingGroup>()?.SortingLayerName ?? string.Empty;

    /// <summary>The order of the node's sorting group; -1 without one.</summary>
    public int GetSortingGroupOrder() => GetComponent<SortingGroup>()?.SortingOrder ?? -1;

    public void SetLayer(int layer) => GameObject.Layer = layer;

    public int GetLayer() => GameObject.Layer;

    /// <summary>Plays animator state <paramref name="name"/> through the node's animator helper (both added when missing); answers its length.</summary>
    public float OpenAnimation(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null)
    {
        var helper = GetComponent<AnimatorHelper>() ?? GameObject.AddComponent<AnimatorHelper>();
        helper.m_Animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        return helper.Play(name, speed, autoStop, luaFunction, null, 0f);
    }

    public void SetActive(bool active) => Visible = active;

    /// <summary>Moves the node under <paramref name="parentTransform"/>; <see cref="DetachFrom"/> returns it.</summary>
    public void AttachTo(Transform? parentTransform, bool worldPositionStays) => AttachNode(parentTransform, worldPositionStays);

    /// <summary>Drops the node's sorting group, if any, and returns it under the parent it had before it was attached.</summary>
    public void DetachFrom()
    {
        if (GetComponent<SortingGroup>() is { } group) DestroyImmediate(group);
        DetachNode();
    }

    public void SetAlpha(float val)
    {
        foreach (var sprite in LiveSprites()) sprite.SetAlpha(val);
    }

    public void DoAlpha(float endValue, float duration)
    {
        foreach (var sprite in LiveSprites()) sprite.DoAlpha(endValue, duration);
    }

    public void SetColor(float r, float g, float b, float a)
    {
        foreach (var sprite in LiveSprites()) sprite.SetColor(r, g, b, a);
    }

    public void RestoreMaterial()
    {
        foreach (var sprite in LiveSprites()) sprite.RestoreMaterial();
    }

    public void SetMaterialParameterFloat(string name, float val)
    {
        foreach (var sprite in LiveSprites()) sprite.SetMaterialParameterFloat(name, val);
    }

    public void SetAllMaskInteraction(SpriteMaskInteraction spriteMaskInteraction)
    {
        foreach (var sprite in LiveSprites())
            if (sprite.m_SpriteRenderer is { } renderer) renderer.MaskInteraction = spriteMaskInteraction;
    }

    /// <summary>
    /// Every child sprite swaps to the material; <paramref name="callBack"/> runs once when each has reported, a
    /// failed load counting as a report, or at once without child sprites.
    /// </summary>
    public void SetMaterial(string MaterialsAsset, LuaFunction? callBack = null, float restoreTime = -1f)
    {
        var done = callBack.AsActionWhileAlive();
        var sprites = LiveSprites().ToArray();
        if (sprites.Length == 0)
        {
            done?.Invoke();
            return;
        }
        var reported = 0;
        foreach (var sprite in sprites)
            sprite.SetMaterialReporting(MaterialsAsset, () =>
            {
                if (++reported == LiveSprites().Count()) done?.Invoke();
            }, restoreTime);
    }

    /// <summary>Every child sprite tweens the material parameter; <paramref name="callBack"/> runs once when all have finished, or at once without child sprites.</summary>
    public void SetMaterialParameterDoFloat(string name, float startVal, float endVal, float duration, LuaFunction? callBack = null)
    {
        var done = callBack.AsActionWhileAlive();
        var sprites = LiveSprites().ToArray();
        if (sprites.Length == 0)
        {
            done?.Invoke();
            return;
        }
        var finished = 0;
        foreach (var sprite in sprites)
            sprite.SetMaterialParameterDoFloat(name, startVal, endVal, duration, () =>
            {
                if (++finished == sprites.Length) done?.Invoke();
            });
    }

    /// <summary>Activates or deactivates the node of every particle effect below the object.</summary>
    public void ShowAllParticleSystem(bool isShow)
    {
        foreach (var particles in m_ParticleSystems)
            if (particles.IsAlive) particles.GameObject.SetActive(isShow);
    }

    public void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public void SetLocalPosition(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    protected override void OnInit(object? userData)
    {
        Transform.Position = PlacedPosition;
        base.OnInit(userData);
    }

    protected override void OnRecycle()
    {
        Transform.Position = PlacedPosition;
        base.OnRecycle();
    }

    private IEnumerable<UGF_Sprite> LiveSprites() => m_ChildUGFSprite.Where(s => s.IsAlive);
}
