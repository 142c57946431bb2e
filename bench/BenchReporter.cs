/*
 * Prints each benchmark figure as one console line, rounding to four decimals below 10, otherwise
 * to one.
 */
using System.Globalization;

namespace CartridgeDuel.Bench;

public sealed class BenchReporter
{
    public void Figure(string name, double value, string unit, string goal)
    {
        string text = value.ToString(value < 10 ? "0.####" : "0.#", CultureInfo.InvariantCulture);
        Console.WriteLine($"{name}: {text} {unit} (goal: {goal})");
    }
}
