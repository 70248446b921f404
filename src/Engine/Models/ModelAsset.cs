/*
 * Holds a model as flat lists whose entries refer to each other by index, and turns them into live
 * nodes. Instantiate works in two passes: Create first builds the hierarchy recursively from
 * RootNodes, recording each object under its node index, then a loop attaches renderers using that
 * table. Bounds walks the same hierarchy without creating objects. Meshes and materials are shared
 * with the instances, not duplicated.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Models;

/// <summary>
/// A loaded 3D model: its node hierarchy, meshes, materials, skins and animation clips. <see cref="Instantiate"/>
/// builds the nodes with mesh or skinned-mesh renderers and, when the model has clips, a legacy animation player.
/// </summary>
public sealed class ModelAsset : EngineObject
{
    public const string DefaultShaderName = "Model/Default";

    public ModelAsset(string name) : base(name)
    {
    }

    public List<ModelNode> Nodes { get; } = new();

    /// <summary>Nodes of the default scene without a parent, in order.</summary>
    public List<int> RootNodes { get; } = new();

    public List<Mesh> Meshes { get; } = new();

    public List<Material> Materials { get; } = new();

    public List<ModelSkin> Skins { get; } = new();

    public List<AnimationClip> Animations { get; } = new();

    /// <summary>Bounds of every mesh at rest, in model space.</summary>
    public Bounds Bounds
    {
        get
        {
            // Stays null until a mesh with vertices is found, so the result does not wrongly
            // include the origin; a model without any gives the default bounds.
            Bounds? total = null;
            foreach (var root in RootNodes) Accumulate(root, Matrix4x4.Identity, ref total);
            return total ?? default;
        }
    }

    private void Accumulate(int index, Matrix4x4 parent, ref Bounds? total)
    {
        var node = Nodes[index];
        // Row-vector order: scale, rotate, translate, then the parent. With scale 2, no rotation
        // and translation 5 on x, a point at x = 1 lands at 7 in the parent's space.
        var world = Matrix4x4.CreateScale(node.Scale) * Matrix4x4.CreateFromQuaternion(node.Rotation) * Matrix4x4.CreateTranslation(node.Translation) * parent;
        if (node.Mesh >= 0 && Meshes[node.Mesh].VertexCount > 0)
        {
            var b = Meshes[node.Mesh].Bounds.Transform(world);
            total = total is { } t ? t.Encapsulate(b) : b;
        }
        foreach (var c in node.Children) Accumulate(c, world, ref total);
    }

    /// <summary>Path of a node below the instantiated root ("Body/Arm").</summary>
    public string PathOf(int index)
    {
        var parts = new List<string>();
        // Climbs the Parent links until -1, collecting names leaf first, hence the reversal.
        // Parent must agree with Children, which Create follows downwards.
        for (var i = index; i >= 0; i = Nodes[i].Parent) parts.Add(Nodes[i].Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>Builds the model's nodes under a new root node named after the model.</summary>
    public GameObject Instantiate()
    {
        var root = new GameObject(Name);
        var created = new GameObject[Nodes.Count];
        foreach (var r in RootNodes) Create(r, root.Transform, created);
        // Runs only after the whole hierarchy exists, because a skin may name joints that come
        // later in the node list than the mesh using them.
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            // A slot is null when the node cannot be reached from RootNodes; such nodes get no
            // object and no renderer.
            if (created[i] == null || node.Mesh < 0) continue;
            var mesh = Meshes[node.Mesh];
            var materials = mesh.SubMeshes.Select(s => s.MaterialIndex >= 0 && s.MaterialIndex < Materials.Count ? Materials[s.MaterialIndex] : null).ToList();
            if (node.Skin >= 0 && mesh.IsSkinned)
            {
                var skin = Skins[node.Skin];
                var renderer = created[i].AddComponent<SkinnedMeshRenderer>();
                renderer.SharedMesh = mesh;
                // Keeps joint order, since bone b is paired with bind pose b. A joint that was not
                // created becomes a null bone, for which the renderer uses its own node's matrix.
                renderer.Bones = skin.Joints.Select(j => created[j]?.Transform!).ToArray();
                // Without a skeleton node the first joint serves as root bone, or null if the skin
                // has no joints.
                renderer.RootBone = skin.Skeleton >= 0 ? created[skin.Skeleton]?.Transform : renderer.Bones.FirstOrDefault();
                renderer.SharedMaterials.AddRange(materials);
            }
            else
            {
                created[i].AddComponent<MeshFilter>().SharedMesh = mesh;
                created[i].AddComponent<MeshRenderer>().SharedMaterials.AddRange(materials);
            }
        }
        if (Animations.Count > 0)
        {
            var player = root.AddComponent<Animation.Animation>();
            player.PlayAutomatically = false;
            foreach (var clip in Animations) player.AddClip(clip);
        }
        return root;
    }

    private void Create(int index, Transform parent, GameObject[] created)
    {
        var node = Nodes[index];
        var go = new GameObject(node.Name);
        // Parented before the local values are set, so these are relative to the parent node.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = node.Translation;
        go.Transform.LocalRotation = node.Rotation;
        go.Transform.LocalScale = node.Scale;
        created[index] = go;
        foreach (var c in node.Children) Create(c, go.Transform, created);
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
