/*
 * Starts voices on the host's audio and disposes them by its own timekeeping, without asking a
 * voice whether it has finished. The main clip counts down in OnFrame, while each one-shot carries
 * an end time on the real clock. Disabling the component releases both kinds.
 */
namespace Tindaro.Engine;

/// <summary>Plays one clip at a time, and any number of one-shot effects beside it.</summary>
public sealed class AudioSource : Component
{
    private readonly List<(IVoice Voice, double End)> _oneShots = [];
    private IVoice? _voice;
    private float _secondsLeft;
    private bool _isPaused;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying => _voice is not null && !_isPaused;

    /// <summary>How many seconds of the clip have been played.</summary>
    public float Time => _voice is null || Clip is null ? 0 : Clip.Seconds - _secondsLeft;

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            _voice?.Volume = field;
        }
    } = 1;

    /// <summary>Plays the clip from its start, cutting off what was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
        {
            _voice = Application.Current.Host.Audio.Play(Clip, Volume);
            _secondsLeft = Clip.Seconds;
        }
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsRunning)
        {
            // The volume is fixed here; later changes to Volume reach only the main voice.
            _oneShots.Add((Application.Current.Host.Audio.Play(clip, Volume * volumeScale), Clock.RealTime + clip.Seconds));
        }
    }

    /// <summary>
    /// Without a voice the right side is not evaluated, so _isPaused stays false.
    /// </summary>
    public void Pause() => _voice?.Paused = _isPaused = true;

    public void Resume() => _voice?.Paused = _isPaused = false;

    public void Stop()
    {
        _voice?.Dispose();
        _voice = null;
        _isPaused = false;
    }

    protected override void OnFrame()
    {
        ReleaseOneShots(Clock.RealTime);
        // The short circuit halts the countdown during a pause, so the remaining time is kept.
        if (IsPlaying && (_secondsLeft -= Clock.UnscaledDeltaTime) < 0)
        {
            Stop();
            if (Loop)
            {
                Play();
            }
        }
    }

    protected override void OnDisable()
    {
        Stop();
        // Infinity exceeds every end time, so unfinished one-shots are released too.
        ReleaseOneShots(double.PositiveInfinity);
    }

    private void ReleaseOneShots(double now)
    {
        // Runs backwards because RemoveAt shifts only entries already visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].End < now)
            {
                _oneShots[i].Voice.Dispose();
                _oneShots.RemoveAt(i);
            }
        }
    }
}
