/*
 * Supplies the Lua-side default values that decoding puts into tables. Push first looks for a
 * table the user registered for the message, then for one cached earlier, and only then builds one
 * from the schema and caches it under the full message name. Build picks the fields that can carry
 * a default and delegates to PushDeclared or PushZero, which convert schema values to Lua values
 * under the codec options. Results are left on top of the Lua stack, and the lookup tables used on
 * the way are removed from beneath them.
 */
using System.Globalization;
using System.Text;
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Schema;

namespace Lua.Protobuf.Codec;

/// <summary>The default-value tables of message types: set by the user, or built from the schema and cached.</summary>
internal sealed class DefaultValues
{
    private readonly IntPtr _L;
    private readonly TypeDatabase _db;
    private readonly CodecOptions _options;
    /// <summary>
    /// Stack index of the extras table. It has to be absolute, because the methods here use it at
    /// varying stack heights.
    /// </summary>
    private readonly int _extras;

    public DefaultValues(IntPtr L, TypeDatabase db, CodecOptions options, int extras)
    {
        _L = L;
        _db = db;
        _options = options;
        _extras = extras;
    }

    /// <summary>Pushes the default table of <paramref name="message"/>.</summary>
    public void Push(ProtoMessage message)
    {
        LuaApi.RawGetI(_L, _extras, ProtobufRuntime.ExtrasDefaults);
        LuaMarshal.PushString(_L, message.FullName);
        // The lookup replaces the name with the value found, so the stack holds the holder table
        // and then the result. Swapping the two and popping one drops the holder and leaves just
        // the result.
        if (LuaApi.RawGet(_L, -2) == LuaApi.TypeTable)
        {
            LuaApi.Rotate(_L, -2, 1);
            LuaApi.Pop(_L, 1);
            return;
        }
        // Removes both the failed lookup result and the holder table before the cache is tried.
        LuaApi.Pop(_L, 2);
        LuaApi.RawGetI(_L, _extras, ProtobufRuntime.ExtrasAutoDefaults);
        LuaMarshal.PushString(_L, message.FullName);
        if (LuaApi.RawGet(_L, -2) != LuaApi.TypeTable)
        {
            LuaApi.Pop(_L, 1);
            Build(message);
            // Build left the new table on top. With the name and a second reference pushed, the
            // cache sits at -4; the store consumes those two and keeps the built table for the
            // caller.
            LuaMarshal.PushString(_L, message.FullName);
            LuaApi.PushValue(_L, -2);
            LuaApi.RawSet(_L, -4);
        }
        LuaApi.Rotate(_L, -2, 1);
        LuaApi.Pop(_L, 1);
    }

    /// <summary>Pushes a special metatable ("*map" or "*array") set with pb.defaults, or nothing (returns false).</summary>
    public bool PushSpecial(string name)
    {
        LuaApi.RawGetI(_L, _extras, ProtobufRuntime.ExtrasDefaults);
        LuaMarshal.PushString(_L, name);
        if (LuaApi.RawGet(_L, -2) == LuaApi.TypeTable)
        {
            LuaApi.Rotate(_L, -2, 1);
            LuaApi.Pop(_L, 1);
            return true;
        }
        // On failure the holder and the non-table value both go, so the caller finds the stack as
        // it was and must not pop anything.
        LuaApi.Pop(_L, 2);
        return false;
    }

    /// <summary>
    /// Leaves one new table on the stack, keyed by field name. The result is cached by Push, so
    /// later decodes of the same type share it.
    /// </summary>
    private void Build(ProtoMessage message)
    {
        LuaApi.CreateTable(_L, 0, message.Fields.Count);
        foreach (ProtoField field in message.Fields)
        {
            // Repeated fields, fields with a oneof index, and message or group fields get no
            // entry, so a default never makes a oneof member look set or creates a nested table.
            if (field.IsRepeated || field.OneofIndex >= 0 || field.Type is FieldType.Message or FieldType.Group)
                continue;
            LuaMarshal.PushBytes(_L, field.NameBytes);
            if (field.DefaultValue is not null)
                PushDeclared(field);
            else
                PushZero(field, message.IsProto3);
            LuaApi.RawSet(_L, -3);
        }
    }

    /// <summary>Pushes the zero value of a field's type (a proto2 enum defaults to its first value).</summary>
    public void PushZero(ProtoField field, bool proto3)
    {
        switch (field.Type)
        {
            case FieldType.String:
            case FieldType.Bytes:
                LuaMarshal.PushBytes(_L, ReadOnlySpan<byte>.Empty);
                break;
            case FieldType.Bool:
                LuaApi.PushBoolean(_L, 0);
                break;
            case FieldType.Float:
            case FieldType.Double:
                LuaApi.PushNumber(_L, 0);
                break;
            case FieldType.Enum:
                ProtoEnum? type = _db.EnumOf(field);
                // A proto3 enum starts at 0. Otherwise the first declared value is taken, with 0
                // as the fallback when the enum type cannot be resolved.
                PushEnum(type, proto3 ? 0 : type?.FirstValue ?? 0);
                break;
            default:
                LuaApi.PushInteger(_L, 0);
                break;
        }
    }

    public void PushEnum(ProtoEnum? type, long value)
    {
        // Falls back to the integer when names are switched off, the type is unknown, or the
        // number has no name, so unrecognised enum numbers still reach Lua.
        string? name = _options.EnumAsName ? type?.NameOf(value) : null;
        if (name is null)
            LuaApi.PushInteger(_L, value);
        else
            LuaMarshal.PushString(_L, name);
    }

    /// <summary>Pushes a field's declared default, converted to its Lua value.</summary>
    public void PushDeclared(ProtoField field)
    {
        string text = field.DefaultValue ?? "";
        switch (field.Type)
        {
            case FieldType.String:
                LuaMarshal.PushString(_L, text);
                break;
            case FieldType.Bytes:
                LuaMarshal.PushBytes(_L, Unescape(text));
                break;
            case FieldType.Bool:
                LuaMarshal.PushBoolean(_L, text == "true");
                break;
            case FieldType.Float:
            case FieldType.Double:
                LuaApi.PushNumber(_L, ParseFloat(text));
                break;
            case FieldType.Enum:
                ProtoEnum? type = _db.EnumOf(field);
                // The declared text is the value's name. It is pushed as it stands when names are
                // wanted, and also when it cannot be resolved to a number.
                if (_options.EnumAsName || type is null || !type.TryGetValue(text, out int number))
                    LuaMarshal.PushString(_L, text);
                else
                    LuaApi.PushInteger(_L, number);
                break;
            default:
                if (!IntegerText.TryParse(text, out long value))
                    throw new ProtobufException($"invalid default '{text}' of field '{field.Name}'");
                // Only 64-bit types go through the Int64 option; narrower ones are plain Lua
                // integers in every mode.
                if (FieldTypes.Is64Bit(field.Type))
                    LuaValues.PushInt64(_L, value, FieldTypes.IsUnsigned64(field.Type), _options.Int64);
                else
                    LuaApi.PushInteger(_L, value);
                break;
        }
    }

    /// <summary>
    /// The three special spellings are matched before parsing. Text that does not parse as a number
    /// gives 0 instead of an exception.
    /// </summary>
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
            // A backslash that ends the text has nothing to escape and is kept as an ordinary
            // byte.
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
                    // Takes at most two hex digits, so \x4a gives 4 * 16 + 10 = 74, and a third
                    // digit would be read as an ordinary character.
                    while (digits < 2 && i + 1 < raw.Length && Uri.IsHexDigit((char)raw[i + 1]))
                    {
                        value = value * 16 + Convert.ToInt32(((char)raw[++i]).ToString(), 16);
                        digits++;
                    }
                    result.Add((byte)value);
                    break;
                case >= '0' and <= '7':
                    int octal = c - '0';
                    // The first octal digit is already in c, so at most two more follow: \101 runs
                    // 1, 8, 65 and yields the byte for 'A'.
                    for (int n = 0; n < 2 && i + 1 < raw.Length && raw[i + 1] is >= (byte)'0' and <= (byte)'7'; n++)
                        octal = octal * 8 + (raw[++i] - '0');
                    result.Add((byte)octal);
                    break;
                // Any other escaped byte stands for itself, which covers the backslash and the
                // quotes.
                default: result.Add(c); break;
            }
        }
        return result.ToArray();
    }
}
