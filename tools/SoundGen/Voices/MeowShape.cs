namespace KittenNap.SoundGen.Voices;

/// <summary>
/// How one meow goes: its length, the pitch it starts at, peaks at (at <see cref="PeakAt"/> of its length)
/// and ends at, how bright it sounds, an optional purring trill at the start, and its loudness.
/// </summary>
public sealed record MeowShape(
    float Duration,
    float StartHz,
    float PeakHz,
    float EndHz,
    float PeakAt = 0.35f,
    float Brightness = 1f,
    float Trill = 0f,
    float Gain = 1f,
    float Formant = 1.3f);
