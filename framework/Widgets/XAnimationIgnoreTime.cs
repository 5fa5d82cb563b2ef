namespace Kestrom;

/// <summary>Plays the animation on its object in real time, also while the game clock stands still.</summary>
public sealed class XAnimationIgnoreTime : Component
{
    private AnimationPlayer? m_animation;

    protected override void OnEnable() => m_animation?.FollowsClock = false;

    protected override void OnFirstFrame()
    {
        m_animation = Object.Get<AnimationPlayer>();

        // With both clocks moving it on, it would play at double speed.
        m_animation?.FollowsClock = false;
    }

    protected override void OnFrame()
    {
        if (m_animation is { IsPlaying: true })
        {
            m_animation.Time += Clock.UnscaledDeltaTime;
            m_animation.Sample();
        }
    }

    protected override void OnDisable() => m_animation?.FollowsClock = true;
}
