namespace KittenNap.Engine;

/// <summary>One play that the silent backend received: which clip, how loud, looping or not, and when (unscaled seconds).</summary>
public readonly record struct AudioPlayRecord(AudioVoice Voice, AudioClip Clip, float Volume, bool Loop, double StartTime);
