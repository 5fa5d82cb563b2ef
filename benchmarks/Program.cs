using System.Diagnostics;
using Tindaro.Benchmarks;

// Runs every benchmark, or only those whose name contains one of the arguments.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name)
    .ToList();

if (benchmarks is [var only])
{
    var report = new Report();
    Console.WriteLine(only.Name);
    ((IBenchmark)Activator.CreateInstance(only)!).Run(report);
    return report.Missed == 0 ? 0 : 1;
}

// Each gets a process of its own, so that none inherits another's memory or compiled code.
var failed = benchmarks.Where(type => !RunAlone(type)).Select(type => type.Name).ToList();
Console.WriteLine(failed.Count == 0 ? "Every budget is met." : $"Budgets are missed in {string.Join(", ", failed)}.");
return failed.Count == 0 ? 0 : 1;

static bool RunAlone(Type benchmark)
{
    using var process = Process.Start("dotnet", [benchmark.Assembly.Location, benchmark.Name]);
    process.WaitForExit();
    return process.ExitCode == 0;
}
