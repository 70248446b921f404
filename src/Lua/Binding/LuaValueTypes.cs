/*
 * Copies small engine structs between C# and Lua as tables with named fields. A push method
 * creates a table, fills it by raw writes and attaches the metatable registered for its type; a
 * matching read method checks for a table and rebuilds the struct from raw reads, with defaults
 * for missing fields. Registry references for the one-letter keys and the metatables live in a
 * header inside the Lua state, so CreateKeys must run before any value crosses. RegisterCallback
 * fills the metatable slots later, when a script calls it. The Is tests let overload selection
 * tell the types apart by metatable first and by fields second.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Mathematics;
using Engine.Platform;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// Engine value types mirrored as Lua tables ({x, y, z}, {r, g, b, a}...). The support scripts register the
/// metatables; until they have, values cross as plain tables. Reads use raw access, so no metamethod runs.
/// </summary>
public static unsafe class LuaValueTypes
{
    /// <summary>
    /// Indexes into the header's Keys array. They must follow the order of the letters in KeyNames,
    /// and CreateKeys loops over exactly these eight.
    /// </summary>
    private const int X = 0, Y = 1, Z = 2, W = 3, R = 4, G = 5, B = 6, A = 7;

    /// <summary>
    /// Each name takes two bytes, the letter and its terminator, so key i starts at byte i * 2: W =
    /// 3 starts at byte 6.
    /// </summary>
    private static ReadOnlySpan<byte> KeyNames => "x\0y\0z\0w\0r\0g\0b\0a\0"u8;

    /// <summary>Interns the field names of the mirrored types in the registry (at state creation).</summary>
    internal static void CreateKeys(IntPtr L)
    {
        var header = Header(L);
        for (var i = 0; i < 8; i++)
        {
            // Ref pops the string and stores it in the registry, which keeps it alive and leaves
            // the stack as it was. The integer it returns is what SetNumber and GetNumber later
            // use to fetch the key.
            LuaMarshal.PushAscii(L, KeyNames.Slice(i * 2, 2));
            header->Keys[i] = LuaApi.Ref(L, LuaApi.RegistryIndex);
        }
    }

    public static void PushVector2(IntPtr L, Vector2 v)
    {
        // The size given here must cover every field set below, because SetNumber with a key index
        // writes through RawSetPresized, which relies on that room.
        LuaApi.CreateTable(L, 0, 2);
        SetNumber(L, X, v.X);
        SetNumber(L, Y, v.Y);
        SetMetatable(L, Header(L)->Vector2Meta);
    }

    public static void PushVector3(IntPtr L, Vector3 v)
    {
        LuaApi.CreateTable(L, 0, 3);
        SetNumber(L, X, v.X);
        SetNumber(L, Y, v.Y);
        SetNumber(L, Z, v.Z);
        SetMetatable(L, Header(L)->Vector3Meta);
    }

    public static void PushVector4(IntPtr L, Vector4 v)
    {
        LuaApi.CreateTable(L, 0, 4);
        SetNumber(L, X, v.X);
        SetNumber(L, Y, v.Y);
        SetNumber(L, Z, v.Z);
        SetNumber(L, W, v.W);
        SetMetatable(L, Header(L)->Vector4Meta);
    }

    public static void PushQuaternion(IntPtr L, Quaternion q)
    {
        // Has the same four fields as a Vector4, so once in Lua only the metatable tells the two
        // apart.
        LuaApi.CreateTable(L, 0, 4);
        SetNumber(L, X, q.X);
        SetNumber(L, Y, q.Y);
        SetNumber(L, Z, q.Z);
        SetNumber(L, W, q.W);
        SetMetatable(L, Header(L)->QuaternionMeta);
    }

    public static void PushColor(IntPtr L, Color c)
    {
        LuaApi.CreateTable(L, 0, 4);
        SetNumber(L, R, c.R);
        SetNumber(L, G, c.G);
        SetNumber(L, B, c.B);
        SetNumber(L, A, c.A);
        SetMetatable(L, Header(L)->ColorMeta);
    }

    public static void PushPlane(IntPtr L, Plane p)
    {
        LuaApi.CreateTable(L, 0, 2);
        LuaMarshal.PushAscii(L, "normal\0"u8);
        // The nested push leaves one table on the stack, so the order is plane, key, normal, and
        // -3 in the RawSet is the plane table.
        PushVector3(L, p.Normal);
        LuaApi.RawSet(L, -3);
        SetNumber(L, "distance\0"u8, p.D);
        SetMetatable(L, Header(L)->PlaneMeta);
    }

    public static void PushTouch(IntPtr L, Touch t)
    {
        LuaApi.CreateTable(L, 0, 5);
        SetInteger(L, "fingerId\0"u8, t.FingerId);
        LuaMarshal.PushAscii(L, "position\0"u8);
        PushVector2(L, t.Position);
        LuaApi.RawSet(L, -3);
        LuaMarshal.PushAscii(L, "deltaPosition\0"u8);
        PushVector2(L, t.DeltaPosition);
        LuaApi.RawSet(L, -3);
        SetInteger(L, "phase\0"u8, (long)t.Phase);
        SetInteger(L, "tapCount\0"u8, t.TapCount);
        SetMetatable(L, Header(L)->TouchMeta);
    }

    /// <summary>
    /// Missing or non-numeric fields read as 0 and extra fields are ignored: {x = 3} gives (3, 0).
    /// Throws only when the value is not a table.
    /// </summary>
    public static Vector2 ToVector2(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Vector2");
        return new Vector2(GetNumber(L, index, X), GetNumber(L, index, Y));
    }

    public static Vector3 ToVector3(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Vector3");
        return new Vector3(GetNumber(L, index, X), GetNumber(L, index, Y), GetNumber(L, index, Z));
    }

    public static Vector4 ToVector4(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Vector4");
        return new Vector4(GetNumber(L, index, X), GetNumber(L, index, Y),
            GetNumber(L, index, Z), GetNumber(L, index, W));
    }

    public static Quaternion ToQuaternion(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Quaternion");
        // A missing w reads as 1, so an empty table gives the identity rotation (0, 0, 0, 1) and
        // not an all-zero quaternion.
        return new Quaternion(GetNumber(L, index, X), GetNumber(L, index, Y),
            GetNumber(L, index, Z), GetNumber(L, index, W, 1f));
    }

    public static Color ToColor(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Color");
        // A missing alpha reads as 1, so {r = 1} becomes opaque red (1, 0, 0, 1).
        return new Color(GetNumber(L, index, R), GetNumber(L, index, G),
            GetNumber(L, index, B), GetNumber(L, index, A, 1f));
    }

    public static Plane ToPlane(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Plane");
        LuaMarshal.PushAscii(L, "normal\0"u8);
        LuaApi.RawGet(L, index);
        // A normal that is absent or not a table becomes zero instead of throwing. ToVector3 turns
        // -1 into an absolute index before it pushes keys.
        var normal = LuaApi.Type(L, -1) == LuaApi.TypeTable ? ToVector3(L, -1) : Vector3.Zero;
        LuaApi.Pop(L, 1);
        return new Plane(normal, GetNumber(L, index, "distance\0"u8));
    }

    public static Touch ToTouch(IntPtr L, int index)
    {
        index = CheckTable(L, index, "Touch");
        LuaMarshal.PushAscii(L, "position\0"u8);
        LuaApi.RawGet(L, index);
        var position = LuaApi.Type(L, -1) == LuaApi.TypeTable ? ToVector2(L, -1) : Vector2.Zero;
        // The position value is still on the stack here. The lookup below stays correct because
        // CheckTable made the index absolute, and the Pop of 2 removes both values together.
        LuaMarshal.PushAscii(L, "deltaPosition\0"u8);
        LuaApi.RawGet(L, index);
        var delta = LuaApi.Type(L, -1) == LuaApi.TypeTable ? ToVector2(L, -1) : Vector2.Zero;
        LuaApi.Pop(L, 2);
        return new Touch((int)GetNumber(L, index, "fingerId\0"u8), position, delta,
            (TouchPhase)(int)GetNumber(L, index, "phase\0"u8), (int)GetNumber(L, index, "tapCount\0"u8, 1f));
    }

    // Overload tests: a table with the type's metatable, or a plain table with the type's fields.
    public static bool IsVector2(IntPtr L, int index) => Fits(L, index, Header(L)->Vector2Meta, "y\0"u8, "z\0"u8);

    /// <summary>
    /// The absent w keeps larger types out: a plain {x, y, z} fits here, {x, y, z, w} does not, and
    /// {x, y} fails for lack of z.
    /// </summary>
    public static bool IsVector3(IntPtr L, int index) => Fits(L, index, Header(L)->Vector3Meta, "z\0"u8, "w\0"u8);

    public static bool IsVector4(IntPtr L, int index) => Fits(L, index, Header(L)->Vector4Meta, "w\0"u8, default);

    /// <summary>
    /// A plain table with w passes both this test and IsVector4; only a registered metatable
    /// separates them.
    /// </summary>
    public static bool IsQuaternion(IntPtr L, int index) => Fits(L, index, Header(L)->QuaternionMeta, "w\0"u8, default);

    public static bool IsColor(IntPtr L, int index) => Fits(L, index, Header(L)->ColorMeta, "r\0"u8, default);

    public static bool IsPlane(IntPtr L, int index) => Fits(L, index, Header(L)->PlaneMeta, "normal\0"u8, default);

    public static bool IsTouch(IntPtr L, int index) => Fits(L, index, Header(L)->TouchMeta, "fingerId\0"u8, default);

    private static bool Fits(IntPtr L, int index, int metatable, ReadOnlySpan<byte> required, ReadOnlySpan<byte> absent)
    {
        if (LuaApi.Type(L, index) != LuaApi.TypeTable) return false;
        // Made absolute before GetMetatable pushes a value, which would shift a relative index.
        index = LuaApi.AbsIndex(L, index);
        if (LuaApi.GetMetatable(L, index) != 0)
        {
            var mirrored = IsMirroredMetatable(L, out var same, metatable);
            LuaApi.Pop(L, 1);
            // A mirrored metatable settles the answer whatever the fields are, so a Vector3 whose
            // z was set to nil still does not fit Vector2. Tables with some other metatable go on
            // to the field test.
            if (mirrored) return same;
        }
        return HasField(L, index, required) && (absent.IsEmpty || !HasField(L, index, absent));
    }

    /// <summary>With a metatable on the top: whether it is a mirrored type's, and whether it is <paramref name="wanted"/>.</summary>
    private static bool IsMirroredMetatable(IntPtr L, out bool same, int wanted)
    {
        var header = Header(L);
        same = false;
        var mirrored = false;
        foreach (var reference in stackalloc[] { header->Vector2Meta, header->Vector3Meta, header->Vector4Meta,
                     header->QuaternionMeta, header->ColorMeta, header->PlaneMeta, header->TouchMeta })
        {
            // Zero marks a type that no script has registered yet; if it is the wanted one, same
            // stays false.
            if (reference == 0) continue;
            LuaApi.RawGetI(L, LuaApi.RegistryIndex, reference);
            // The candidate is at -1 and the metatable under test at -2. They are compared by
            // identity without running __eq.
            var equal = LuaApi.RawEqual(L, -1, -2) != 0;
            LuaApi.Pop(L, 1);
            if (!equal) continue;
            mirrored = true;
            // The loop goes on after a match, so one metatable registered under two names counts
            // as either type.
            if (reference == wanted) same = true;
        }
        return mirrored;
    }

    private static bool HasField(IntPtr L, int table, ReadOnlySpan<byte> key)
    {
        LuaMarshal.PushAscii(L, key);
        // RawGet replaces the key with its value, so one Pop restores the stack. The table index
        // must be absolute, as the key is pushed first. A field holding false counts as present;
        // only nil is absent.
        var type = LuaApi.RawGet(L, table);
        LuaApi.Pop(L, 1);
        return type != LuaApi.TypeNil;
    }

    /// <summary>Whether <paramref name="type"/> crosses as a mirrored table.</summary>
    public static bool IsMirrored(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion) ||
        type == typeof(Color) || type == typeof(Plane) || type == typeof(Touch);

    /// <summary>Pushes a boxed mirrored value; false when <paramref name="value"/> is not one.</summary>
    public static bool TryPush(IntPtr L, object value)
    {
        // Matches on the exact boxed type. Null and other types reach the default, which pushes
        // nothing.
        switch (value)
        {
            case Vector2 v2: PushVector2(L, v2); return true;
            case Vector3 v3: PushVector3(L, v3); return true;
            case Vector4 v4: PushVector4(L, v4); return true;
            case Quaternion q: PushQuaternion(L, q); return true;
            case Color c: PushColor(L, c); return true;
            case Plane p: PushPlane(L, p); return true;
            case Touch t: PushTouch(L, t); return true;
            default: return false;
        }
    }

    /// <summary>Reads the table at <paramref name="index"/> as the mirrored <paramref name="type"/>.</summary>
    public static object To(IntPtr L, int index, Type type) =>
        type == typeof(Vector2) ? ToVector2(L, index)
        : type == typeof(Vector3) ? ToVector3(L, index)
        : type == typeof(Vector4) ? ToVector4(L, index)
        : type == typeof(Quaternion) ? ToQuaternion(L, index)
        : type == typeof(Color) ? ToColor(L, index)
        : type == typeof(Plane) ? ToPlane(L, index)
        : type == typeof(Touch) ? ToTouch(L, index)
        : throw new ArgumentException($"{type.Name} is not a mirrored value type");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static StateHeader* Header(IntPtr L) => (StateHeader*)LuaApi.ExtraSpace(L);

    /// <summary>Sets a key of a table created with room for it; no allocation, so no GC transition.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetNumber(IntPtr L, int key, float value)
    {
        // Expects the target table on top. Key and value then lie above it, which puts the table
        // at -3, and the write removes both.
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, Header(L)->Keys[key]);
        LuaApi.PushNumber(L, value);
        LuaApi.RawSetPresized(L, -3);
    }

    private static void SetNumber(IntPtr L, ReadOnlySpan<byte> key, float value)
    {
        LuaMarshal.PushAscii(L, key);
        LuaApi.PushNumber(L, value);
        LuaApi.RawSet(L, -3);
    }

    private static void SetInteger(IntPtr L, ReadOnlySpan<byte> key, long value)
    {
        LuaMarshal.PushAscii(L, key);
        LuaApi.PushInteger(L, value);
        LuaApi.RawSet(L, -3);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void SetMetatable(IntPtr L, int reference)
    {
        // With no registered metatable the value stays a plain table, which the Is tests can still
        // recognise by its fields.
        if (reference == 0) return;
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, reference);
        LuaApi.SetMetatable(L, -2);
    }

    private static int CheckTable(IntPtr L, int index, string name)
    {
        // Throws a managed exception instead of raising a Lua error, so callers must run behind a
        // callback boundary such as the one in RegisterCallback.
        if (LuaApi.Type(L, index) != LuaApi.TypeTable)
            throw new ArgumentException($"{name} expected, got {LuaMarshal.TypeName(L, index)}");
        return LuaApi.AbsIndex(L, index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float GetNumber(IntPtr L, int table, int key, float missing = 0f)
    {
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, Header(L)->Keys[key]);
        LuaApi.RawGet(L, table);
        int isNumber;
        // Lua's conversion also accepts numeric strings, so "2.5" reads as 2.5. isNumber separates
        // a real 0 from a failed conversion, which yields the default.
        var value = LuaApi.ToNumberX(L, -1, &isNumber);
        LuaApi.Pop(L, 1);
        return isNumber != 0 ? (float)value : missing;
    }

    private static float GetNumber(IntPtr L, int table, ReadOnlySpan<byte> key, float missing = 0f)
    {
        LuaMarshal.PushAscii(L, key);
        LuaApi.RawGet(L, table);
        int isNumber;
        var value = LuaApi.ToNumberX(L, -1, &isNumber);
        LuaApi.Pop(L, 1);
        return isNumber != 0 ? (float)value : missing;
    }

    /// <summary><c>Binding.valuetype(name, metatable)</c>: the support scripts register a mirrored type.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int RegisterCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var name = LuaMarshal.ToStringValue(L, 1);
            if (LuaApi.Type(L, 2) != LuaApi.TypeTable) throw new ArgumentException("metatable expected");
            var header = Header(L);
            // Points at the header field itself, so the code below can replace the reference for
            // whichever type was named. A null or unknown name throws before anything changes.
            int* slot = name switch
            {
                "Vector2" => &header->Vector2Meta,
                "Vector3" => &header->Vector3Meta,
                "Vector4" => &header->Vector4Meta,
                "Quaternion" => &header->QuaternionMeta,
                "Color" => &header->ColorMeta,
                "Plane" => &header->PlaneMeta,
                "Touch" => &header->TouchMeta,
                _ => throw new ArgumentException($"'{name}' is not a mirrored value type"),
            };
            // Registering a name again releases the earlier reference. Tables already carrying the
            // old metatable keep it, and Fits then judges them by their fields unless another slot
            // still holds it.
            if (*slot != 0) LuaApi.Unref(L, LuaApi.RegistryIndex, *slot);
            // Ref pops what it stores, so it is given a copy and the argument stays in place.
            LuaApi.PushValue(L, 2);
            *slot = LuaApi.Ref(L, LuaApi.RegistryIndex);
            return 0;
        }
        catch (Exception e)
        {
            // A managed exception must not leave an unmanaged entry point, so it is handed to Fail
            // and its result is returned to Lua.
            return LuaCallback.Fail(L, e, "Binding.valuetype");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
