/*
 * Pairs samples with a fixed rate, so 22050 samples make a clip of 0.5 seconds.
 */
namespace Tindaro.Engine;

/// <summary>A mono sound.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    public ReadOnlySpan<float> Samples => samples;

    public float Seconds => (float)samples.Length / SampleRate;
}
