namespace Tindaro.Game;

/// <summary>Plays the <see cref="AudioKind"/> in its body, or else the click, cutting off the effect before it.</summary>
public sealed class XPlayAudioCommand : XCommand
{
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private AudioSource? _source;

    public override void OnExecute(IMessage message)
    {
        var path = (message.Body as AudioKind? ?? AudioKind.Click).AudioType2Path();
        if (_source is null or { IsDestroyed: true })
        {
            _source = Camera.Main?.Object.Get<AudioSource>();
        }

        if (!_clips.TryGetValue(path, out var clip))
        {
            _clips[path] = clip = Resources.Load<AudioClip>(path);
        }

        _source?.Clip = clip;
        _source?.Volume = XGame.GameModel.Volume;
        _source?.Play();
    }
}
