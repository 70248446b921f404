/*
 * Keeps the codec's settings and changes them by option name. Set is the only way to alter a
 * property after construction, since the setters are private; it maps each known string to one
 * property and reports whether it knew the name. Options that change how enums and 64-bit integers
 * are represented also advance a counter, which lets holders of cached values notice that they are
 * stale.
 */
namespace Lua.Protobuf.Codec;

/// <summary>The switches of <c>pb.option</c>.</summary>
internal sealed class CodecOptions
{
    public bool EnumAsName { get; private set; } = true;
    public Int64Mode Int64 { get; private set; } = Int64Mode.Number;
    public DefaultsMode Defaults { get; private set; } = DefaultsMode.Auto;
    public bool DecodeHooks { get; private set; }
    public bool EncodeHooks { get; private set; }
    public bool EncodeDefaultValues { get; private set; }
    public bool EncodeOrder { get; private set; }
    public bool DecodeDefaultArray { get; private set; }
    public bool DecodeDefaultMessage { get; private set; }

    /// <summary>Bumped whenever an option that shapes decoded values changes (cached default tables depend on it).</summary>
    public int ValueShapeVersion { get; private set; }

    /// <summary>
    /// Names match exactly, case included. An unknown name changes nothing and returns false,
    /// leaving the caller to report it.
    /// </summary>
    public bool Set(string name)
    {
        switch (name)
        {
            // The counter advances even if the value stays the same: setting this twice on a new
            // instance takes it from 0 to 2.
            case "enum_as_name": EnumAsName = true; ValueShapeVersion++; break;
            case "enum_as_value": EnumAsName = false; ValueShapeVersion++; break;
            case "int64_as_number": Int64 = Int64Mode.Number; ValueShapeVersion++; break;
            case "int64_as_string": Int64 = Int64Mode.String; ValueShapeVersion++; break;
            case "int64_as_hexstring": Int64 = Int64Mode.HexString; ValueShapeVersion++; break;
            // The four default modes exclude one another, so the last one set wins; they leave the
            // counter alone.
            case "auto_default_values": Defaults = DefaultsMode.Auto; break;
            case "no_default_values": Defaults = DefaultsMode.None; break;
            case "use_default_values": Defaults = DefaultsMode.Copy; break;
            case "use_default_metatable": Defaults = DefaultsMode.Metatable; break;
            // Affects decoding only; the encode hooks have their own pair of names below.
            case "enable_hooks": DecodeHooks = true; break;
            case "disable_hooks": DecodeHooks = false; break;
            case "enable_enchooks": EncodeHooks = true; break;
            case "disable_enchooks": EncodeHooks = false; break;
            case "encode_default_values": EncodeDefaultValues = true; break;
            case "no_encode_default_values": EncodeDefaultValues = false; break;
            case "encode_order": EncodeOrder = true; break;
            case "no_encode_order": EncodeOrder = false; break;
            case "decode_default_array": DecodeDefaultArray = true; break;
            case "no_decode_default_array": DecodeDefaultArray = false; break;
            case "decode_default_message": DecodeDefaultMessage = true; break;
            case "no_decode_default_message": DecodeDefaultMessage = false; break;
            default: return false;
        }
        return true;
    }
}
