using System.Globalization;
using System.Text;
using Lua.Protobuf.Schema;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Codec;

/// <summary>The default-value tables of message types: set by the user, or built from the schema and cached.</summary>
internal sealed class DefaultValues
{
    private readonly IntPtr _l;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    private readonly int _extras;

    public DefaultValues(IntPtr l, TypeDatabase db, CodecOptions options, int extras)
    {
        _l = l;
        _db = db;
        _options = options;
        _extras = extras;
    }

    /// <summary>Pushes the default table of <paramref name="message"/>.</summary>
    public void Push(ProtoMessage message)
    {
        lua_rawgeti(_l, _extras, ProtobufRuntime.ExtrasDefaults);
        PushString(_l, message.FullName);
        if (lua_rawget(_l, -2) == TypeTable)
        {
            lua_rotate(_l, -2, 1);
            Pop(_l, 1);
            return;
        }
        Pop(_l, 2);
        lua_rawgeti(_l, _extras, ProtobufRuntime.ExtrasAutoDefaults);
        PushString(_l, message.FullName);
        if (lua_rawget(_l, -2) != TypeTable)
        {
            Pop(_l, 1);
            Build(message);
            PushString(_l, message.FullName);
            lua_pushvalue(_l, -2);
            lua_rawset(_l, -4);
        }
        lua_rotate(_l, -2, 1);
        Pop(_l, 1);
    }

    /// <summary>Pushes a special metatable ("*map" or "*array") set with pb.defaults, or nothing (returns false).</summary>
    public bool PushSpecial(string name)
    {
        lua_rawgeti(_l, _extras, ProtobufRuntime.ExtrasDefaults);
        PushString(_l, name);
        if (lua_rawget(_l, -2) == TypeTable)
        {
            lua_rotate(_l, -2, 1);
            Pop(_l, 1);
            return true;
        }
        Pop(_l, 2);
        return false;
    }

    private void Build(ProtoMessage message)
    {
        lua_createtable(_l, 0, message.Fields.Count);
        foreach (ProtoField field in message.Fields)
        {
            if (field.IsRepeated || field.OneofIndex >= 0 || field.Type is FieldType.Message or FieldType.Group)
                continue;
            PushBytes(_l, field.NameBytes);
            if (field.DefaultValue is not null)
                PushDeclared(field);
            else
                PushZero(field, message.IsProto3);
            lua_rawset(_l, -3);
        }
    }

    /// <summary>Pushes the zero value of a field's type (a proto2 enum defaults to its first value).</summary>
    public void PushZero(ProtoField field, bool proto3)
    {
        switch (field.Type)
        {
            case FieldType.String:
            case FieldType.Bytes:
                PushBytes(_l, ReadOnlySpan<byte>.Empty);
                break;
            case FieldType.Bool:
                lua_pushboolean(_l, 0);
                break;
            case FieldType.Float:
            case FieldType.Double:
                lua_pushnumber(_l, 0);
                break;
            case FieldType.Enum:
                ProtoEnum? type = _db.EnumOf(field);
                PushEnum(type, proto3 ? 0 : type?.FirstValue ?? 0);
                break;
            default:
                lua_pushinteger(_l, 0);
                break;
        }
    }

    public void PushEnum(ProtoEnum? type, long value)
    {
        string? name = _options.EnumAsName ? type?.NameOf(value) : null;
        if (name is null)
            lua_pushinteger(_l, value);
        else
            PushString(_l, name);
    }

    /// <summary>Pushes a field's declared default, converted to its Lua value.</summary>
    public void PushDeclared(ProtoField field)
    {
        string text = field.DefaultValue ?? "";
        switch (field.Type)
        {
            case FieldType.String:
                PushString(_l, text);
                break;
            case FieldType.Bytes:
                PushBytes(_l, Unescape(text));
                break;
            case FieldType.Bool:
                PushBoolean(_l, text == "true");
                break;
            case FieldType.Float:
            case FieldType.Double:
                lua_pushnumber(_l, ParseFloat(text));
                break;
            case FieldType.Enum:
                ProtoEnum? type = _db.EnumOf(field);
                if (_options.EnumAsName || type is null || !type.TryGetValue(text, out int number))
                    PushString(_l, text);
                else
                    lua_pushinteger(_l, number);
                break;
            default:
                if (!IntegerText.TryParse(text, out long value))
                    throw new ProtobufException($"invalid default '{text}' of field '{field.Name}'");
                if (FieldTypes.Is64Bit(field.Type))
                    LuaValues.PushInt64(_l, value, FieldTypes.IsUnsigned64(field.Type), _options.Int64);
                else
                    lua_pushinteger(_l, value);
                break;
        }
    }

    private static double ParseFloat(string text) => text switch
    {
        "inf" => double.PositiveInfinity,
        "-inf" => double.NegativeInfinity,
        "nan" => double.NaN,
        _ => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : 0,
    };

    /// <summary>Undoes the C escaping of bytes defaults in descriptors.</summary>
    private static byte[] Unescape(string text)
    {
        byte[] raw = Encoding.UTF8.GetBytes(text);
        var result = new List<byte>(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\' || i + 1 >= raw.Length)
            {
                result.Add(raw[i]);
                continue;
            }
            byte c = raw[++i];
            switch ((char)c)
            {
                case 'n': result.Add((byte)'\n'); break;
                case 'r': result.Add((byte)'\r'); break;
                case 't': result.Add((byte)'\t'); break;
                case 'x':
                    int value = 0, digits = 0;
                    while (digits < 2 && i + 1 < raw.Length && Uri.IsHexDigit((char)raw[i + 1]))
                    {
                        value = value * 16 + Convert.ToInt32(((char)raw[++i]).ToString(), 16);
                        digits++;
                    }
                    result.Add((byte)value);
                    break;
                case >= '0' and <= '7':
                    int octal = c - '0';
                    for (int n = 0; n < 2 && i + 1 < raw.Length && raw[i + 1] is >= (byte)'0' and <= (byte)'7'; n++)
                        octal = octal * 8 + (raw[++i] - '0');
                    result.Add((byte)octal);
                    break;
                default: result.Add(c); break;
            }
        }
        return result.ToArray();
    }
}
