using System.Collections;

namespace Kestrom;

/// <summary>Plays the audio sources below it by the names of their clips. It starts to listen on its second frame.</summary>
public sealed class XSoundController : XBehaviour
{
    /// <summary>The share of a clip that must have played before a further request starts it again.</summary>
    private const float RestartAfter = 0.5f;

    private readonly Dictionary<string, AudioSource> m_audioMap = [];

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (args.GetArgv<string>(0) is not { } clipName || m_audioMap.TryGet(clipName) is not { } source)
        {
            return;
        }

        if (eventName == AudioEvents.StopMusic)
        {
            source.Stop();
        }
        else if (!source.IsPlaying
            || (args.GetArgvCount() == 2 && args.GetArgv<bool>(1))
            || source.Time / source.Clip?.Seconds > RestartAfter)
        {
            source.Play();
        }
    }

    protected override void OnFirstFrame() => StartRoutine(StartListening());

    private IEnumerator StartListening()
    {
        yield return null;
        foreach (var source in Object.GetAllInChildren<AudioSource>())
        {
            // A built-in clip bears the whole name of its file.
            if (source.Clip is { } clip)
            {
                m_audioMap.TryAdd(Path.GetFileNameWithoutExtension(clip.Name), source);
            }
        }

        XLog.Debug("Sound Controller");
        RegisterEvent(AudioEvents.PlayMusic);
        RegisterEvent(AudioEvents.StopMusic);
        RegisterEvent(AudioEvents.PlayEffect);
    }
}
