/*
 * Synthesises the launch loop as mono samples, which Program passes to WavFile. Render walks the
 * four chords, and Add mixes each note into one shared buffer through a voice function: Pad, Pluck
 * or Bass. A voice takes the time since the note began, the note's length and its frequency, and
 * shapes its own fade in and out. Scaling comes last, once all notes are summed.
 */
namespace BuiltinArt;

/// <summary>
/// The launch music: an eight-second loop at 120 beats a minute (C, A minor, F, G), a soft pad, a plucked
/// arpeggio and a bass. Note tails wrap round the loop's end, so it repeats without a seam.
/// </summary>
internal static class LaunchMusic
{
    public const int SampleRate = 16000;
    public const float Seconds = 8f;
    private const float Beat = 0.5f;

    // MIDI notes of each bar's chord, root first.
    private static readonly int[][] s_chords = [[48, 64, 67, 72], [45, 64, 69, 72], [41, 65, 69, 72], [43, 62, 67, 71]];
    private static readonly int[] s_arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render()
    {
        var samples = new float[(int)(SampleRate * Seconds)];
        for (var bar = 0; bar < s_chords.Length; bar++)
        {
            var chord = s_chords[bar];
            // A bar is four beats, or 2 seconds, so four chords fill the 8 seconds exactly;
            // changing the chord count means changing Seconds too.
            var start = bar * 4 * Beat;
            // Pads skip the root, which the bass plays, and last 0.6 seconds into the next bar so
            // the chords cross-fade.
            foreach (var note in chord[1..]) Add(samples, start, 4 * Beat + 0.6f, Frequency(note - 12), 0.05f, Pad);
            Add(samples, start, 1.6f, Frequency(chord[0] - 12), 0.22f, Bass);
            Add(samples, start + 2 * Beat, 1.6f, Frequency(chord[0] - 12), 0.16f, Bass);
            for (var step = 0; step < 8; step++)
            {
                // Only step 7 meets both conditions, so the bar's last note jumps an octave: 72
                // becomes 84 in the first chord.
                var note = chord[s_arpeggio[step]] + (step >= 4 && s_arpeggio[step] == 3 ? 12 : 0);
                Add(samples, start + step * Beat / 2f, 0.9f, Frequency(note), step % 2 == 0 ? 0.13f : 0.09f, Pluck);
            }
        }
        // Scales the loudest sample to 0.6, which leaves headroom whatever the note gains add up
        // to.
        var peak = samples.Max(MathF.Abs);
        for (var i = 0; i < samples.Length; i++) samples[i] *= 0.6f / peak;
        return samples;
    }

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes make an octave, so 57 gives 220 Hz.
    /// </summary>
    private static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static void Add(float[] samples, float start, float length, float frequency, float gain, Func<float, float, float, float> voice)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            // The modulo carries the last bar's pad, which runs from 6 to 8.6 seconds, into the
            // first 0.6 seconds of the loop.
            samples[(first + i) % samples.Length] += gain * voice(t, length, frequency);
        }
    }

    private static float Pad(float t, float length, float f)
    {
        var envelope = MathF.Min(1f, t / 0.4f) * MathF.Min(1f, (length - t) / 0.8f);
        var phase = 2f * MathF.PI * f * t;
        return envelope * (MathF.Sin(phase) + 0.35f * MathF.Sin(2f * phase + 0.3f * MathF.Sin(1.3f * t)));
    }

    private static float Pluck(float t, float length, float f)
    {
        // A 4-millisecond rise and a 50-millisecond release bring the note to zero at both ends,
        // avoiding clicks.
        var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 5.5f) * MathF.Min(1f, (length - t) / 0.05f);
        var phase = 2f * MathF.PI * f * t;
        return envelope * (MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) * MathF.Exp(-t * 8f));
    }

    private static float Bass(float t, float length, float f)
    {
        var envelope = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t * 2.2f) * MathF.Min(1f, (length - t) / 0.1f);
        return envelope * MathF.Sin(2f * MathF.PI * f * t);
    }
}
