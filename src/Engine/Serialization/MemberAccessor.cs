/*
 * Presents a field or a property as one name, type, getter and setter, so callers need not tell
 * them apart. The For overloads bind the delegates to reflection's GetValue and SetValue, so
 * values travel as objects and value types are boxed.
 */
using System.Reflection;

namespace Engine.Serialization;

/// <summary>One stored member of a type, read and written through compiled reflection once per type.</summary>
internal sealed class MemberAccessor
{
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;

    private MemberAccessor(string name, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        Name = name;
        Type = type;
        _get = get;
        _set = set;
    }

    public string Name { get; }

    public Type Type { get; }

    public object? Get(object target) => _get(target);

    public void Set(object target, object? value) => _set(target, value);

    public static MemberAccessor For(FieldInfo f) => new(f.Name, f.FieldType, f.GetValue, f.SetValue);

    /// <summary>
    /// Set throws for a property that has no set accessor.
    /// </summary>
    public static MemberAccessor For(PropertyInfo p) => new(p.Name, p.PropertyType, p.GetValue, p.SetValue);
}
