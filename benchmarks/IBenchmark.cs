namespace Tindaro.Benchmarks;

/// <summary>A group of measurements; every implementation in this project is run.</summary>
public interface IBenchmark
{
    void Run(Report report);
}
