namespace KittenNap.Engine;

/// <summary>One sound playing on the audio backend; the default value is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static AudioVoice None => default;

    public bool IsNone => Id == 0;
}
