/*
 * Plays music and effects by clip name in response to events. Init collects the clips below this
 * object into a map, registers for the audio events and applies the stored preferences; OnEvent
 * then turns each event into a change of one of the two sources. Both kinds of playing go through
 * Play, which looks up the clip.
 */
using System.Globalization;

namespace Kestrom;

/// <summary>Plays the clips of the <see cref="XAudioClip"/> holders below it: one as looping music, and one effect at a time.</summary>
public sealed class XAudioController : XBehaviour
{
    public const string EffectPreference = "isEffect";
    public const string VolumePreference = "soundVolume";

    private const float DefaultVolume = 0.5f;

    public AudioSource m_effectSource = null!;
    public AudioSource m_musicSource = null!;

    /// <summary>
    /// Names are compared by ordinal, so case matters. A holder without a clip still has its entry,
    /// with null.
    /// </summary>
    private SortedDictionary<string, AudioClip?> m_audioMap = null!;

    public override void Init()
    {
        m_audioMap = new(StringComparer.Ordinal);
        foreach (var holder in Object.GetAllInChildren<XAudioClip>())
        {
            // The first holder with a name wins; later ones of the same name are ignored.
            m_audioMap.TryAdd(holder.Object.Name, holder.AudioClip);
        }

        RegisterEvent(AudioEvents.PlayMusic);
        RegisterEvent(AudioEvents.StopMusic);
        RegisterEvent(AudioEvents.PlayEffect);
        RegisterEvent(AudioEvents.SetEffect);
        RegisterEvent(AudioEvents.SetVolume);
        // Effects are on only when the stored number is exactly 1. The stored volume applies to
        // the music alone.
        m_effectSource.Enabled = Preferences.GetInt(EffectPreference) == 1;
        m_musicSource.Volume = Preferences.GetFloat(VolumePreference, DefaultVolume);
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        switch (eventName)
        {
            case AudioEvents.PlayMusic:
                Play(m_musicSource, args.GetArgv<string>(0), loops: true);
                break;
            case AudioEvents.StopMusic:
                m_musicSource.Stop();
                break;
            case AudioEvents.PlayEffect:
                Play(m_effectSource, args.GetArgv<string>(0), loops: false);
                break;
            case AudioEvents.SetEffect:
                // Switches the source itself, which Play checks before it starts an effect.
                m_effectSource.Enabled = args.GetArgv<bool>(0);
                break;
            case AudioEvents.SetVolume:
                // Any real number will do, not only a float: a plain 0.3 in C# is a double.
                m_musicSource.Volume = Convert.ToSingle(args.GetArgv(0), CultureInfo.InvariantCulture);
                break;
        }
    }

    private void Play(AudioSource source, string? clipName, bool loops)
    {
        // A missing name, an unknown one and a holder without a clip all end here, and what the
        // source was playing goes on. A disabled source, by contrast, is skipped without an error.
        if (clipName is null || m_audioMap.TryGet(clipName) is not { } clip)
        {
            XLog.Error("play audio {0} = null", clipName);
        }
        else if (source.Enabled)
        {
            (source.Clip, source.Loop) = (clip, loops);
            source.Play();
        }
    }
}
