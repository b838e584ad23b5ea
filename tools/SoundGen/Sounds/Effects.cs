/*
 * Pairs clip names with functions that render them, so nothing is synthesised until the caller
 * invokes one. The composed clips start from a silent buffer, mix voices into it at offsets in
 * seconds, and end in Finish for reverb, level and fades; the numbered meows and the purr return
 * their voice's buffer directly. The buffer length is a hard limit, since MixInto drops whatever
 * runs past it. Seeds are fixed in each recipe, and where two voices share one Rng, the order of
 * the calls affects the sound.
 */
using KittenNap.SoundGen.Dsp;
using KittenNap.SoundGen.Voices;

namespace KittenNap.SoundGen.Sounds;

/// <summary>The game's sound effects, by clip name. Every clip has its own noise seed, so runs repeat exactly.</summary>
public static class Effects
{
    /// <summary>The clips played by name from the effects folder.</summary>
    public static IEnumerable<(string Name, Func<float[]> Make)> Sfx()
    {
        yield return ("Meow_1", () => Meow.Render(new MeowShape(0.34f, 720, 1020, 820, 0.3f), new Rng(11)));
        yield return ("Meow_2", () => Meow.Render(new MeowShape(0.62f, 600, 960, 560, 0.4f, 1.05f), new Rng(12)));
        yield return ("Meow_3", () => Meow.Render(new MeowShape(0.42f, 560, 700, 1060, 0.45f, 0.95f, Trill: 0.8f), new Rng(13)));
        yield return ("Meow_4", () => Meow.Render(new MeowShape(0.24f, 920, 1240, 1040, 0.35f, 1.1f, Formant: 1.45f), new Rng(14)));
        yield return ("Meow_5", () => Meow.Render(new MeowShape(0.56f, 480, 790, 470, 0.42f, 0.85f, Gain: 0.9f, Formant: 1.2f), new Rng(15)));
        yield return ("Kitten_Success", KittenSuccess);
        yield return ("Level_Success", LevelSuccess);
        yield return ("Kitty_Purr", () => Noises.Purr(1.6f, new Rng(21)));
        yield return ("Kitten_Sad", KittenSad);
        yield return ("Kitten_Angry", KittenAngry);
        yield return ("Pop", Pop);
        yield return ("Bed_Purchase", BedPurchase);
        yield return ("SESSION_START", SessionStart);
        yield return ("Undo", Undo);
        yield return ("Hint", Hint);
    }

    /// <summary>The reward animation's clips, loaded from the top of the audio folder.</summary>
    public static IEnumerable<(string Name, Func<float[]> Make)> Rewards()
    {
        yield return ("ResourceExplosion", ResourceExplosion);
        yield return ("ResourceLanded", ResourceLanded);
    }

    /// <summary>
    /// Works in place and keeps the length, so the reverb tail has only the room left in the
    /// buffer. Normalising follows the reverb so that the finished mix reaches the peak; the gains
    /// in a recipe therefore only balance its layers against each other. The fades come last and
    /// bring both end samples to zero.
    /// </summary>
    private static float[] Finish(float[] s, float peak = 0.8f, float reverb = 0.18f)
    {
        // Size 0.8 shortens the comb delays, the first from 1557 to 1245 samples, and feedback 0.7
        // dies away sooner than the default 0.78.
        if (reverb > 0) Reverb.Apply(s, reverb, 0.8f, 0.7f);
        Signal.Normalize(s, peak);
        Signal.FadeEnds(s, 0.002f, 0.04f);
        return s;
    }

    private static float[] KittenSuccess()
    {
        var s = Signal.Seconds(1.1f);
        // A rising C major arpeggio. The last chime starts at 0.225 s and ends at 1.025 s, inside
        // the 1.1 s buffer.
        float[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
            Signal.MixInto(s, Bell.Chime(Bell.Midi(notes[i]), 0.8f, 0.35f), i * 0.075f, i == 3 ? 0.8f : 0.6f);
        // Render already levels the meow to 0.62 times its Gain, here 0.31, so the mix gain of
        // 0.35 leaves it at about 0.11, well under the chimes.
        Signal.MixInto(s, Meow.Render(new MeowShape(0.22f, 900, 1200, 1150, 0.5f, 1f, Gain: 0.5f, Formant: 1.45f), new Rng(31)), 0.02f, 0.35f);
        return Finish(s);
    }

    private static float[] LevelSuccess()
    {
        var s = Signal.Seconds(2.6f);
        float[] run = [72, 76, 79, 84, 88];
        for (int i = 0; i < run.Length; i++)
            Signal.MixInto(s, Bell.MusicBox(Bell.Midi(run[i]), 1.6f, 0.7f), i * 0.11f, 0.55f);
        foreach (float n in (float[])[72, 76, 79, 84])
            Signal.MixInto(s, Bell.Pad(Bell.Midi(n), 1.3f, 0.25f, 0.9f), 0.5f, 0.18f);
        Signal.MixInto(s, Bell.Chime(Bell.Midi(96), 1.4f, 0.6f), 0.55f, 0.5f);
        var sparkle = new Rng(41);
        // Range returns fractions, so these chimes fall between semitones as well as on them, from
        // note 96 up to 105. They start from 0.6 s to 1.14 s.
        for (int i = 0; i < 7; i++)
            Signal.MixInto(s, Bell.Chime(Bell.Midi(96 + sparkle.Range(0, 9)), 0.4f, 0.12f), 0.6f + i * 0.09f, 0.18f);
        return Finish(s, 0.82f, 0.28f);
    }

    private static float[] KittenSad()
    {
        var s = Signal.Seconds(1.3f);
        Signal.MixInto(s, Meow.Render(new MeowShape(0.95f, 760, 820, 420, 0.22f, 0.8f, Formant: 1.15f), new Rng(51)), 0, 0.9f);
        // Pad adds its release to the length asked for: 0.7 + 0.4 s from 0.05 s ends at 1.15 s,
        // within 1.3 s.
        foreach (float n in (float[])[62, 65, 69])
            Signal.MixInto(s, Bell.Pad(Bell.Midi(n), 0.7f, 0.2f, 0.4f), 0.05f, 0.08f);
        return Finish(s, 0.75f);
    }

    private static float[] KittenAngry()
    {
        var s = Signal.Seconds(0.75f);
        // The hiss and the growl share this generator, so a change to what the hiss draws also
        // changes the noise in the growl.
        var rng = new Rng(61);
        Signal.MixInto(s, Noises.Hiss(0.32f, rng), 0, 0.35f);
        var grumble = Meow.Render(new MeowShape(0.36f, 330, 420, 280, 0.3f, 0.9f, Trill: 1f, Formant: 1.05f), rng);
        Signal.MixInto(s, grumble, 0.22f, 0.9f);
        return Finish(s, 0.7f, 0.1f);
    }

    private static float[] Pop()
    {
        var s = Signal.Seconds(0.2f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Signal.Time(i);
            // The pitch climbs from 320 Hz towards 1200 Hz with a time constant of 18 ms, passing
            // about 876 Hz after the first 18 ms.
            float hz = 320 + 880 * (1 - MathF.Exp(-t / 0.018f));
            // Summing the phase step by step keeps the wave continuous while the pitch moves. Only
            // its fraction goes to the sine, so the float keeps its precision.
            phase += hz / Signal.Rate;
            s[i] = MathF.Sin((float)(2 * Math.PI * (phase % 1.0))) * Envelope.Pluck(t, 0.003f, 0.04f);
        }
        return Finish(s, 0.7f, 0.08f);
    }

    private static float[] BedPurchase()
    {
        var s = Signal.Seconds(1.5f);
        // Two octaves of the C major pentatonic scale, up to G. The ninth chime starts at 0.44 s,
        // just before the closing tine at 0.5 s.
        float[] pentatonic = [72, 74, 76, 79, 81, 84, 86, 88, 91];
        for (int i = 0; i < pentatonic.Length; i++)
            Signal.MixInto(s, Bell.Chime(Bell.Midi(pentatonic[i]), 0.7f, 0.25f), i * 0.055f, 0.45f);
        Signal.MixInto(s, Noises.Whoosh(0.55f, 500, 4000, new Rng(71)), 0, 0.25f);
        Signal.MixInto(s, Bell.MusicBox(Bell.Midi(96), 0.9f, 0.5f), 0.5f, 0.5f);
        return Finish(s, 0.8f, 0.25f);
    }

    /// <summary>A move taken back: a soft swish that falls, and two plucks stepping down, the move's landing played backwards.</summary>
    private static float[] Undo()
    {
        var s = Signal.Seconds(0.45f);
        Signal.MixInto(s, Noises.Whoosh(0.22f, 2600, 700, new Rng(91)), 0, 0.3f);
        Signal.MixInto(s, Bell.Pluck(Bell.Midi(79), 0.3f, 0.35f), 0.02f, 0.6f);
        // 0.35 s from 0.1 s ends exactly with the 0.45 s buffer, so a longer or later pluck needs
        // a longer buffer.
        Signal.MixInto(s, Bell.Pluck(Bell.Midi(74), 0.35f, 0.4f), 0.1f, 0.55f);
        return Finish(s, 0.65f, 0.1f);
    }

    /// <summary>A hint: a bright rising twinkle of three chimes.</summary>
    private static float[] Hint()
    {
        var s = Signal.Seconds(0.9f);
        // Up a fourth, then a fifth, which makes an octave in all; the last chime is the loudest.
        float[] notes = [88, 93, 100];
        for (int i = 0; i < notes.Length; i++)
            Signal.MixInto(s, Bell.Chime(Bell.Midi(notes[i]), 0.5f, 0.18f), i * 0.07f, i == 2 ? 0.5f : 0.4f);
        Signal.MixInto(s, Bell.Pad(Bell.Midi(76), 0.5f, 0.05f, 0.35f), 0, 0.12f);
        return Finish(s, 0.6f, 0.22f);
    }

    private static float[] SessionStart()
    {
        var s = Signal.Seconds(1.9f);
        Signal.MixInto(s, Bell.MusicBox(Bell.Midi(79), 1.5f, 0.8f), 0, 0.6f);
        Signal.MixInto(s, Bell.MusicBox(Bell.Midi(84), 1.5f, 0.9f), 0.22f, 0.7f);
        // An open C major chord under the two tines. With its release each pad lasts 1.6 s and
        // ends at 1.75 s of 1.9 s.
        foreach (float n in (float[])[60, 67, 72, 76])
            Signal.MixInto(s, Bell.Pad(Bell.Midi(n), 0.9f, 0.3f, 0.7f), 0.15f, 0.12f);
        return Finish(s, 0.75f, 0.3f);
    }

    private static float[] ResourceExplosion()
    {
        var s = Signal.Seconds(0.9f);
        // The whoosh takes this generator first and the chime pitches come after it, so swapping
        // the two would change the notes.
        var rng = new Rng(81);
        Signal.MixInto(s, Noises.Whoosh(0.4f, 2400, 600, rng), 0, 0.45f);
        for (int i = 0; i < 6; i++)
            Signal.MixInto(s, Bell.Chime(Bell.Midi(88 + rng.Range(0, 10)), 0.45f, 0.12f), 0.03f + i * 0.045f, 0.3f);
        return Finish(s, 0.7f, 0.15f);
    }

    private static float[] ResourceLanded()
    {
        var s = Signal.Seconds(0.3f);
        Signal.MixInto(s, Bell.Chime(Bell.Midi(93), 0.3f, 0.07f), 0, 0.7f);
        // The quieter second chime, a fifth higher, follows by 25 ms and ends at 0.275 s of 0.3 s.
        Signal.MixInto(s, Bell.Chime(Bell.Midi(100), 0.25f, 0.05f), 0.025f, 0.35f);
        return Finish(s, 0.6f, 0.05f);
    }
}
