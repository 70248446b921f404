using Engine.Audio;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>Reads WAV and Ogg Vorbis files as engine audio clips.</summary>
public static class AudioDecoder
{
    public static AudioClip Decode(string assetName, byte[] bytes)
    {
        try
        {
            return AudioClip.FromFile(Path.GetFileNameWithoutExtension(assetName), bytes);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>Registers the decoder for ".wav" and ".ogg" files.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".wav", Decode);
        decoders.Register(".ogg", Decode);
    }
}
