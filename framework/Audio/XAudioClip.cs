namespace Kestrom;

/// <summary>Holds a clip for the <see cref="XAudioController"/> above it, under the name of its object.</summary>
public sealed class XAudioClip : Component
{
    public AudioClip? m_audioClip;

    public AudioClip? AudioClip => m_audioClip;
}
