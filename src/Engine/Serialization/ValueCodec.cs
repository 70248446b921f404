/*
 * Turns one value at a time into a JsonNode tree and back, recursing into list elements and into
 * the stored members that TypeModel lists. Component loading enters at ReadMembers, which calls
 * Read for each known key, and Read returns to ReadMembers for nested objects. No state is kept:
 * ids and asset names belong to the caller's writeObject and readObject callbacks. A type added to
 * Write needs a counterpart of the same shape in Read.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Serialization;

/// <summary>
/// Converts member values to and from JSON: primitives, enums (by name), vectors, quaternions, colours and
/// rects as number arrays, arrays and lists, nested plain objects by their stored members, nodes and components
/// as {"ref": id}, assets as {"asset": name}.
/// </summary>
internal static class ValueCodec
{
    public static JsonNode? Write(Type type, object? value, Func<EngineObject, JsonNode?> writeObject)
    {
        if (value is null) return null;
        // Matches the boxed runtime value, so an int? holding 5 arrives as an int, and an enum
        // matches the Enum case, not that of its number type.
        switch (value)
        {
            case string s: return s;
            case bool b: return b;
            case int i: return i;
            case long l: return l;
            case float f: return f;
            case double d: return d;
            case byte by: return by;
            case short sh: return sh;
            case uint ui: return ui;
            // Combined flags come out as "A, B" and a value with no name as its digits;
            // Enum.TryParse in ReadEnum takes both.
            case Enum e: return e.ToString();
            case Vector2 v: return Numbers(v.X, v.Y);
            case Vector3 v: return Numbers(v.X, v.Y, v.Z);
            case Vector4 v: return Numbers(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return Numbers(q.X, q.Y, q.Z, q.W);
            case Color c: return Numbers(c.R, c.G, c.B, c.A);
            case Rect r: return Numbers(r.X, r.Y, r.Width, r.Height);
            // Must stand before the plain-object code below, or a referenced node would be written
            // out member by member.
            case EngineObject o: return writeObject(o);
        }
        // The declared type decides here, not the value's own, because Read has only the declared
        // type to choose its branch by.
        if (ElementType(type) is { } element && value is IEnumerable items)
        {
            var array = new JsonArray();
            foreach (var item in items) array.Add(Write(element, item, writeObject));
            return array;
        }
        var obj = new JsonObject();
        foreach (var m in TypeModel.MembersOf(value.GetType()))
            obj[m.Name] = Write(m.Type, m.Get(value), writeObject);
        return obj;
    }

    public static object? Read(Type type, JsonNode? node, string path, Func<Type, JsonObject, string, object?> readObject)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        // JSON null gives a plain value type its default and other types null: int becomes 0,
        // while int? and string become null.
        if (node is null) return underlying.IsValueType && underlying == type ? Activator.CreateInstance(type) : null;
        try
        {
            if (underlying == typeof(string)) return node.GetValue<string>();
            if (underlying == typeof(bool)) return node.GetValue<bool>();
            if (underlying == typeof(int)) return node.GetValue<int>();
            if (underlying == typeof(long)) return node.GetValue<long>();
            if (underlying == typeof(float)) return node.GetValue<float>();
            if (underlying == typeof(double)) return node.GetValue<double>();
            if (underlying == typeof(byte)) return node.GetValue<byte>();
            if (underlying == typeof(short)) return node.GetValue<short>();
            if (underlying == typeof(uint)) return node.GetValue<uint>();
            if (underlying.IsEnum) return ReadEnum(underlying, node, path);
            if (underlying == typeof(Vector2)) { var n = Floats(node, 2, path); return new Vector2(n[0], n[1]); }
            if (underlying == typeof(Vector3)) { var n = Floats(node, 3, path); return new Vector3(n[0], n[1], n[2]); }
            if (underlying == typeof(Vector4)) { var n = Floats(node, 4, path); return new Vector4(n[0], n[1], n[2], n[3]); }
            if (underlying == typeof(Quaternion)) { var n = Floats(node, 4, path); return new Quaternion(n[0], n[1], n[2], n[3]); }
            if (underlying == typeof(Color)) { var n = Floats(node, 4, path); return new Color(n[0], n[1], n[2], n[3]); }
            if (underlying == typeof(Rect)) { var n = Floats(node, 4, path); return new Rect(n[0], n[1], n[2], n[3]); }
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            // GetValue throws these for the wrong kind of value or a number that does not fit,
            // such as 300 for a byte. A SerializationException from ReadEnum or Floats is not
            // caught here and keeps its own message.
            throw new SerializationException($"{path}: expected {underlying.Name}, found {node.ToJsonString()}", e);
        }
        // Nested reads stay outside the try, so an InvalidOperationException raised while building
        // an object is not reported as a malformed value.
        if (typeof(EngineObject).IsAssignableFrom(underlying))
            return node is JsonObject o ? readObject(underlying, o, path) : throw new SerializationException($"{path}: expected a reference object, found {node.ToJsonString()}");
        if (ElementType(underlying) is { } element)
            return ReadList(underlying, element, node as JsonArray ?? throw new SerializationException($"{path}: expected an array"), path, readObject);
        if (node is not JsonObject fields) throw new SerializationException($"{path}: expected an object for {underlying.Name}");
        // A class needs a public parameterless constructor here; a struct stays in this one box
        // while ReadMembers fills it.
        var instance = Activator.CreateInstance(underlying) ?? throw new SerializationException($"{path}: cannot create {underlying.Name}");
        ReadMembers(instance, fields, path, readObject);
        return instance;
    }

    /// <summary>Sets the stored members found in <paramref name="fields"/>; unknown names are reported, not fatal.</summary>
    public static void ReadMembers(object target, JsonObject fields, string path, Func<Type, JsonObject, string, object?> readObject,
        Action<string>? warn = null)
    {
        var members = TypeModel.MembersOf(target.GetType());
        // The JSON keys drive the loop, in their order: a member with no key keeps the value it
        // has, while a key holding null overwrites it.
        foreach (var (name, value) in fields)
        {
            var m = Array.Find(members, x => x.Name == name);
            if (m == null)
            {
                warn?.Invoke($"{path}.{name}: no such stored member on {target.GetType().Name}; ignored");
                continue;
            }
            m.Set(target, Read(m.Type, value, $"{path}.{name}", readObject));
        }
    }

    private static object ReadList(Type listType, Type element, JsonArray array, string path, Func<Type, JsonObject, string, object?> readObject)
    {
        // The elements are read before the container is made, since an array needs its length up
        // front; the index joins the path, as in Items[2].
        var items = array.Select((n, i) => Read(element, n, $"{path}[{i}]", readObject)).ToList();
        if (listType.IsArray)
        {
            var result = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++) result.SetValue(items[i], i);
            return result;
        }
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private static object ReadEnum(Type type, JsonNode node, string path)
    {
        // A number is converted without checking that the enum defines it; a name must match in
        // case.
        if (node.GetValueKind() == System.Text.Json.JsonValueKind.Number) return Enum.ToObject(type, node.GetValue<long>());
        var text = node.GetValue<string>();
        return Enum.TryParse(type, text, ignoreCase: false, out var value)
            ? value!
            : throw new SerializationException($"{path}: '{text}' is not a {type.Name}");
    }

    private static Type? ElementType(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        // Only List itself counts; other collection types are handled as plain objects.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return type.GetGenericArguments()[0];
        return null;
    }

    private static JsonArray Numbers(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(v);
        return a;
    }

    private static float[] Floats(JsonNode node, int count, string path)
    {
        // The length must match exactly, so a Vector3 given two numbers fails instead of being
        // padded.
        if (node is not JsonArray a || a.Count != count)
            throw new SerializationException($"{path}: expected an array of {count} numbers, found {node.ToJsonString()}");
        var result = new float[count];
        for (var i = 0; i < count; i++) result[i] = a[i]!.GetValue<float>();
        return result;
    }
}
