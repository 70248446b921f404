/*
 * Converts values between a Lua stack and managed code. Push and To choose by the static type and
 * fall back to PushAny and ToType, which choose by the run-time value or a Type object. Bound
 * objects go through the object table of the LuaState that State finds for L, while mirrored
 * structs go through LuaValueTypes. The Is tests look at a slot without converting it, so overload
 * resolution can use them before a reader is called. A reader that meets the wrong type throws the
 * exception built by Expected.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Engine.Core;
using Engine.Mathematics;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// Conversions between the Lua stack and managed values, used by generated wrappers and by calls into Lua.
/// Readers throw <see cref="ArgumentException"/> on a wrong type; nothing here raises a Lua error.
/// Integers stay integers, strings are UTF-8, byte arrays are Lua strings, enums are numbers.
/// </summary>
public static unsafe class LuaMarshal
{
    /// <summary>
    /// Largest worst-case encoding, in bytes, that PushString builds on the stack; longer text
    /// rents a pooled array.
    /// </summary>
    private const int StackBufferLimit = 512;

    // Strings and bytes.

    /// <summary>Pushes a null-terminated ASCII literal (static data, so Lua's string cache hits).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushAscii(IntPtr L, ReadOnlySpan<byte> nullTerminated)
    {
        // The pin only has to last for this call, because Lua keeps its own copy of the text.
        fixed (byte* p = nullTerminated) LuaApi.PushString(L, p);
    }

    public static void PushString(IntPtr L, string? value)
    {
        if (value is null)
        {
            LuaApi.PushNil(L);
            return;
        }
        // An upper bound found without scanning the text: three bytes for each of length + 1
        // chars. 169 chars give 510 and stay on the stack, 170 give 513 and go to the pool; an
        // empty string still gets a 3-byte buffer.
        var max = Encoding.UTF8.GetMaxByteCount(value.Length);
        if (max <= StackBufferLimit)
        {
            var buffer = stackalloc byte[max];
            var length = Encoding.UTF8.GetBytes(value, new Span<byte>(buffer, max));
            LuaApi.PushLString(L, buffer, (nuint)length);
            return;
        }
        var rented = ArrayPool<byte>.Shared.Rent(max);
        try
        {
            // The rented array may be longer than asked and hold old data, so the encoded length
            // is passed along with it.
            var length = Encoding.UTF8.GetBytes(value, rented);
            fixed (byte* p = rented) LuaApi.PushLString(L, p, (nuint)length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>A string or number as text; null for nil or none.</summary>
    public static string? ToStringValue(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        if (type != LuaApi.TypeString && type != LuaApi.TypeNumber) throw Expected(L, index, "string");
        nuint length;
        // The general call is needed for numbers and rewrites the stack slot as a string: after
        // reading 5 the slot holds "5". The other one is used only once the type is known to be
        // string.
        var p = type == LuaApi.TypeString ? LuaApi.ToLStringOfString(L, index, &length) : LuaApi.ToLString(L, index, &length);
        return Encoding.UTF8.GetString(p, (int)length);
    }

    /// <summary>A string or number as text; throws for nil and other types.</summary>
    public static string ToRequiredString(IntPtr L, int index) =>
        IsNone(L, index) ? throw Expected(L, index, "string") : ToStringValue(L, index)!;

    /// <summary>
    /// The bytes of a string (a number is converted in place), without copying: valid while the value stays on
    /// the stack (Lua never moves strings).
    /// </summary>
    public static ReadOnlySpan<byte> ToByteView(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type != LuaApi.TypeString && type != LuaApi.TypeNumber) throw Expected(L, index, "string");
        nuint length;
        var p = type == LuaApi.TypeString ? LuaApi.ToLStringOfString(L, index, &length) : LuaApi.ToLString(L, index, &length);
        // A length above int.MaxValue throws OverflowException here instead of wrapping.
        return new ReadOnlySpan<byte>(p, checked((int)length));
    }

    public static void PushBytes(IntPtr L, byte[]? value)
    {
        // Null becomes nil, while an empty array becomes an empty Lua string. The cast below
        // selects the span overload; without it the method would call itself.
        if (value is null) LuaApi.PushNil(L);
        else PushBytes(L, (ReadOnlySpan<byte>)value);
    }

    public static void PushBytes(IntPtr L, ReadOnlySpan<byte> value)
    {
        // Pinning an empty span yields a null pointer, so the address of the local p stands in for
        // it; with length 0 nothing is read from there.
        fixed (byte* p = value) LuaApi.PushLString(L, p == null ? (byte*)&p : p, (nuint)value.Length);
    }

    /// <summary>The raw bytes of a Lua string (never text-converted); null for nil.</summary>
    public static byte[]? ToBytes(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        // A number is refused, unlike in ToStringValue, so its slot is not rewritten as text. The
        // array returned below is a copy and outlives the stack value.
        if (type != LuaApi.TypeString) throw Expected(L, index, "byte string");
        nuint length;
        var p = LuaApi.ToLStringOfString(L, index, &length);
        return new ReadOnlySpan<byte>(p, (int)length).ToArray();
    }

    // Numbers and booleans.

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long ToInt64(IntPtr L, int index)
    {
        int isNumber;
        // Lua also converts integral floats and numeric strings, so 2.0 and "2" both read as 2,
        // while 2.5 fails. The flag tells a failed conversion from a real 0.
        var value = LuaApi.ToIntegerX(L, index, &isNumber);
        if (isNumber == 0) throw Expected(L, index, "integer");
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int ToInt32(IntPtr L, int index)
    {
        // Reading 64 bits first lets 2147483648 be reported as out of range instead of turning
        // negative.
        var value = ToInt64(L, index);
        if (value is < int.MinValue or > int.MaxValue) throw OutOfRange(index);
        return (int)value;
    }

    /// <summary>Built out of line, so the inlined conversions keep bound calls' frames small.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static OverflowException OutOfRange(int index) => new($"argument #{index} out of range");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double ToDouble(IntPtr L, int index)
    {
        int isNumber;
        // A numeric string such as "1.5" is converted too; the flag tells failure from a real 0.
        var value = LuaApi.ToNumberX(L, index, &isNumber);
        if (isNumber == 0) throw Expected(L, index, "number");
        return value;
    }

    /// <summary>
    /// Narrowing rounds to the nearest float and gives infinity beyond its range; it does not
    /// throw.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ToSingle(IntPtr L, int index) => (float)ToDouble(L, index);

    /// <summary>Lua truth: only nil and false are false.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool ToBoolean(IntPtr L, int index) => LuaApi.ToBoolean(L, index) != 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void PushBoolean(IntPtr L, bool value) => LuaApi.PushBoolean(L, value ? 1 : 0);

    /// <summary>An enum from a number or from a member name.</summary>
    public static T ToEnum<T>(IntPtr L, int index) where T : struct, Enum
    {
        // The string test comes first because ToInt64 would accept numeric text and reject names.
        // TryParse is case-sensitive here and also takes text such as "3".
        if (LuaApi.Type(L, index) == LuaApi.TypeString)
        {
            var name = ToStringValue(L, index)!;
            return Enum.TryParse<T>(name, out var parsed) ? parsed : throw new ArgumentException($"'{name}' is not a {typeof(T).Name}");
        }
        var value = ToInt64(L, index);
        // Reinterprets the number at the width of the enum's underlying type, which avoids boxing.
        // Signedness does not matter, as only the bits are copied, and nothing checks that the
        // number is a defined member.
        return Unsafe.SizeOf<T>() switch
        {
            1 => Unsafe.BitCast<byte, T>((byte)value),
            2 => Unsafe.BitCast<short, T>((short)value),
            4 => Unsafe.BitCast<int, T>((int)value),
            _ => Unsafe.BitCast<long, T>(value),
        };
    }

    // Objects.

    public static void PushObject(IntPtr L, object? value)
    {
        // Goes straight to the object table, without PushAny's cases for numbers, strings and
        // mirrored structs.
        if (value is null) LuaApi.PushNil(L);
        else State(L).Objects.Push(L, value);
    }

    /// <summary>The bound object at <paramref name="index"/>: null for nil and for destroyed engine objects.</summary>
    public static T? ToObject<T>(IntPtr L, int index) where T : class
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        var value = type == LuaApi.TypeUserdata ? State(L).Objects.Get(L, index) : null;
        // The type is tested before liveness: a destroyed object of type T reads as null, but one
        // of another type is still an error.
        if (value is T typed) return typed is EngineObject { IsAlive: false } ? null : typed;
        throw Expected(L, index, typeof(T).Name);
    }

    /// <summary>The bound object at <paramref name="index"/> when it is a <typeparamref name="T"/>; null otherwise, never throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? AsObject<T>(IntPtr L, int index) where T : class =>
        LuaApi.Type(L, index) == LuaApi.TypeUserdata ? State(L).Objects.Get(L, index) as T : null;

    /// <summary>The receiver of an instance call; throws for nil and for destroyed engine objects.</summary>
    public static T ToSelf<T>(IntPtr L, int index) where T : class
    {
        // Nil has no case of its own, in contrast to ToObject: it leaves value null and ends in
        // the error at the bottom.
        var value = LuaApi.Type(L, index) == LuaApi.TypeUserdata ? State(L).Objects.Get(L, index) : null;
        if (value is T typed)
        {
            if (typed is EngineObject { IsAlive: false })
                throw new InvalidOperationException($"the {typeof(T).Name} has been destroyed");
            return typed;
        }
        throw Expected(L, 1, typeof(T).Name + " (call it with ':')");
    }

    /// <summary>A boxed struct receiver or argument.</summary>
    public static T ToStruct<T>(IntPtr L, int index) where T : struct
    {
        // Mirrored structs are Lua tables, as IsStruct expects, and are read by LuaValueTypes.
        // Other structs sit boxed in userdata; unboxing gives a copy, so changing the result does
        // not change the box.
        if (LuaValueTypes.IsMirrored(typeof(T))) return (T)LuaValueTypes.To(L, index, typeof(T));
        var value = LuaApi.Type(L, index) == LuaApi.TypeUserdata ? State(L).Objects.Get(L, index) : null;
        return value is T typed ? typed : throw Expected(L, index, typeof(T).Name);
    }

    public static LuaFunction? ToFunction(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        if (type != LuaApi.TypeFunction) throw Expected(L, index, "function");
        // A successful read of a function makes a new LuaFunction, even when the same Lua function
        // was read before.
        return new LuaFunction(State(L), L, index);
    }

    public static LuaTable? ToTable(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        if (type != LuaApi.TypeTable) throw Expected(L, index, "table");
        return new LuaTable(State(L), L, index);
    }

    /// <summary>A delegate of type <typeparamref name="T"/> over the Lua function at <paramref name="index"/>.</summary>
    public static T? ToDelegate<T>(IntPtr L, int index) where T : Delegate
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        // A delegate that came from managed code is returned as the same instance, so it still
        // equals the one that was pushed.
        if (type == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is T existing) return existing;
        // Nil was handled above, so the result is not null. Userdata holding something else also
        // gets here and fails with "function expected".
        var function = ToFunction(L, index)!;
        return LuaDelegateFactory.Create<T>(function);
    }

    public static T[]? ToArray<T>(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        // A bound managed array is returned itself, so writes to it are seen by its other holders;
        // a table gives a new array.
        if (type == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is T[] existing) return existing;
        if (type != LuaApi.TypeTable) throw Expected(L, index, typeof(T).Name + "[]");
        // A negative index counts from the top and would shift once elements are pushed. With two
        // values on the stack, -1 becomes 2 and stays valid.
        index = LuaApi.AbsIndex(L, index);
        // The raw length ignores a __len metamethod, and for a table with holes it may stop at one
        // of them. A nil inside that length converts as To<T> does: an error for int, null for
        // string, false for bool.
        var result = new T[(int)LuaApi.RawLen(L, index)];
        for (var i = 0; i < result.Length; i++)
        {
            // Lua sequences start at 1, so element i comes from key i + 1.
            LuaApi.RawGetI(L, index, i + 1);
            result[i] = To<T>(L, -1);
            // Popping inside the loop keeps the stack from growing with the length of the table.
            LuaApi.Pop(L, 1);
        }
        return result;
    }

    /// <summary>Arguments from <paramref name="first"/> to the top as a params array.</summary>
    public static T[] ToParams<T>(IntPtr L, int first)
    {
        // With first = 2 and a top of 4 the count is 3. Max covers a call that stops short of the
        // slot before first: a top of 0 would give -1.
        var count = Math.Max(0, LuaApi.GetTop(L) - first + 1);
        // A lone table is taken as the whole list, so f({1, 2}) reads like f(1, 2), also for
        // object elements. LuaTable and mirrored structs are left out because there the table is
        // itself one element.
        if (count == 1 && LuaApi.Type(L, first) == LuaApi.TypeTable && typeof(T) != typeof(LuaTable) && !LuaValueTypes.IsMirrored(typeof(T)))
            return ToArray<T>(L, first)!;
        var result = new T[count];
        for (var i = 0; i < count; i++) result[i] = To<T>(L, first + i);
        return result;
    }

    public static List<T>? ToList<T>(IntPtr L, int index)
    {
        // A bound list is shared with its other holders, whereas a table or a bound array is
        // copied into a new list below.
        if (LuaApi.Type(L, index) == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is List<T> existing) return existing;
        var array = ToArray<T>(L, index);
        return array == null ? null : [.. array];
    }

    public static Dictionary<TKey, TValue>? ToDictionary<TKey, TValue>(IntPtr L, int index) where TKey : notnull
    {
        var type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNil or LuaApi.TypeNone) return null;
        if (type == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is Dictionary<TKey, TValue> existing) return existing;
        if (type != LuaApi.TypeTable) throw Expected(L, index, "table");
        index = LuaApi.AbsIndex(L, index);
        var result = new Dictionary<TKey, TValue>();
        // Next takes a key and pushes the following pair; nil asks for the first one. At the end
        // it pops the key and pushes nothing, which leaves the stack at its former height.
        LuaApi.PushNil(L);
        while (LuaApi.Next(L, index) != 0)
        {
            // Assigning instead of adding means two Lua keys that convert alike do not throw: with
            // int keys, 1 and "1" both become 1 and the one visited last wins.
            result[To<TKey>(L, -2)] = To<TValue>(L, -1);
            // Only the value is popped, as the key must stay for Next to continue from.
            LuaApi.Pop(L, 1);
        }
        return result;
    }

    // Generic conversions (no boxing for primitives and mirrored value types).

    public static void Push<T>(IntPtr L, T value)
    {
        // For a value type T these tests are constants to the JIT, which keeps just the matching
        // branch, and Unsafe.As rereads the value without boxing. A T that is not listed, such as
        // short, goes to PushAny.
        if (typeof(T) == typeof(int)) LuaApi.PushInteger(L, Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(long)) LuaApi.PushInteger(L, Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(float)) LuaApi.PushNumber(L, Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double)) LuaApi.PushNumber(L, Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(bool)) LuaApi.PushBoolean(L, Unsafe.As<T, bool>(ref value) ? 1 : 0);
        else if (typeof(T) == typeof(Vector2)) LuaValueTypes.PushVector2(L, Unsafe.As<T, Vector2>(ref value));
        else if (typeof(T) == typeof(Vector3)) LuaValueTypes.PushVector3(L, Unsafe.As<T, Vector3>(ref value));
        else if (typeof(T) == typeof(Vector4)) LuaValueTypes.PushVector4(L, Unsafe.As<T, Vector4>(ref value));
        else if (typeof(T) == typeof(Quaternion)) LuaValueTypes.PushQuaternion(L, Unsafe.As<T, Quaternion>(ref value));
        else if (typeof(T) == typeof(Color)) LuaValueTypes.PushColor(L, Unsafe.As<T, Color>(ref value));
        else PushAny(L, value);
    }

    public static T To<T>(IntPtr L, int index)
    {
        if (typeof(T) == typeof(int)) { var v = ToInt32(L, index); return Unsafe.As<int, T>(ref v); }
        if (typeof(T) == typeof(long)) { var v = ToInt64(L, index); return Unsafe.As<long, T>(ref v); }
        if (typeof(T) == typeof(float)) { var v = ToSingle(L, index); return Unsafe.As<float, T>(ref v); }
        if (typeof(T) == typeof(double)) { var v = ToDouble(L, index); return Unsafe.As<double, T>(ref v); }
        // Nil reads as false on this path, whereas ToType rejects nil for a plain bool before
        // reaching its own bool test.
        if (typeof(T) == typeof(bool)) { var v = ToBoolean(L, index); return Unsafe.As<bool, T>(ref v); }
        if (typeof(T) == typeof(Vector2)) { var v = LuaValueTypes.ToVector2(L, index); return Unsafe.As<Vector2, T>(ref v); }
        if (typeof(T) == typeof(Vector3)) { var v = LuaValueTypes.ToVector3(L, index); return Unsafe.As<Vector3, T>(ref v); }
        if (typeof(T) == typeof(Color)) { var v = LuaValueTypes.ToColor(L, index); return Unsafe.As<Color, T>(ref v); }
        // Types without a branch above take the slower route, where value types come back boxed
        // and are unboxed by the cast.
        return (T)ToType(L, index, typeof(T))!;
    }

    /// <summary>The value at <paramref name="index"/> converted to <paramref name="type"/>.</summary>
    public static object? ToType(IntPtr L, int index, Type type)
    {
        var luaType = LuaApi.Type(L, index);
        if (luaType is LuaApi.TypeNil or LuaApi.TypeNone)
        {
            // Nil for int is an error, while int? and string both give null.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) == null)
                throw Expected(L, index, type.Name);
            return null;
        }
        // Nil is dealt with, so from here on int? is treated as int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object)) return ToAny(L, index);
        if (type == typeof(string)) return ToStringValue(L, index);
        if (type == typeof(byte[])) return ToBytes(L, index);
        if (type == typeof(bool)) return ToBoolean(L, index);
        // Takes what ToInt64 takes; member names are understood by ToEnum<T>, not on this path.
        if (type.IsEnum) return Enum.ToObject(type, ToInt64(L, index));
        if (type == typeof(int)) return ToInt32(L, index);
        if (type == typeof(long)) return ToInt64(L, index);
        // In this and the next three conversions, checked turns a value that does not fit into an
        // OverflowException: 40000 for short, or -1 for ulong.
        if (type == typeof(short)) return checked((short)ToInt64(L, index));
        if (type == typeof(byte)) return checked((byte)ToInt64(L, index));
        if (type == typeof(uint)) return checked((uint)ToInt64(L, index));
        if (type == typeof(ulong)) return checked((ulong)ToInt64(L, index));
        if (type == typeof(float)) return ToSingle(L, index);
        if (type == typeof(double)) return ToDouble(L, index);
        if (LuaValueTypes.IsMirrored(type)) return LuaValueTypes.To(L, index, type);
        if (type == typeof(LuaFunction)) return ToFunction(L, index);
        if (type == typeof(LuaTable)) return ToTable(L, index);
        // Only a Lua function needs a new delegate; one already held in userdata is left to the
        // instance test at the end.
        if (luaType == LuaApi.TypeFunction && typeof(Delegate).IsAssignableFrom(type))
            return LuaDelegateFactory.Create(type, ToFunction(L, index)!);
        // The remaining types are matched against the value's natural managed form, so a bound
        // object passes for its base types and interfaces. Integers come out of ToAny as long,
        // which is why the other number types need their own tests above.
        var value = ToAny(L, index);
        if (value is EngineObject { IsAlive: false }) return null;
        if (type.IsInstanceOfType(value)) return value;
        throw Expected(L, index, type.Name);
    }

    /// <summary>
    /// Any Lua value as a managed one: integers as long, other numbers as double, strings, booleans, bound objects,
    /// functions as <see cref="LuaFunction"/>, tables as <see cref="LuaTable"/>.
    /// </summary>
    public static object? ToAny(IntPtr L, int index)
    {
        switch (LuaApi.Type(L, index))
        {
            case LuaApi.TypeBoolean: return ToBoolean(L, index);
            case LuaApi.TypeNumber:
                // Without the cast to object the two branches would share the type double, and
                // integers would come back as double too.
                return LuaApi.IsInteger(L, index) != 0 ? (object)ToInt64(L, index) : ToDouble(L, index);
            case LuaApi.TypeString: return ToStringValue(L, index);
            case LuaApi.TypeUserdata:
                var value = State(L).Objects.Get(L, index);
                // A destroyed engine object reads as null, just like nil.
                return value is EngineObject { IsAlive: false } ? null : value;
            case LuaApi.TypeFunction: return new LuaFunction(State(L), L, index);
            case LuaApi.TypeTable: return new LuaTable(State(L), L, index);
            // Nil, none, threads and light userdata have no managed form here.
            default: return null;
        }
    }

    public static void PushAny(IntPtr L, object? value)
    {
        switch (value)
        {
            case null: LuaApi.PushNil(L); return;
            case bool b: LuaApi.PushBoolean(L, b ? 1 : 0); return;
            case int i: LuaApi.PushInteger(L, i); return;
            case long l: LuaApi.PushInteger(L, l); return;
            case short s: LuaApi.PushInteger(L, s); return;
            case byte by: LuaApi.PushInteger(L, by); return;
            case sbyte sb: LuaApi.PushInteger(L, sb); return;
            case ushort us: LuaApi.PushInteger(L, us); return;
            case uint ui: LuaApi.PushInteger(L, ui); return;
            // Lua integers are signed 64-bit, so the bits are kept and values from 2^63 up arrive
            // negative: ulong.MaxValue becomes -1.
            case ulong ul: LuaApi.PushInteger(L, (long)ul); return;
            case float f: LuaApi.PushNumber(L, f); return;
            case double d: LuaApi.PushNumber(L, d); return;
            case decimal m: LuaApi.PushNumber(L, (double)m); return;
            // A char goes out as its UTF-16 code and not as text: 'A' arrives as 65.
            case char c: LuaApi.PushInteger(L, c); return;
            case string str: PushString(L, str); return;
            case byte[] bytes: PushBytes(L, bytes); return;
            // A boxed enum does not match the integer cases above, which need the exact type.
            // ToInt64 throws for a ulong-based value above long.MaxValue.
            case Enum e: LuaApi.PushInteger(L, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)); return;
            // Must stay ahead of the fallback below, which would hand the managed wrapper to the
            // object table.
            case LuaReference reference: reference.Push(L); return;
        }
        // Mirrored structs are tried first; what TryPush declines is pushed as a bound object.
        if (!LuaValueTypes.TryPush(L, value)) State(L).Objects.Push(L, value);
    }

    // Type tests used by overload resolution.

    public static bool IsNone(IntPtr L, int index) => LuaApi.Type(L, index) is LuaApi.TypeNone or LuaApi.TypeNil;

    public static bool IsNumber(IntPtr L, int index) => LuaApi.Type(L, index) == LuaApi.TypeNumber;

    /// <summary>A number with an integral value (so 2.0 passes, 2.5 does not).</summary>
    public static bool IsInteger(IntPtr L, int index)
    {
        // Strings have to be ruled out first, since ToIntegerX below would accept "2".
        if (LuaApi.Type(L, index) != LuaApi.TypeNumber) return false;
        if (LuaApi.IsInteger(L, index) != 0) return true;
        int isNumber;
        // Only floats get here; the converted value is ignored and just the flag is used.
        LuaApi.ToIntegerX(L, index, &isNumber);
        return isNumber != 0;
    }

    /// <summary>
    /// Only true and false pass, although ToBoolean can read other types as well.
    /// </summary>
    public static bool IsBoolean(IntPtr L, int index) => LuaApi.Type(L, index) == LuaApi.TypeBoolean;

    /// <summary>
    /// Nil passes as a null string, but none does not, so an argument left out altogether fails the
    /// test. Numbers fail too, although ToStringValue reads them.
    /// </summary>
    public static bool IsString(IntPtr L, int index) => LuaApi.Type(L, index) is LuaApi.TypeString or LuaApi.TypeNil;

    public static bool IsTable(IntPtr L, int index) => LuaApi.Type(L, index) == LuaApi.TypeTable;

    public static bool IsTableOrNil(IntPtr L, int index) => LuaApi.Type(L, index) is LuaApi.TypeTable or LuaApi.TypeNil;

    public static bool IsFunction(IntPtr L, int index) => LuaApi.Type(L, index) is LuaApi.TypeFunction or LuaApi.TypeNil;

    /// <summary>Nil, or a bound object assignable to <typeparamref name="T"/>.</summary>
    public static bool IsObject<T>(IntPtr L, int index) where T : class
    {
        var type = LuaApi.Type(L, index);
        // Nil fits every reference type, so these tests alone cannot separate two overloads that
        // differ only in class.
        if (type == LuaApi.TypeNil) return true;
        return type == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is T;
    }

    /// <summary>A boxed struct of type <typeparamref name="T"/>.</summary>
    public static bool IsStruct<T>(IntPtr L, int index) where T : struct =>
        LuaValueTypes.IsMirrored(typeof(T))
            ? LuaApi.Type(L, index) == LuaApi.TypeTable
            : LuaApi.Type(L, index) == LuaApi.TypeUserdata && State(L).Objects.Get(L, index) is T;

    public static string TypeName(IntPtr L, int index)
    {
        var type = LuaApi.Type(L, index);
        if (type == LuaApi.TypeUserdata)
        {
            // Asks FromPointer directly because State would throw, and this name is needed while
            // another error is being built. Userdata that cannot be resolved is called "userdata".
            var state = LuaState.FromPointer(L);
            var value = state?.Objects.Get(L, index);
            return value?.GetType().Name ?? "userdata";
        }
        // Numbers are named by subtype: 2 is reported as integer, 2.0 as number.
        return type switch
        {
            LuaApi.TypeNone => "no value",
            LuaApi.TypeNil => "nil",
            LuaApi.TypeBoolean => "boolean",
            LuaApi.TypeLightUserdata => "light userdata",
            LuaApi.TypeNumber => LuaApi.IsInteger(L, index) != 0 ? "integer" : "number",
            LuaApi.TypeString => "string",
            LuaApi.TypeTable => "table",
            LuaApi.TypeFunction => "function",
            LuaApi.TypeThread => "thread",
            _ => "unknown",
        };
    }

    /// <summary>
    /// Callers use the result without a null test, because an L with no LuaState ends in
    /// ObjectDisposedException.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static LuaState State(IntPtr L) =>
        LuaState.FromPointer(L) ?? throw new ObjectDisposedException(nameof(LuaState));

    /// <summary>The error for an argument of the wrong type: "bad argument #i (expected expected, got type)".</summary>
    public static ArgumentException Expected(IntPtr L, int index, string expected) =>
        new($"bad argument #{index} ({expected} expected, got {TypeName(L, index)})");
}
