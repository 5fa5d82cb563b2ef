using Tindaro.Benchmarks;

// Runs every benchmark, or only those whose name contains one of the arguments.
var report = new Report();
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

foreach (var type in benchmarks)
{
    Console.WriteLine(type.Name);
    ((IBenchmark)Activator.CreateInstance(type)!).Run(report);
}

Console.WriteLine(report.Missed == 0 ? "Every budget is met." : $"{report.Missed} budgets missed.");
return report.Missed == 0 ? 0 : 1;
