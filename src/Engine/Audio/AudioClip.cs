/*
 * Describes a sound by its length, sample rate and channel count, and keeps the encoded bytes for
 * the audio device. FromFile chooses a parser by the file's leading signature, and each parser
 * reads only headers, never decoding samples. Both finish in the constructor, which checks the
 * numbers and keeps the whole file, headers included, as the same array the caller passed in. The
 * properties have no setters, so a different length or format needs a new clip.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Core;

namespace Engine.Audio;

/// <summary>A sound: its length and format, and the encoded bytes the audio device decodes.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, float lengthSeconds, int frequency = 44100, int channels = 2, AudioFormat format = AudioFormat.Pcm, byte[]? data = null)
        : base(name)
    {
        // Written as a negated comparison so that NaN is rejected too; a plain "less than zero"
        // test would let it through.
        if (!(lengthSeconds >= 0)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "Clip length must be zero or more.");
        Length = lengthSeconds;
        Frequency = frequency > 0 ? frequency : throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "Frequency must be positive.");
        Channels = channels > 0 ? channels : throw new ArgumentOutOfRangeException(nameof(channels), channels, "Channel count must be positive.");
        Format = format;
        Data = data;
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Sample frames (per channel).</summary>
    public int Samples => (int)MathF.Round(Length * Frequency);

    public AudioFormat Format { get; }

    /// <summary>The encoded file, for the device; null for clips made in memory.</summary>
    public byte[]? Data { get; }

    /// <summary>Reads the length and format of a WAV (RIFF PCM or float) or Ogg Vorbis file.</summary>
    /// <exception cref="FormatException">The bytes are neither, or are truncated.</exception>
    public static AudioClip FromFile(string name, byte[] bytes)
    {
        if (bytes.Length >= 12 && Encoding.ASCII.GetString(bytes, 0, 4) == "RIFF" && Encoding.ASCII.GetString(bytes, 8, 4) == "WAVE")
            return FromWav(name, bytes);
        if (bytes.Length >= 4 && Encoding.ASCII.GetString(bytes, 0, 4) == "OggS")
            return FromOgg(name, bytes);
        throw new FormatException($"Audio '{name}' is neither WAV nor Ogg.");
    }

    /// <summary>
    /// Walks the chunks after the 12-byte RIFF header. The data branch returns at once, so the
    /// format chunk has to come first.
    /// </summary>
    private static AudioClip FromWav(string name, byte[] bytes)
    {
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = Encoding.ASCII.GetString(bytes, pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            // An oversized length ends the walk, except on the data chunk, whose length is cut
            // down below to the bytes present.
            if (size < 0 || size > bytes.Length - body && id != "data") break;
            if (id == "fmt " && body + 16 <= bytes.Length)
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id == "data")
            {
                if (channels <= 0 || rate <= 0 || bits <= 0) throw new FormatException($"WAV '{name}' has data before a valid format chunk.");
                var available = Math.Min(size, bytes.Length - body);
                // Bits round up to whole bytes, so 12-bit samples take 2. For 16-bit stereo a
                // frame is 4 bytes, and 176400 bytes at 44100 Hz give 44100 frames, or 1 second.
                var frames = available / (channels * ((bits + 7) / 8));
                return new AudioClip(name, (float)frames / rate, rate, channels, AudioFormat.Wav, bytes);
            }
            // Chunks are padded to an even size: a 5-byte body is followed by one pad byte, so the
            // walk moves 6.
            pos = body + size + (size & 1);
        }
        throw new FormatException($"WAV '{name}' has no data chunk.");
    }

    private static AudioClip FromOgg(string name, byte[] bytes)
    {
        // First page: the Vorbis identification packet ("\x01vorbis", version, channels, rate).
        if (bytes.Length < 27) throw new FormatException($"Ogg '{name}' is truncated.");
        // Byte 26 counts the segment table entries, one byte each, that sit between the 27-byte
        // page header and the packet.
        var segments = bytes[26];
        var packet = 27 + segments;
        if (packet + 16 > bytes.Length || bytes[packet] != 1 || Encoding.ASCII.GetString(bytes, packet + 1, 6) != "vorbis")
            throw new FormatException($"Ogg '{name}' is not Vorbis.");
        var channels = bytes[packet + 11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(packet + 12));
        if (channels == 0 || rate <= 0) throw new FormatException($"Ogg '{name}' has an invalid stream header.");
        // The last page's granule position is the total sample count.
        for (var i = bytes.Length - 27; i >= 0; i--)
        {
            if (bytes[i] != 'O' || bytes[i + 1] != 'g' || bytes[i + 2] != 'g' || bytes[i + 3] != 'S') continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(i + 6));
            // A page on which no packet ends carries -1, so the search goes on to an earlier page.
            if (granule < 0) continue;
            // Divides as double because a float cannot hold large sample counts exactly; 88200 at
            // 44100 Hz gives 2 seconds.
            return new AudioClip(name, (float)((double)granule / rate), rate, channels, AudioFormat.Ogg, bytes);
        }
        throw new FormatException($"Ogg '{name}' has no page with a sample position.");
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
