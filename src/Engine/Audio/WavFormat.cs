namespace KittenNap.Engine;

/// <summary>What the header of a WAV file says about its samples.</summary>
internal readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, long SampleFrames)
{
    public float LengthSeconds => SampleRate == 0 ? 0 : (float)((double)SampleFrames / SampleRate);
}
