using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Lua.Generator.Model;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Lua.Generator;

/// <summary>How a C# type crosses the Lua stack: the test, read and push expressions the wrappers use.</summary>
internal static class TypeMarshalling
{
    private const string M = "global::Lua.Binding.LuaMarshal";
    private const string V = "global::Lua.Binding.LuaValueTypes";
    private const string Api = "global::Lua.Native.LuaApi";

    private static readonly Dictionary<string, string> Mirrored = new()
    {
        ["System.Numerics.Vector2"] = "Vector2",
        ["System.Numerics.Vector3"] = "Vector3",
        ["System.Numerics.Vector4"] = "Vector4",
        ["System.Numerics.Quaternion"] = "Quaternion",
        ["System.Numerics.Plane"] = "Plane",
        ["Engine.Mathematics.Color"] = "Color",
        ["Engine.Platform.Touch"] = "Touch",
    };

    public static string Name(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string FullName(ITypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat).Replace("global::", "");

    /// <summary>The fragments wrappers use to test, read and push values of the type.</summary>
    public static TypeRef Ref(ITypeSymbol type) =>
        new(Name(type), Check(type, TypeRef.Slot), Read(type, TypeRef.Slot), Push(type, TypeRef.Slot), Rank(type));

    private static bool IsMirrored(ITypeSymbol type) => Mirrored.ContainsKey(FullName(type));

    private static bool IsDelegate(ITypeSymbol type) => type.TypeKind == TypeKind.Delegate;

    private static bool IsIntegral(SpecialType t) => t is SpecialType.System_SByte or SpecialType.System_Byte
        or SpecialType.System_Int16 or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32
        or SpecialType.System_Int64 or SpecialType.System_UInt64 or SpecialType.System_Char;

    private static bool IsFloating(SpecialType t) =>
        t is SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal;

    private static ITypeSymbol? NullableInner(ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } n ? n.TypeArguments[0] : null;

    private static bool IsBytes(ITypeSymbol type) =>
        type is IArrayTypeSymbol { Rank: 1, ElementType.SpecialType: SpecialType.System_Byte };

    private static string? GenericName(ITypeSymbol type) =>
        type is INamedTypeSymbol { IsGenericType: true } n ? n.OriginalDefinition.ToDisplayString() : null;

    /// <summary>Whether wrappers can pass values of this type.</summary>
    public static bool IsSupported(ITypeSymbol type)
    {
        if (type.IsRefLikeType || type is IPointerTypeSymbol or IFunctionPointerTypeSymbol or ITypeParameterSymbol) return false;
        if (type is IErrorTypeSymbol) return false;
        if (NullableInner(type) is { } inner) return IsSupported(inner);
        if (type is IArrayTypeSymbol array) return array.Rank == 1 && IsSupported(array.ElementType);
        if (type is INamedTypeSymbol named && named.TypeArguments.Any(a => !IsSupported(a))) return false;
        return true;
    }

    /// <summary>Overload order of a parameter type: lower ranks are tried first.</summary>
    private static int Rank(ITypeSymbol type)
    {
        if (NullableInner(type) is { } inner) return Rank(inner);
        var s = type.SpecialType;
        if (s == SpecialType.System_Boolean) return 0;
        if (IsIntegral(s)) return 1;
        if (IsFloating(s)) return 2;
        if (type.TypeKind == TypeKind.Enum) return 3;
        if (s == SpecialType.System_String) return 4;
        if (IsBytes(type)) return 5;
        if (IsMirrored(type) || type.IsValueType) return 6;
        if (FullName(type) == "Lua.LuaFunction") return 8;
        if (IsDelegate(type)) return 9;
        if (s == SpecialType.System_Object) return 11;
        if (type is IArrayTypeSymbol || FullName(type) == "Lua.LuaTable" || IsCollection(type)) return 10;
        return 7;
    }

    private static bool IsCollection(ITypeSymbol type) => GenericName(type) is "System.Collections.Generic.List<T>"
        or "System.Collections.Generic.Dictionary<TKey, TValue>";

    /// <summary>Expression testing whether the Lua value at <paramref name="i"/> fits the type.</summary>
    private static string Check(ITypeSymbol type, string i)
    {
        if (NullableInner(type) is { } inner) return $"({M}.IsNone(L, {i}) || {Check(inner, i)})";
        var s = type.SpecialType;
        if (s == SpecialType.System_Boolean) return $"{M}.IsBoolean(L, {i})";
        if (IsIntegral(s) || type.TypeKind == TypeKind.Enum) return $"{M}.IsInteger(L, {i})";
        if (IsFloating(s)) return $"{M}.IsNumber(L, {i})";
        if (s == SpecialType.System_String || IsBytes(type)) return $"{M}.IsString(L, {i})";
        if (s == SpecialType.System_Object) return "true";
        if (Mirrored.TryGetValue(FullName(type), out var mirroredName)) return $"{V}.Is{mirroredName}(L, {i})";
        if (type.IsValueType) return $"{M}.IsStruct<{Name(type)}>(L, {i})";
        var full = FullName(type);
        if (full == "Lua.LuaFunction") return $"{M}.IsFunction(L, {i})";
        if (full == "Lua.LuaTable") return $"{M}.IsTableOrNil(L, {i})";
        if (IsDelegate(type)) return $"({M}.IsFunction(L, {i}) || {M}.IsObject<{Name(type)}>(L, {i}))";
        if (type is IArrayTypeSymbol || IsCollection(type)) return $"({M}.IsTableOrNil(L, {i}) || {M}.IsObject<{Name(type)}>(L, {i}))";
        return $"{M}.IsObject<{Name(type)}>(L, {i})";
    }

    /// <summary>Expression reading the Lua value at <paramref name="i"/> as the type.</summary>
    private static string Read(ITypeSymbol type, string i)
    {
        if (NullableInner(type) is { } inner)
            return $"({M}.IsNone(L, {i}) ? default({Name(type)}) : ({Name(type)}){Read(inner, i)})";
        switch (type.SpecialType)
        {
            case SpecialType.System_Boolean: return $"{M}.ToBoolean(L, {i})";
            case SpecialType.System_Int32: return $"{M}.ToInt32(L, {i})";
            case SpecialType.System_Int64: return $"{M}.ToInt64(L, {i})";
            case SpecialType.System_Single: return $"{M}.ToSingle(L, {i})";
            case SpecialType.System_Double: return $"{M}.ToDouble(L, {i})";
            case SpecialType.System_Decimal: return $"(decimal){M}.ToDouble(L, {i})";
            case SpecialType.System_String: return $"{M}.ToStringValue(L, {i})";
            case SpecialType.System_Object: return $"{M}.ToAny(L, {i})";
        }
        if (IsIntegral(type.SpecialType)) return $"checked(({Name(type)}){M}.ToInt64(L, {i}))";
        if (IsBytes(type)) return $"{M}.ToBytes(L, {i})";
        if (type.TypeKind == TypeKind.Enum) return $"{M}.ToEnum<{Name(type)}>(L, {i})";
        if (Mirrored.TryGetValue(FullName(type), out var mirrored)) return $"{V}.To{mirrored}(L, {i})";
        if (type.IsValueType) return $"{M}.ToStruct<{Name(type)}>(L, {i})";
        var full = FullName(type);
        if (full == "Lua.LuaFunction") return $"{M}.ToFunction(L, {i})";
        if (full == "Lua.LuaTable") return $"{M}.ToTable(L, {i})";
        if (IsDelegate(type)) return $"{M}.ToDelegate<{Name(type)}>(L, {i})";
        if (type is IArrayTypeSymbol array) return $"{M}.ToArray<{Name(array.ElementType)}>(L, {i})";
        var named = (INamedTypeSymbol)type;
        switch (GenericName(type))
        {
            case "System.Collections.Generic.List<T>": return $"{M}.ToList<{Name(named.TypeArguments[0])}>(L, {i})";
            case "System.Collections.Generic.Dictionary<TKey, TValue>":
                return $"{M}.ToDictionary<{Name(named.TypeArguments[0])}, {Name(named.TypeArguments[1])}>(L, {i})";
        }
        return $"{M}.ToObject<{Name(type)}>(L, {i})";
    }

    /// <summary>Statement pushing <paramref name="value"/> of the type.</summary>
    private static string Push(ITypeSymbol type, string value)
    {
        if (NullableInner(type) is { } inner)
            return $"{{ var __v = {value}; if (__v.HasValue) {{ {Push(inner, "__v.Value")} }} else {Api}.PushNil(L); }}";
        var s = type.SpecialType;
        if (s == SpecialType.System_Boolean) return $"{Api}.PushBoolean(L, {value} ? 1 : 0);";
        if (IsIntegral(s)) return $"{Api}.PushInteger(L, (long){value});";
        if (IsFloating(s)) return $"{Api}.PushNumber(L, (double){value});";
        if (s == SpecialType.System_String) return $"{M}.PushString(L, {value});";
        if (IsBytes(type)) return $"{M}.PushBytes(L, {value});";
        if (type.TypeKind == TypeKind.Enum) return $"{Api}.PushInteger(L, (long){value});";
        if (Mirrored.TryGetValue(FullName(type), out var mirrored)) return $"{V}.Push{mirrored}(L, {value});";
        if (type.IsReferenceType && s != SpecialType.System_Object && type.TypeKind != TypeKind.Interface
            && !FullName(type).StartsWith("Lua.Lua", System.StringComparison.Ordinal))
            return $"{M}.PushObject(L, {value});";
        return $"{M}.PushAny(L, {value});";
    }

    /// <summary>C# literal of a parameter's default value.</summary>
    public static string DefaultValue(IParameterSymbol p)
    {
        var type = p.Type;
        var value = p.ExplicitDefaultValue;
        if (value == null) return $"default({Name(type)})";
        if (type.TypeKind == TypeKind.Enum) return $"({Name(type)})({Literal(value)})";
        if (NullableInner(type) is { TypeKind: TypeKind.Enum } e) return $"({Name(e)})({Literal(value)})";
        return Literal(value);
    }

    private static string Literal(object value) => value switch
    {
        bool b => b ? "true" : "false",
        string s => SymbolDisplay.FormatLiteral(s, quote: true),
        char c => SymbolDisplay.FormatLiteral(c, quote: true),
        float f => float.IsNaN(f) ? "float.NaN" : float.IsPositiveInfinity(f) ? "float.PositiveInfinity"
            : float.IsNegativeInfinity(f) ? "float.NegativeInfinity" : f.ToString("R", CultureInfo.InvariantCulture) + "f",
        double d => double.IsNaN(d) ? "double.NaN" : double.IsPositiveInfinity(d) ? "double.PositiveInfinity"
            : double.IsNegativeInfinity(d) ? "double.NegativeInfinity" : d.ToString("R", CultureInfo.InvariantCulture) + "d",
        decimal m => m.ToString(CultureInfo.InvariantCulture) + "m",
        long l => l.ToString(CultureInfo.InvariantCulture) + "L",
        ulong ul => ul.ToString(CultureInfo.InvariantCulture) + "UL",
        uint ui => ui.ToString(CultureInfo.InvariantCulture) + "U",
        _ => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "default",
    };
}
