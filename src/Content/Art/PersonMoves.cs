/*
 * Defines the animation graph that all people share and the clips it plays. Each move is written
 * as a few whole-body poses with times, and Clip splits those into one track per part for the
 * engine. Outside code steers the graph with the flag "Walk" and the triggers "Challenge",
 * "Dance", "Defeat" and "Idle". The track paths and the hip height must match the objects that
 * PersonArt builds.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// The moves every person shares: "Idle" breathing, a bobbing "Walk" while the flag "Walk" is on, a fist-pump
/// for the trigger "Challenge", a bouncing "Dance", a "Defeat" slump held until the next move, and the trigger
/// "Idle" back to rest. Every clip keys every part, so no pose leaks from one move into the next.
/// </summary>
public static class PersonMoves
{
    private static readonly Vector3 s_zero = Vector3.Zero;

    public static AnimationGraph Graph { get; } = BuildGraph();

    /// <summary>
    /// Challenge leaves by itself through its exit time, while Dance has no exit of its own and
    /// runs until a trigger. Defeat also gives way to the "Walk" flag, so the slump is held only
    /// while that flag is off. A Challenge that ends with the flag on passes through Idle back into
    /// Walk.
    /// </summary>
    private static AnimationGraph BuildGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle", Idle()).To("Walk").WhenFlag("Walk", true);
        graph.AddState("Walk", Walk()).To("Idle").WhenFlag("Walk", false);
        graph.AddState("Challenge", Challenge()).To("Idle").AfterExitTime(1f);
        graph.AddState("Dance", Dance());
        graph.AddState("Defeat", Defeat()).To("Walk").WhenFlag("Walk", true);
        graph.StartState = "Idle";
        graph.FromAny("Challenge").WhenTrigger("Challenge");
        graph.FromAny("Dance").WhenTrigger("Dance");
        graph.FromAny("Defeat").WhenTrigger("Defeat");
        graph.FromAny("Idle").WhenTrigger("Idle");
        return graph;
    }

    /// <summary>
    /// The first and last keys are equal so that the loop closes without a jump.
    /// </summary>
    private static AnimationClip Idle() => Clip("Idle", 2f, loop: true,
        (0f, Rest(0f, 4f)),
        (1f, Rest(0.025f, 7f)),
        (2f, Rest(0f, 4f)));

    /// <summary>
    /// Each arm swings against the leg on its own side: at 0 s the left leg is 28 degrees forward
    /// and the left arm 24 back. The lift peaks at 0.15 and 0.45 s, when the legs pass each other,
    /// and the last key repeats the first.
    /// </summary>
    private static AnimationClip Walk()
    {
        // One stride each way in 0.6 s at the challengers' 2 units/s; the body rises at every footfall.
        var swing = new Vector3(28f, 0f, 0f);
        var arm = new Vector3(24f, 0f, 0f);
        return Clip("Walk", 0.6f, loop: true,
            (0f, new Pose(-swing, swing, new Vector3(4f, 0f, 0f), 0f, arm, -arm)),
            (0.15f, new Pose(s_zero, s_zero, new Vector3(4f, 0f, 0f), 0.06f, s_zero, s_zero)),
            (0.3f, new Pose(swing, -swing, new Vector3(4f, 0f, 0f), 0f, -arm, arm)),
            (0.45f, new Pose(s_zero, s_zero, new Vector3(4f, 0f, 0f), 0.06f, s_zero, s_zero)),
            (0.6f, new Pose(-swing, swing, new Vector3(4f, 0f, 0f), 0f, arm, -arm)));
    }

    /// <summary>
    /// Two pumps of the right arm between 165 and 130 degrees. The clip starts and ends in Idle's
    /// first pose, which makes the return to Idle smooth.
    /// </summary>
    private static AnimationClip Challenge()
    {
        Pose rest = Rest(0f, 4f);
        Pose up = new(s_zero, s_zero, new Vector3(-6f, 0f, 0f), 0.08f, new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, 165f));
        Pose pump = up with { Lift = 0.02f, ArmR = new Vector3(0f, 0f, 130f) };
        return Clip("Challenge", 1.4f, loop: false, (0f, rest), (0.25f, up), (0.5f, pump), (0.75f, up), (1f, pump), (1.4f, rest));
    }

    /// <summary>
    /// The left and right poses mirror each other, and the loop passes through the level-armed down
    /// pose between them.
    /// </summary>
    private static AnimationClip Dance()
    {
        Pose left = new(new Vector3(-20f, 0f, 0f), s_zero, new Vector3(0f, 0f, 10f), 0.1f, new Vector3(0f, 0f, -150f), new Vector3(0f, 0f, 40f));
        Pose right = new(s_zero, new Vector3(-20f, 0f, 0f), new Vector3(0f, 0f, -10f), 0.1f, new Vector3(0f, 0f, -40f), new Vector3(0f, 0f, 150f));
        Pose down = new(s_zero, s_zero, s_zero, 0f, new Vector3(0f, 0f, -90f), new Vector3(0f, 0f, 90f));
        return Clip("Dance", 0.8f, loop: true, (0f, down), (0.2f, left), (0.4f, down), (0.6f, right), (0.8f, down));
    }

    /// <summary>
    /// The upper body tips 32 degrees forward and sinks to 0.85 - 0.08 = 0.77; without looping, the
    /// last key is where the move ends.
    /// </summary>
    private static AnimationClip Defeat()
    {
        Pose slump = new(s_zero, s_zero, new Vector3(32f, 0f, 0f), -0.08f, new Vector3(-12f, 0f, -4f), new Vector3(-12f, 0f, 4f));
        return Clip("Defeat", 0.6f, loop: false, (0f, Rest(0f, 4f)), (0.6f, slump));
    }

    private static Pose Rest(float lift, float armSpread) =>
        new(s_zero, s_zero, s_zero, lift, new Vector3(0f, 0f, -armSpread), new Vector3(0f, 0f, armSpread));

    /// <summary>
    /// Turns the list of poses into parallel key arrays, so that every track has a key at every
    /// time and no part is left without a value.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, params (float Time, Pose Pose)[] keys)
    {
        var legL = new (float, Vector3)[keys.Length];
        var legR = new (float, Vector3)[keys.Length];
        var upper = new (float, Vector3)[keys.Length];
        var lift = new (float, Vector3)[keys.Length];
        var armL = new (float, Vector3)[keys.Length];
        var armR = new (float, Vector3)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            (float t, Pose p) = keys[i];
            legL[i] = (t, p.LegL);
            legR[i] = (t, p.LegR);
            upper[i] = (t, p.Upper);
            // The key is the part's whole local position, not an offset, so the hip height is
            // added: a lift of 0.06 gives y 0.91. Leaving it out would drop the upper body to the
            // ground.
            lift[i] = (t, new Vector3(0f, PersonArt.HipHeight + p.Lift, 0f));
            armL[i] = (t, p.ArmL);
            armR[i] = (t, p.ArmR);
        }

        return new AnimationClip(name, length, loop)
            .AddRotationTrack("LegL", legL)
            .AddRotationTrack("LegR", legR)
            .AddRotationTrack("Upper", upper)
            .AddPositionTrack("Upper", lift)
            .AddRotationTrack("Upper/ArmL", armL)
            .AddRotationTrack("Upper/ArmR", armR);
    }
}
