namespace Kestrom;

/// <summary>The events that the audio controllers listen to.</summary>
public static class AudioEvents
{
    public const string PlayMusic = "PlayMusic";
    public const string StopMusic = "StopMusic";
    public const string PlayEffect = "PlayEffect";
    public const string SetEffect = "SetEffect";
    public const string SetVolume = "SetVolume";
}
