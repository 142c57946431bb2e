using System.Numerics;
using CartridgeDuel.Engine.Animation;

namespace CartridgeDuel.Content.Economy;

/// <summary>
/// The bag's own graph: the cover swings open about the spine on "OpenBag" and shut on "CloseBag" (the book then
/// hides); on "TurnPage" a blank leaf sweeps across, right to left for a forward turn ("Page" ±1) and back for a
/// backward one (±2). Shared by every copy.
/// </summary>
internal static class BagAnimations
{
    /// <summary>Seconds; the cover takes as long as the hand's rise, a turn fits the HUD's 0.833 s between turns.</summary>
    private const float CoverSeconds = 0.5f;
    private const float TurnSeconds = 0.6f;
    private const float CoverOpenDegrees = -175f;

    public static readonly AnimationGraph Graph = Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph();
        graph.AddState("Closed", Hold("Closed", 0f, false));
        graph.AddState("Opening", Cover("Opening", 0f, CoverOpenDegrees, true)).To("Open").AfterExitTime();
        graph.AddState("Open", Hold("Open", CoverOpenDegrees, true));
        graph.AddState("Closing", Cover("Closing", CoverOpenDegrees, 0f, false)).To("Closed").AfterExitTime();
        graph.AddState("TurnForward", Turn("TurnForward", 0f, 180f)).To("Open").AfterExitTime();
        graph.AddState("TurnBack", Turn("TurnBack", 180f, 0f)).To("Open").AfterExitTime();
        graph.FromAny("Opening").WhenTrigger("OpenBag");
        graph.FromAny("Closing").WhenTrigger("CloseBag");
        graph.FromAny("TurnForward").WhenTrigger("TurnPage").When("Page", ConditionTest.Greater, -1.5f).When("Page", ConditionTest.Less, 1.5f);
        graph.FromAny("TurnBack").WhenTrigger("TurnPage").When("Page", ConditionTest.Greater, 1.5f);
        graph.FromAny("TurnBack").WhenTrigger("TurnPage").When("Page", ConditionTest.Less, -1.5f);
        return graph;
    }

    private static AnimationClip Hold(string name, float coverDegrees, bool shown) =>
        new AnimationClip(name, 0.1f, loop: true)
            .AddRotationTrack("Book/Cover", (0f, new Vector3(0f, coverDegrees, 0f)))
            .AddActiveTrack("Book", (0f, shown));

    /// <summary>The book shows at the start of an opening and hides at the end of a closing.</summary>
    private static AnimationClip Cover(string name, float from, float to, bool opening) =>
        new AnimationClip(name, CoverSeconds)
            .AddRotationTrack("Book/Cover", (0f, new Vector3(0f, from, 0f)), (CoverSeconds, new Vector3(0f, to, 0f)))
            .AddActiveTrack("Book", (0f, true), (CoverSeconds, opening));

    private static AnimationClip Turn(string name, float from, float to) =>
        new AnimationClip(name, TurnSeconds)
            .AddRotationTrack("Book/Leaf", (0f, new Vector3(0f, from, 0f)), (TurnSeconds, new Vector3(0f, to, 0f)))
            .AddActiveTrack("Book/Leaf", (0f, true), (TurnSeconds, false));
}
