/*
 * Connects a clip's named curves to live objects once, so that sampling needs no lookup by path or
 * name. Bind resolves each curve's node, component and property and turns the result into writers;
 * Sample then has every writer evaluate its curves and store the value. Float curves that address
 * parts of the same property share a FloatWriter, while active flags, object references and
 * material values have writers of their own. The set is fixed after Bind, and Version records
 * which state of the clip it was built from.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>
/// A clip's curves resolved against one animated node: each group writes one property (all its sampled
/// components at once) of a component or node below it. Bindings that find nothing are skipped with a warning.
/// </summary>
internal sealed class ClipBinding
{
    private readonly List<Writer> _writers = new();

    private ClipBinding(AnimationClip clip, int version)
    {
        Clip = clip;
        Version = version;
    }

    public AnimationClip Clip { get; }

    public int Version { get; }

    public static ClipBinding Bind(GameObject root, AnimationClip clip)
    {
        var binding = new ClipBinding(clip, clip.Version);
        // Groups the curves of one property: Position.x and Position.y give one writer with parts
        // 0 and 1, so the property is read and written once per sample. The key uses the resolved
        // property name, so different spellings of it still meet.
        var groups = new Dictionary<(object Target, string Property), FloatWriter>();
        foreach (var (b, curve) in clip.Curves)
        {
            var target = Resolve(root, b);
            if (target == null) continue;
            var (property, component) = SplitComponent(b.Property);
            if (property.StartsWith("material.", StringComparison.OrdinalIgnoreCase))
            {
                // Cuts the name from the full binding rather than the split one, so
                // "material._Color.r" passes "_Color.r" with its suffix intact.
                if (MaterialWriter.Create(target, b.Property["material.".Length..], curve) is { } mw) binding._writers.Add(mw);
                else Warn(root, clip, b, "has no material");
                continue;
            }
            // "active" is special only on a node, since a component may have a property of that
            // name; "m_IsActive" on a component switches its node.
            if (target is GameObject && property.Equals("active", StringComparison.OrdinalIgnoreCase)
                || property.Equals("m_IsActive", StringComparison.OrdinalIgnoreCase))
            {
                binding._writers.Add(new ActiveWriter(target as GameObject ?? ((Component)target).GameObject, curve));
                continue;
            }
            var info = FindProperty(target.GetType(), property);
            if (info == null)
            {
                Warn(root, clip, b, "is not a writable property");
                continue;
            }
            if (!groups.TryGetValue((target, info.Name), out var writer))
            {
                writer = new FloatWriter(target, info);
                groups.Add((target, info.Name), writer);
                binding._writers.Add(writer);
            }
            // Added right after the writer is created or found, so a writer has at least one part
            // before it is first sampled.
            writer.Parts.Add((component, curve));
        }
        foreach (var (b, keys) in clip.ObjectCurves)
        {
            var target = Resolve(root, b);
            if (target == null) continue;
            var info = FindProperty(target.GetType(), b.Property);
            // Object curves store references, so the property type must be EngineObject or derived
            // from it.
            if (info == null || !typeof(EngineObject).IsAssignableFrom(info.PropertyType))
            {
                Warn(root, clip, b, "is not a writable object property");
                continue;
            }
            binding._writers.Add(new ObjectWriter(target, info, keys));
        }
        return binding;
    }

    public void Sample(float clipTime)
    {
        foreach (var w in _writers)
        {
            // Caught per writer, so a property setter that throws does not keep the remaining
            // properties from being written.
            try
            {
                w.Write(clipTime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static object? Resolve(GameObject root, CurveBinding b)
    {
        // An empty path means the animated node itself.
        var node = string.IsNullOrEmpty(b.Path) ? root.Transform : root.Transform.Find(b.Path);
        if (node == null)
        {
            Warn(root, null, b, "path not found");
            return null;
        }
        if (string.IsNullOrEmpty(b.Type) || b.Type == nameof(GameObject)) return node.GameObject;
        // Either name gives the node's own transform, whichever of the two kinds it is, without a
        // search by type name.
        if (b.Type is nameof(Transform) or nameof(RectTransform)) return node;
        var component = node.GameObject.GetComponent(b.Type);
        if (component == null) Warn(root, null, b, $"no {b.Type} component");
        return component;
    }

    private static void Warn(GameObject root, AnimationClip? clip, CurveBinding b, string problem) =>
        Log.Warning($"Animation{(clip != null ? $" clip '{clip.Name}'" : "")} on '{root.Name}': binding '{b.Path}' {b.Type}.{b.Property}: {problem}.");

    private static (string Property, int Component) SplitComponent(string property)
    {
        // Splits at the last dot: "Position.y" gives ("Position", 1) and "Color.a" gives ("Color",
        // 3). An unknown suffix leaves the name whole with -1, meaning no single component. The
        // material test keeps "material.x" whole, as splitting would remove the prefix that Bind
        // looks for.
        var dot = property.LastIndexOf('.');
        if (dot < 0 || property.StartsWith("material.", StringComparison.OrdinalIgnoreCase) && property.IndexOf('.') == dot)
            return (property, -1);
        var index = property[(dot + 1)..].ToLowerInvariant() switch
        {
            "x" or "r" => 0,
            "y" or "g" => 1,
            "z" or "b" => 2,
            "w" or "a" => 3,
            _ => -1,
        };
        return index < 0 ? (property, -1) : (property[..dot], index);
    }

    private static PropertyInfo? FindProperty(Type type, string name)
    {
        // Maps serialised spellings to property names: "m_LocalPosition" becomes "LocalPosition"
        // and "localEulerAnglesRaw" becomes "localEulerAngles". The lookup ignores case.
        if (name.StartsWith("m_", StringComparison.Ordinal)) name = name[2..];
        if (name.EndsWith("Raw", StringComparison.Ordinal)) name = name[..^3];
        var info = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        // Reading is required as well as writing, because a curve for one component must keep the
        // others.
        return info is { CanWrite: true, CanRead: true } ? info : null;
    }

    private abstract class Writer
    {
        public abstract void Write(float time);
    }

    /// <summary>Writes a number, colour, vector or rotation property through delegates bound once, so sampling does not box.</summary>
    private sealed class FloatWriter : Writer
    {
        private readonly object _target;
        /// <summary>
        /// The constructor fills one of three routes: _scalar, the Vector3 pair, or _read with
        /// _write. For any other property type all stay null and Write does nothing.
        /// </summary>
        private readonly Action<float>? _scalar;
        private readonly Func<Vector3>? _readVector3;
        private readonly Action<Vector3>? _writeVector3;
        private Func<Vector4>? _read;
        private Action<Vector4>? _write;

        public FloatWriter(object target, PropertyInfo property)
        {
            // Must be set first, since Getter and Setter bind their delegates to it.
            _target = target;
            // Curves yield floats, so ints are rounded and bools are true above 0.5. Quaternion
            // parts are interpolated separately and lose unit length, hence the normalisation.
            var type = property.PropertyType;
            if (type == typeof(float)) _scalar = Setter<float>(property);
            else if (type == typeof(double)) { var set = Setter<double>(property); _scalar = v => set(v); }
            else if (type == typeof(int)) { var set = Setter<int>(property); _scalar = v => set((int)MathF.Round(v)); }
            else if (type == typeof(bool)) { var set = Setter<bool>(property); _scalar = v => set(v > 0.5f); }
            else if (type == typeof(Color)) Bind<Color>(property, c => c.ToVector4(), Color.FromVector4);
            else if (type == typeof(Vector2)) Bind<Vector2>(property, v => new Vector4(v, 0, 0), v => new Vector2(v.X, v.Y));
            else if (type == typeof(Vector3)) (_readVector3, _writeVector3) = (Getter<Vector3>(property), Setter<Vector3>(property)); // positions, scales, angles: no conversion
            else if (type == typeof(Vector4)) Bind<Vector4>(property, v => v, v => v);
            else if (type == typeof(Quaternion))
                Bind<Quaternion>(property, q => new Vector4(q.X, q.Y, q.Z, q.W), v => Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W)));
        }

        public List<(int Component, AnimationCurve Curve)> Parts { get; } = new();

        public override void Write(float time)
        {
            // A target can be destroyed while the binding lives on, so it is checked at each
            // write.
            if (_target is EngineObject { IsAlive: false }) return;
            // A scalar has no components to combine, so with several curves on it the last one
            // wins.
            if (_scalar != null) _scalar(Parts[^1].Curve.Evaluate(time));
            else if (_readVector3 != null)
            {
                // The fourth component is padding and is dropped again below.
                var v = Apply(new Vector4(_readVector3(), 0), time);
                _writeVector3!(new Vector3(v.X, v.Y, v.Z));
            }
            else if (_read != null) _write!(Apply(_read(), time));
        }

        private void Bind<T>(PropertyInfo property, Func<T, Vector4> toVector, Func<Vector4, T> fromVector)
        {
            var get = Getter<T>(property);
            var set = Setter<T>(property);
            _read = () => toVector(get());
            _write = v => set(fromVector(v));
        }

        /// <summary>
        /// The delegate is closed over the target, so a call returns T directly instead of an
        /// object as PropertyInfo.GetValue would.
        /// </summary>
        private Func<T> Getter<T>(PropertyInfo property) => (Func<T>)Delegate.CreateDelegate(typeof(Func<T>), _target, property.GetMethod!);

        private Action<T> Setter<T>(PropertyInfo property) => (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), _target, property.SetMethod!);

        private Vector4 Apply(Vector4 v, float time)
        {
            // Starts from the current value, so components without a curve keep it: (1, 2, 3) with
            // a y curve at 5 becomes (1, 5, 3). A part with component -1 matches no case and
            // changes nothing.
            foreach (var (component, curve) in Parts)
            {
                var value = curve.Evaluate(time);
                switch (component)
                {
                    case 0: v.X = value; break;
                    case 1: v.Y = value; break;
                    case 2: v.Z = value; break;
                    case 3: v.W = value; break;
                }
            }
            return v;
        }
    }

    private sealed class ActiveWriter(GameObject node, AnimationCurve curve) : Writer
    {
        public override void Write(float time)
        {
            if (node.IsAlive) node.SetActive(curve.Evaluate(time) > 0.5f);
        }
    }

    private sealed class ObjectWriter(object target, PropertyInfo property, ObjectKeyframe[] keys) : Writer
    {
        public override void Write(float time)
        {
            if (keys.Length == 0 || target is EngineObject { IsAlive: false }) return;
            // Steps instead of blending: the last key at or before the time applies, and the first
            // key's value also covers earlier times. With keys at 0, 1 and 2, time 1.5 takes the
            // key at 1. The early break needs keys in ascending time.
            var value = keys[0].Value;
            foreach (var k in keys)
            {
                if (k.Time > time) break;
                value = k.Value;
            }
            // Skips the setter while the reference is unchanged, so its side effects run only when
            // a key changes the value.
            if (!ReferenceEquals(property.GetValue(target), value)) property.SetValue(target, value);
        }
    }

    private sealed class MaterialWriter(object target, PropertyInfo materialProperty, string name, AnimationCurve curve) : Writer
    {
        public static MaterialWriter? Create(object target, string name, AnimationCurve curve)
        {
            // Only a public property named exactly "Material" and typed Material qualifies;
            // otherwise null makes Bind log the warning.
            var info = target.GetType().GetProperty("Material", BindingFlags.Public | BindingFlags.Instance);
            return info != null && info.PropertyType == typeof(Material) ? new MaterialWriter(target, info, name, curve) : null;
        }

        public override void Write(float time)
        {
            // The material is fetched anew at each write, so one assigned after binding is
            // animated too, and a null one is skipped.
            if (target is EngineObject { IsAlive: false }) return;
            (materialProperty.GetValue(target) as Material)?.SetFloat(name, curve.Evaluate(time));
        }
    }
}
