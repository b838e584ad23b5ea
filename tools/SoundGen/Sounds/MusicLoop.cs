using KittenNap.SoundGen.Dsp;
using KittenNap.SoundGen.Voices;

namespace KittenNap.SoundGen.Sounds;

/// <summary>
/// A gentle lullaby in F major at 80 beats a minute: twelve bars (36 s) of pad chords, a soft bass, a quiet
/// arpeggio and a music-box tune. Notes are written into a circular buffer, so a tail that runs past the end
/// rings on at the start, and the reverb is run as if the loop had been playing: the seam is seamless.
/// </summary>
public static class MusicLoop
{
    private const float Beat = 0.75f;
    private const float Bar = Beat * 4;

    // Chord of each bar as MIDI notes (root first); two chords in a bar split it in halves.
    private static readonly int[][][] Chords =
    [
        [[53, 57, 60]], [[57, 60, 64]], [[58, 62, 65]], [[53, 57, 60]],
        [[50, 53, 57]], [[58, 62, 65]], [[55, 58, 62]], [[48, 52, 55]],
        [[53, 57, 60]], [[57, 60, 64]], [[58, 62, 65], [48, 52, 55]], [[53, 57, 60]],
    ];

    // The tune in eighth notes, 0 for a rest.
    private static readonly int[][] Tune =
    [
        [72, 0, 77, 0, 76, 0, 72, 0], [69, 0, 72, 0, 76, 0, 0, 0],
        [74, 0, 77, 0, 74, 72, 70, 0], [69, 0, 0, 0, 65, 0, 69, 72],
        [74, 0, 77, 0, 81, 0, 79, 77], [74, 0, 0, 0, 70, 0, 74, 0],
        [79, 0, 77, 0, 74, 0, 70, 0], [72, 0, 76, 0, 79, 0, 0, 0],
        [81, 0, 79, 77, 76, 0, 77, 0], [76, 0, 72, 0, 69, 0, 72, 0],
        [74, 0, 70, 0, 72, 0, 76, 0], [77, 0, 0, 0, 72, 0, 0, 0],
    ];

    public static float Seconds => Chords.Length * Bar;

    public static float[] Render()
    {
        var s = Signal.Seconds(Seconds);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            float start = bar * Bar;
            var chords = Chords[bar];
            float part = Bar / chords.Length;
            for (int ci = 0; ci < chords.Length; ci++)
            {
                var chord = chords[ci];
                float at = start + ci * part;
                foreach (int n in chord)
                    AddLooped(s, Bell.Pad(Bell.Midi(n), part, 0.5f, 1.2f), at, 0.06f);
                AddLooped(s, Bell.Pluck(Bell.Midi(chord[0] - 12), part, 0.6f), at, 0.22f);
                if (part >= Bar) AddLooped(s, Bell.Pluck(Bell.Midi(chord[0] - 12 + 7), Bar / 2, 0.5f), at + Bar / 2, 0.14f);
                int[] arp = [chord[0] + 12, chord[2] + 12, chord[1] + 12, chord[2] + 12];
                for (int k = 0; k < (int)(part / Beat); k++)
                    AddLooped(s, Bell.Pluck(Bell.Midi(arp[k % 4]), 0.9f, 0.28f), at + k * Beat + Beat / 2, 0.055f);
            }
            var tune = Tune[bar];
            for (int e = 0; e < tune.Length; e++)
                if (tune[e] != 0)
                    AddLooped(s, Bell.MusicBox(Bell.Midi(tune[e]), 2.2f, 0.8f), start + e * Beat / 2, 0.2f);
        }
        var warm = Biquad.LowPass(5200);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++)
            {
                float v = warm.Process(s[i]);
                if (pass == 1) s[i] = v;
            }
        Reverb.ApplyLooped(s, 0.3f, 1.1f, 0.8f);
        Signal.Normalize(s, 0.7f);
        return s;
    }

    /// <summary>Adds a note at a time in the loop; whatever runs past the end wraps round to the start.</summary>
    private static void AddLooped(float[] loop, float[] note, float atSeconds, float gain)
    {
        int start = (int)MathF.Round(atSeconds * Signal.Rate);
        for (int i = 0; i < note.Length; i++)
            loop[(start + i) % loop.Length] += note[i] * gain;
    }
}
