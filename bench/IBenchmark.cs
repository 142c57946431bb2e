namespace CartridgeDuel.Bench;

/// <summary>
/// One benchmark of the suite. Every non-abstract implementation in this assembly is found and run by
/// <see cref="Program"/>; each prints its figures through the reporter as "name: value unit (goal: ...)".
/// </summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(BenchReporter report);
}
