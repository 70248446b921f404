/*
 * Fixed mappings from a field's declared type to its schema name, its pack/unpack format character
 * and its wire encoding. The methods are independent switches without state, so a new field type
 * must be considered in each one. Their fallbacks differ: the name lookups and Format report an
 * unlisted type as "unknown" or null, while WireTypeOf treats it as a varint and IsPackable
 * accepts it.
 */
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Schema;

internal static class FieldTypes
{
    /// <summary>
    /// A value outside the list yields "unknown" instead of an exception.
    /// </summary>
    public static string Name(FieldType type) => type switch
    {
        FieldType.Double => "double",
        FieldType.Float => "float",
        FieldType.Int64 => "int64",
        FieldType.UInt64 => "uint64",
        FieldType.Int32 => "int32",
        FieldType.Fixed64 => "fixed64",
        FieldType.Fixed32 => "fixed32",
        FieldType.Bool => "bool",
        FieldType.String => "string",
        FieldType.Group => "group",
        FieldType.Message => "message",
        FieldType.Bytes => "bytes",
        FieldType.UInt32 => "uint32",
        FieldType.Enum => "enum",
        FieldType.SFixed32 => "sfixed32",
        FieldType.SFixed64 => "sfixed64",
        FieldType.SInt32 => "sint32",
        FieldType.SInt64 => "sint64",
        _ => "unknown",
    };

    /// <summary>
    /// Reverses Name for all but "group" and "message", which give null just as an unrecognised
    /// name does. Matching is case-sensitive.
    /// </summary>
    public static FieldType? FromName(string name) => name switch
    {
        "double" => FieldType.Double,
        "float" => FieldType.Float,
        "int64" => FieldType.Int64,
        "uint64" => FieldType.UInt64,
        "int32" => FieldType.Int32,
        "fixed64" => FieldType.Fixed64,
        "fixed32" => FieldType.Fixed32,
        "bool" => FieldType.Bool,
        "string" => FieldType.String,
        "bytes" => FieldType.Bytes,
        "uint32" => FieldType.UInt32,
        "enum" => FieldType.Enum,
        "sfixed32" => FieldType.SFixed32,
        "sfixed64" => FieldType.SFixed64,
        "sint32" => FieldType.SInt32,
        "sint64" => FieldType.SInt64,
        _ => null,
    };

    /// <summary>The pack/unpack format character of a scalar type.</summary>
    public static char? Format(FieldType type) => type switch
    {
        FieldType.Double => 'F',
        FieldType.Float => 'f',
        FieldType.Int64 => 'I',
        FieldType.UInt64 => 'U',
        FieldType.Int32 => 'i',
        FieldType.Fixed64 => 'X',
        FieldType.Fixed32 => 'x',
        FieldType.Bool => 'b',
        FieldType.String or FieldType.Bytes or FieldType.Message => 's',
        FieldType.UInt32 => 'u',
        FieldType.Enum => 'v',
        FieldType.SFixed32 => 'y',
        FieldType.SFixed64 => 'Y',
        FieldType.SInt32 => 'j',
        FieldType.SInt64 => 'J',
        _ => null,
    };

    /// <summary>
    /// Describes one unpacked value. Bool, enum, the plain integers and the zigzag sint types all
    /// reach the varint default; a packed run is length-delimited whatever its elements are.
    /// </summary>
    public static WireType WireTypeOf(FieldType type) => type switch
    {
        FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
        FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
        FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
        FieldType.Group => WireType.StartGroup,
        _ => WireType.Varint,
    };

    /// <summary>
    /// Packed elements follow one another without tags, so each must show its own end, as varints
    /// and fixed-width values do.
    /// </summary>
    public static bool IsPackable(FieldType type) =>
        type is not (FieldType.String or FieldType.Bytes or FieldType.Message or FieldType.Group);

    /// <summary>
    /// Covers integers only: Double is eight bytes wide on the wire but gives false here.
    /// </summary>
    public static bool Is64Bit(FieldType type) =>
        type is FieldType.Int64 or FieldType.UInt64 or FieldType.SInt64 or FieldType.Fixed64 or FieldType.SFixed64;

    /// <summary>
    /// Lua integers are signed 64-bit, so values of these types from 2^63 up would appear negative
    /// if passed through unchanged.
    /// </summary>
    public static bool IsUnsigned64(FieldType type) => type is FieldType.UInt64 or FieldType.Fixed64;
}
