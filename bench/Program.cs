using System.Reflection;
using CartridgeDuel.Bench;
using CartridgeDuel.Bench.Hosting;

// A child run of a windowed benchmark: the real app, composed with the content that scripts it into a screen and
// measured through the host's loop hooks.
if (args.Length >= 1 && args[0] == DesktopBenchmark.ChildCommand)
{
    return ChildRun.Run(args[1..]);
}

string? filter = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--filter" && i + 1 < args.Length)
    {
        filter = args[++i];
    }
}

var reporter = new BenchReporter();
// Sorting reads Name, so each benchmark is constructed, through a parameterless constructor, even
// if the filter then skips it.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal);

foreach (IBenchmark benchmark in benchmarks)
{
    // Part of a name is enough: "--filter physics" runs both physics2d and physics3d.
    if (filter != null && !benchmark.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    {
        continue;
    }

    benchmark.Run(reporter);
}

return 0;
