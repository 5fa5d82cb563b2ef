namespace Tindaro.Engine;

/// <summary>Plays an <see cref="AnimationClip"/> on its object, from the moment it is created.</summary>
public sealed class AnimationPlayer : Component
{
    public AnimationClip? Clip { get; set; }

    /// <summary>How many seconds into the clip it is.</summary>
    public float Time { get; set; }

    /// <summary>Whether game time moves it on; otherwise its user sets <see cref="Time"/> and calls <see cref="Sample"/>.</summary>
    public bool FollowsClock { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        (Time, IsPlaying) = (0, Clip is not null);
        Sample();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Poses the object for <see cref="Time"/>. A clip that does not loop stops playing at its end.</summary>
    public void Sample()
    {
        Clip?.Sample(Object, Time);
        IsPlaying &= Clip is not null && (Clip.Loops || Time < Clip.Seconds);
    }

    protected override void OnCreate() => Play();

    protected override void OnFrame()
    {
        if (IsPlaying && FollowsClock)
        {
            Time += Clock.DeltaTime;
            Sample();
        }
    }
}
