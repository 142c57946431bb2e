/*
 * Collects the tallies of a random run, which the driver updates as it plays, and turns them into
 * one line that serves as test output and as failure message.
 */
namespace CartridgeDuel.Drivers;

/// <summary>What a random run met: its frames, duels and practice runs, and every broken invariant (the first few kept in words).</summary>
public sealed class RandomPlayReport
{
    private const int KeptViolations = 10;

    public int Frames { get; set; }

    public int Errors { get; set; }

    public string? FirstError { get; set; }

    public int Duels { get; set; }

    public int StuckDuels { get; set; }

    public int Bringings { get; set; }

    public int Practices { get; set; }

    public int Bumps { get; set; }

    public float LongestDuel { get; set; }

    public int ViolationCount { get; private set; }

    public List<string> Violations { get; } = new();

    /// <summary>
    /// Counts each call but keeps only the first ten texts, so a fault repeated every frame cannot
    /// flood the report: after 500 calls the count is 500 and the list still holds 10.
    /// </summary>
    public void Violation(string what)
    {
        ViolationCount++;
        if (Violations.Count < KeptViolations)
        {
            Violations.Add(what);
        }
    }

    public override string ToString() =>
        $"{Frames} frames, {Errors} errors, {Duels} duels ({StuckDuels} stuck, longest {LongestDuel:0} s), {Bringings} challengers brought, {Practices} practice runs, {Bumps} bumps, " +
        $"{ViolationCount} broken invariants{(Violations.Count > 0 ? ": " + string.Join("; ", Violations) : "")}{(FirstError != null ? "; first error: " + FirstError : "")}";
}
