using System.Globalization;

namespace Tindaro.Engine;

/// <summary>Turns a ".tune" text into sound.</summary>
/// <remarks>
/// Each line is one note: timbre (sine, bell or noise), start and length in seconds, first and last pitch in hertz, and
/// loudness from 0 to 1. A "#" starts a comment.
/// </remarks>
public static class Synthesizer
{
    private const float AttackSeconds = 0.005f;

    // Silence at the end, so that an output that lags a little does not lose the last note.
    private const float TailSeconds = 0.1f;

    public static AudioClip Render(string name, string tune)
    {
        var notes = tune.Split('\n')
            .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(words => words.Length > 0)
            .Select(Note.Parse)
            .ToList();
        var samples = new float[(int)((notes.Max(note => note.Start + note.Length) + TailSeconds) * AudioClip.SampleRate)];
        foreach (var note in notes)
        {
            Add(note, samples.AsSpan((int)(note.Start * AudioClip.SampleRate), (int)(note.Length * AudioClip.SampleRate)));
        }

        return new AudioClip(name, samples);
    }

    private static void Add(Note note, Span<float> samples)
    {
        var random = new Random(1);
        float phase = 0, filtered = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            var step = MathF.Tau * float.Lerp(note.FromPitch, note.ToPitch, progress) / AudioClip.SampleRate;
            phase = (phase + step) % MathF.Tau;
            var wave = note.Timbre switch
            {
                "sine" => MathF.Sin(phase),
                "bell" => 0.75f * MathF.Sin(phase) + (0.2f * MathF.Sin(2 * phase) + 0.1f * MathF.Sin(4 * phase)) * (1 - progress),
                "noise" => filtered += Math.Min(step, 1) * (random.NextSingle() * 2 - 1 - filtered),
                _ => throw new FormatException($"There is no timbre \"{note.Timbre}\"."),
            };
            var attack = Math.Min(1, i / (AttackSeconds * AudioClip.SampleRate));
            samples[i] += wave * note.Loudness * attack * MathF.Pow(1 - progress, 2.5f);
        }
    }

    private sealed record Note(string Timbre, float Start, float Length, float FromPitch, float ToPitch, float Loudness)
    {
        public static Note Parse(string[] words)
        {
            var numbers = words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            return new Note(words[0], numbers[0], numbers[1], numbers[2], numbers[3], numbers[4]);
        }
    }
}
