/*
 * Stores a node's local placement and its parent and child links, and derives world values from
 * them on demand. Local setters store the value and call MarkWorldDirty, which spreads staleness
 * down the subtree; the next world read passes through EnsureWorld, which refreshes the ancestors
 * first. World-space setters convert into the parent's space and write the local values. SetParent
 * changes both ends of the link, then reports to the world and its Lifecycle, which runs hooks and
 * updates activation. A node without a parent is kept in the world's root list instead of a child
 * list.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// Placement of a node and its ordered children. World values are cached and recomputed lazily:
/// a dirty node always has dirty descendants, so marking stops at the first node already dirty.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is sibling order, and each entry's _parent must point back here, so the two are
    /// changed together.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    /// <summary>
    /// Told when this node's cached world values go stale. Marking stops at nodes already stale, so a listener
    /// hears again only once someone has read the world values since.
    /// </summary>
    internal ITransformListener? Listener;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// RectTransform overrides this and computes the position from its anchors, so code here must
    /// read the property, not the field.
    /// </summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores a local
        // position of (2, 0, 0).
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }
        // World rotation is parent * local, so the parent's inverse goes on the left; normalizing
        // keeps rounding errors from building up.
        set => LocalRotation = _parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.Euler(value);
    }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention: world = local * WorldMatrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            EnsureWorld();
            return _worldMatrix;
        }
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, then rotation, then translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, gives identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(WorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>
    /// Applies rotation only, so length is kept. Under a scale of 2, (1, 0, 0) keeps length 1 here,
    /// while TransformVector makes it length 2.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        LocalPosition = position;
        LocalRotation = rotation;
    }

    /// <summary>
    /// By default the delta follows the node's own axes, unaffected by scale.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>
    /// Multiplying on the right applies the new turn first, so it is about the node's own axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Normalize(_localRotation * MathUtil.Euler(eulerDegrees));

    public void LookAt(Vector3 worldTarget)
    {
        var dir = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is
        // kept.
        if (dir.LengthSquared() < 1e-12f) return;
        dir = Vector3.Normalize(dir);
        // Forward is +Z, so a target along +X gives Atan2(1, 0), a yaw of 90 degrees.
        var yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        // The sign makes a target straight above a pitch of -90. Rounding can push Y just past 1,
        // where Asin would return NaN, hence the clamp.
        var pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        Rotation = MathUtil.Euler(pitch, yaw, 0f);
    }

    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : GameObject.World.RootIndexOf(this);
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent != null ? _parent._children : GameObject.World.RootList;
        var current = list.IndexOf(this);
        // The index is the place after the move, so int.MaxValue means last. Moving A to 2 in A,
        // B, C removes it first, then inserts it after C.
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index || current < 0) return;
        list.RemoveAt(current);
        list.Insert(index, this);
        // Roots have no parent to tell; for them only the hierarchy version changes.
        _parent?.NotifyChildrenChanged();
        GameObject.World.BumpHierarchyVersion();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Reparents this node; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // A destroyed parent counts as none, so the node becomes a root.
        if (parent is not null && !parent.IsAlive) parent = null;
        if (ReferenceEquals(parent, _parent)) return;
        // A cycle would make upward walks such as Root run forever. The check comes before any
        // link changes, so a throw leaves the hierarchy as it was.
        if (parent != null && (ReferenceEquals(parent, this) || parent.IsChildOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'.");

        var world = GameObject.World;
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            // Must be read before the links change, as they are derived through the old parent.
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }

        var oldParent = _parent;
        if (oldParent != null) oldParent._children.Remove(this);
        else world.RemoveRoot(this);

        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else world.AddRoot(this);

        // Drops values cached under the old parent before the setters below convert through the
        // new one.
        OnHierarchyMoved();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local scale of 0.5.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        // Hooks start only now, when links and placement are both settled.
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        world.BumpHierarchyVersion();
        world.Lifecycle.NotifyParentChanged(this);

        // Moving under an inactive parent deactivates the subtree, and moving out can activate it
        // again.
        var parentActive = parent == null || parent.GameObject.ActiveInHierarchy;
        world.Lifecycle.UpdateActivation(GameObject, parentActive && GameObject.ActiveSelf);
    }

    /// <summary>
    /// A parent scale near zero would give infinity or NaN, so the world scale is used as it is.
    /// </summary>
    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Parent changed: every cached world value below is stale.</summary>
    protected virtual void OnHierarchyMoved() => MarkWorldDirty();

    /// <summary>
    /// A node counts as a child of itself; null is nobody's ancestor.
    /// </summary>
    public bool IsChildOf(Transform? ancestor)
    {
        if (ancestor is null) return false;
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    /// <summary>Finds a descendant by a "child/grandchild" path of names (active or not).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Empty parts are dropped, so an empty path returns this node and "/a//b" equals "a/b".
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            // Takes the first child of that name and never backtracks: with two children named
            // "a", "a/x" fails if only the second has an "x".
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes each child from this list.
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].SetParent(null);
    }

    /// <summary>The path from the root, names joined by '/'.</summary>
    public string GetPath() => _parent == null ? GameObject.Name : _parent.GetPath() + "/" + GameObject.Name;

    /// <summary>
    /// Tests a node before its children, depth first. The probe must not change child lists, which
    /// would break the enumeration.
    /// </summary>
    internal T? FindInSubtree<T>(Func<Transform, T?> probe) where T : class
    {
        if (probe(this) is { } hit) return hit;
        foreach (var c in _children)
            if (c.FindInSubtree(probe) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Indexed, so a visit that runs hooks may change the child list without an exception.
    /// </summary>
    internal void VisitSubtree(Action<Transform> visit)
    {
        visit(this);
        for (var i = 0; i < _children.Count; i++) _children[i].VisitSubtree(visit);
    }

    /// <summary>
    /// Cuts one side of the link with no notification or marking; Lifecycle.DestroyNode pairs it
    /// with ClearParentOnDestroy and does the rest itself.
    /// </summary>
    internal void RemoveChildOnDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentOnDestroy() => _parent = null;

    /// <summary>Copies placement and hierarchy from the transform this one replaces on the same node.</summary>
    internal virtual void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        // Takes the old transform's slot, so sibling order is kept.
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        else GameObject.World.ReplaceRoot(old, this);
        _children.AddRange(old._children);
        foreach (var c in _children) c._parent = this;
        // Leaves the replaced transform without children, so each child is listed under one parent
        // only.
        old._children.Clear();
        Listener = old.Listener;
        // This transform starts stale, but the children hold world values cached from the old one: mark the whole
        // subtree (and tell the listeners) as a move would.
        _worldDirty = false;
        MarkWorldDirty();
    }

    protected void MarkWorldDirty()
    {
        // Stopping here is valid only while everything below a stale node is stale too.
        if (_worldDirty) return;
        _worldDirty = true;
        Listener?.OnWorldPlacementChanged();
        for (var i = 0; i < _children.Count; i++) _children[i].MarkWorldDirty();
    }

    protected bool IsWorldDirty => _worldDirty;

    /// <summary>
    /// Reading the parent's world values refreshes it first, so a node never becomes current under
    /// a stale ancestor. A local offset of (2, 0, 0) under an unrotated, unscaled parent at (10, 0,
    /// 0) gives (12, 0, 0).
    /// </summary>
    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        var local = LocalMatrix;
        if (_parent == null)
        {
            _worldMatrix = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _worldMatrix = local * _parent.WorldMatrix;
            // Quaternions compose with the parent on the left, the reverse of the matrix order
            // above.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    private void NotifyChildrenChanged()
    {
        // A destroyed transform can still be an old parent, and its behaviours must get no more
        // hooks.
        if (!IsAlive) return;
        GameObject.World.Lifecycle.NotifyChildrenChanged(this);
    }
}
