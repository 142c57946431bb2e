using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Console;

public static partial class ConsoleRigBuilder
{
    /// <summary>The d-pad hand's flags, held while an arrow of the on-screen gamepad is held.</summary>
    public const string PadLeft = "PadLeft";
    public const string PadRight = "PadRight";
    public const string PadUp = "PadUp";
    public const string PadDown = "PadDown";

    /// <summary>Seconds into the plug animation at which the cartridge clicks home.</summary>
    public const float InsertSeconds = 0.3f;

    /// <summary>
    /// Resting place of the slot point; the raised one is 1.1 higher, and the plug clip moves
    /// between them.
    /// </summary>
    private static readonly Vector3 SlotInserted = new(0f, BodyHeight / 2f, 0f);
    private static readonly Vector3 SlotRaised = new(0f, (BodyHeight / 2f) + 1.1f, 0f);
    private static readonly Vector3 LeftThumbRest = new(-0.35f, -0.3f, -0.12f);
    private static readonly Vector3 RightThumbRest = new(0.35f, -0.35f, -0.12f);
    /// <summary>The two round buttons' places on the right pad, console units.</summary>
    public static readonly Vector3 OneOffset = new(0.16f, 0.12f, 0f);

    public static readonly Vector3 TwoOffset = new(-0.2f, -0.14f, 0f);

    // Idle, then the slide: the slot point (and the cartridge under it) drops in, clicks at the insertion and settles.
    private static AnimationGraph PlugGraph()
    {
        var plug = new AnimationClip(PlugCart.PlugTrigger, 0.5f)
            .AddPositionTrack("Console/SnapCart", (0f, SlotRaised), (InsertSeconds, SlotInserted), (0.38f, SlotInserted + new Vector3(0f, 0.06f, 0f)), (0.5f, SlotInserted))
            .AddEvent(InsertSeconds, nameof(AnimEvent.InvokeTriggerEvent));
        var graph = new AnimationGraph();
        graph.AddState("Idle");
        graph.AddState(PlugCart.PlugTrigger, plug).To("Idle").AfterExitTime(1f);
        graph.FromAny(PlugCart.PlugTrigger).WhenTrigger(PlugCart.PlugTrigger);
        return graph;
    }

    private static AnimationGraph LeftPadGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Idle", PadPose("PadIdle", Vector3.Zero, LeftThumbRest));
        AddHeldState(graph, PadLeft, new Vector3(0f, -14f, 0f), new Vector3(-0.22f, 0f, -0.1f));
        AddHeldState(graph, PadRight, new Vector3(0f, 14f, 0f), new Vector3(0.22f, 0f, -0.1f));
        // The thumb rises less than it drops: 0.12 up keeps its tip under the screen's bottom edge (console y -0.14).
        AddHeldState(graph, PadUp, new Vector3(14f, 0f, 0f), new Vector3(0f, 0.12f, -0.1f));
        AddHeldState(graph, PadDown, new Vector3(-14f, 0f, 0f), new Vector3(0f, -0.22f, -0.1f));
        return graph;
    }

    /// <summary>
    /// The flag's name also names the state and its clip. Held states link only to and from Idle,
    /// so a change of direction passes through the rest pose.
    /// </summary>
    private static void AddHeldState(AnimationGraph graph, string flag, Vector3 tilt, Vector3 thumb)
    {
        graph.AddState(flag, PadPose(flag, tilt, thumb)).To("Idle").WhenFlag(flag, false);
        graph.States[0].To(flag).WhenFlag(flag, true);
    }

    /// <summary>
    /// The thumb starts from its rest place and arrives together with the pad's tilt at 0.08 s; for
    /// Idle both thumb keys are the same.
    /// </summary>
    private static AnimationClip PadPose(string name, Vector3 tilt, Vector3 thumb) =>
        new AnimationClip(name, 0.08f)
            .AddRotationTrack("DPad", (0.08f, tilt))
            .AddPositionTrack("Thumb", (0f, LeftThumbRest), (0.08f, thumb));

    private static AnimationGraph RightPadGraph()
    {
        // The button sinks 0.06 along +z, away from the thumb, which stays at z -0.12 and only
        // slides across to it.
        Vector3 pressed = OneOffset + new Vector3(0f, 0f, 0.06f);
        Vector3 thumbOnOne = OneOffset + new Vector3(0.05f, -0.05f, -0.12f);
        // Button and thumb reach the press together at 0.05 s and are back at rest at 0.18 s, so a
        // tap plays in full without a held flag.
        var press = new AnimationClip(Gameplay.Console.ButtonManager.PressB1, 0.18f)
            .AddPositionTrack("One", (0f, OneOffset), (0.05f, pressed), (0.18f, OneOffset))
            .AddPositionTrack("Thumb", (0f, RightThumbRest), (0.05f, thumbOnOne), (0.18f, RightThumbRest));
        var graph = new AnimationGraph();
        graph.AddState("Idle");
        graph.AddState(Gameplay.Console.ButtonManager.PressB1, press).To("Idle").AfterExitTime(1f);
        graph.FromAny(Gameplay.Console.ButtonManager.PressB1).WhenTrigger(Gameplay.Console.ButtonManager.PressB1);
        return graph;
    }
}
