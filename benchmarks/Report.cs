namespace Tindaro.Benchmarks;

/// <summary>Prints each measured figure beside its budget and remembers whether any was missed.</summary>
public sealed class Report
{
    /// <summary>How long a frame may take in a window of each size.</summary>
    public static IReadOnlyList<((int, int) Window, int Milliseconds)> FrameBudgets { get; } = [((540, 960), 8), ((1080, 1920), 16)];

    public int Missed { get; private set; }

    public void Figure(string what, double measured, double budget, string unit)
    {
        var met = measured <= budget;
        if (!met)
        {
            Missed++;
        }

        Console.WriteLine($"  {(met ? "ok  " : "MISS")} {what,-62} {measured,10:0.###} of at most {budget:0.###} {unit}");
    }

    /// <summary>Prints a figure that has no budget.</summary>
    public static void Note(string what, double measured, string unit) =>
        Console.WriteLine($"       {what,-62} {measured,10:0.###} {unit}");

    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(percent / 100 * sorted.Count) - 1];
    }
}
