/*
 * Runs either one scripted desktop session, when the arguments begin with the child command and a
 * scene name, or the benchmarks that reflection finds in this assembly, in ordinal name order and
 * sharing one reporter.
 */
using System.Reflection;
using CartridgeDuel.Bench;
using CartridgeDuel.Bench.Scripted;
using CartridgeDuel.Desktop.Hosting;

// A child run of the desktop benchmark: the real app, composed with the content that scripts it into a screen.
if (args.Length >= 2 && args[0] == DesktopBenchmark.ChildCommand && Enum.TryParse(args[1], ignoreCase: true, out BenchScene scene))
{
    return DesktopApp.Run(args[2..], new BenchContent(scene));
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
