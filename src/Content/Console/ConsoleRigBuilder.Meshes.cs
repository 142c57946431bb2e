/*
 * Builds the console rig's geometry and the console's animated parts, in console units except for
 * the sparkles. The mesh methods gather boxes, cylinders and capsules in a MeshBuilder and return
 * one named mesh. The part methods place objects under the console transform given by Build and
 * hang meshes on them; the two pad methods return the animation controllers that Build stores in
 * the rig. SparkleTemplate builds a burst template with its own clip, which Build hands to the
 * cartridge slot.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Console;

public static partial class ConsoleRigBuilder
{
    // Console units (a tenth of a world unit); the face looks along -z, towards the eye.
    private const float BodyWidth = 2f;
    private const float BodyHeight = 2.7f;
    private const float BodyDepth = 0.35f;
    /// <summary>
    /// Front surface at z = -0.175; a smaller z is nearer the eye. ScreenCentre keeps its own fixed
    /// z of -0.23, so a BodyDepth above 0.38 would push the bezel's front past the screen.
    /// </summary>
    private const float Face = -BodyDepth / 2f;

    private static readonly Color s_shell = Color.FromHex("#FF5A5F");
    private static readonly Color s_shellLight = Color.FromHex("#FF8A80");
    private static readonly Color s_bezel = Color.FromHex("#2B2D42");
    private static readonly Color s_pad = Color.FromHex("#3A3D5C");
    private static readonly Color s_buttonOne = Color.FromHex("#FFD23F");
    private static readonly Color s_buttonTwo = Color.FromHex("#3A86FF");
    private static readonly Color s_skin = Color.FromHex("#F2B48C");
    private static readonly Color s_sleeve = Color.FromHex("#2EC4B6");

    /// <summary>Where the d-pad and the two round buttons sit on the face, console units.</summary>
    public static readonly Vector3 LeftPadCentre = new(-0.55f, -0.6f, Face);

    public static readonly Vector3 RightPadCentre = new(0.55f, -0.6f, Face);

    public static readonly Vector3 SelectCentre = new(-0.22f, -1.08f, Face);

    public static readonly Vector3 StartCentre = new(0.22f, -1.08f, Face);

    /// <summary>
    /// Turns a cylinder's y axis onto z, so its round cap looks at the player.
    /// </summary>
    private static readonly Vector3 s_faceUp = new(-90f, 0f, 0f);

    private static Mesh BuildBodyMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(BodyWidth, BodyHeight, BodyDepth), s_shell);
        b.AddBox(new Vector3(0f, 0f, Face - 0.01f), new Vector3(BodyWidth - 0.16f, BodyHeight - 0.16f, 0.02f), s_shellLight);
        // The bezel's front lies at Face - 0.04 = -0.215, just behind the screen at -0.23. Its
        // size leaves a border of 0.09 round the 1.6 by 1.28 picture.
        b.AddBox(new Vector3(0f, ScreenCentre.Y, Face - 0.02f), new Vector3(1.78f, 1.46f, 0.04f), s_bezel);
        b.AddBox(new Vector3(0f, BodyHeight / 2f, 0f), new Vector3(0.9f, 0.08f, 0.22f), s_bezel);

        // Start and select pills, and the speaker slots at the bottom right.
        b.AddBox(SelectCentre - new Vector3(0f, 0f, 0.03f), new Vector3(0.3f, 0.09f, 0.04f), s_pad);
        b.AddBox(StartCentre - new Vector3(0f, 0f, 0.03f), new Vector3(0.3f, 0.09f, 0.04f), s_pad);
        for (int i = 0; i < 4; i++)
        {
            b.AddBox(new Vector3(0.55f + (i * 0.09f), -1.12f + (i * 0.05f), Face - 0.02f), new Vector3(0.04f, 0.22f, 0.02f), s_bezel);
        }

        return b.Build("ConsoleBody");
    }

    /// <summary>
    /// Both hands share one mesh: side is -1, then 1, which mirrors each x offset and the sleeve's
    /// z tilt. The palms reach from 0.94 to 1.3 in x, so they overlap the body's edge at 1.
    /// </summary>
    private static Mesh BuildHandsMesh()
    {
        var b = new MeshBuilder();
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * ((BodyWidth / 2f) + 0.12f);

            // Palm wrapped round the console's side, fingers behind it, a sleeve going down out of view.
            b.AddBox(new Vector3(x, -0.75f, 0.05f), new Vector3(0.36f, 1.0f, 0.6f), s_skin);
            b.AddBox(new Vector3(side * 0.55f, -0.55f, BodyDepth / 2f + 0.1f), new Vector3(0.9f, 0.9f, 0.22f), s_skin);
            b.At(new Vector3(x + (side * 0.05f), -1.35f, 0.25f), new Vector3(-25f, 0f, side * -12f));
            b.AddCylinder(new Vector3(0f, -1.6f, 0f), 0.32f, 1.6f, s_sleeve, 8);
            // At places the shapes added after it, so this goes back to the origin before the next
            // hand's boxes.
            b.At(Vector3.Zero);
        }

        return b.Build("ConsoleHands");
    }

    private static Mesh BuildDPadMesh()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, -0.04f), new Vector3(0.54f, 0.18f, 0.08f), s_pad);
        b.AddBox(new Vector3(0f, 0f, -0.04f), new Vector3(0.18f, 0.54f, 0.08f), s_pad);
        return b.Build("ConsoleDPad");
    }

    private static Mesh BuildRoundButtonMesh(string name, Color color)
    {
        var b = new MeshBuilder().At(Vector3.Zero, s_faceUp);
        b.AddCylinder(Vector3.Zero, 0.14f, 0.09f, color, 10);
        return b.Build(name);
    }

    /// <summary>
    /// Modelled for the left pad; BuildRightPad mirrors it with an x scale of -1.
    /// </summary>
    private static Mesh BuildThumbMesh()
    {
        var b = new MeshBuilder().At(Vector3.Zero, new Vector3(0f, 0f, 60f));
        b.AddCapsule(new Vector3(0f, -0.1f, 0f), 0.12f, 0.55f, s_skin, 8, 2);
        return b.Build("ConsoleThumb");
    }

    private static AnimationController BuildLeftPad(Transform console)
    {
        SceneObject pad = CreatePart(console, "LeftPad", LeftPadCentre);
        CreatePart(pad.Transform, "DPad", Vector3.Zero).Add(new MeshRenderer { Mesh = BuildDPadMesh() });
        SceneObject thumb = CreatePart(pad.Transform, "Thumb", LeftThumbRest);
        thumb.Add(new MeshRenderer { Mesh = BuildThumbMesh() });
        // The controller sits on the pad, above both the d-pad and the thumb, so one graph can
        // move them together.
        return pad.Add(new AnimationController { Graph = LeftPadGraph() });
    }

    private static AnimationController BuildRightPad(Transform console)
    {
        SceneObject pad = CreatePart(console, "RightPad", RightPadCentre);
        CreatePart(pad.Transform, "One", OneOffset).Add(new MeshRenderer { Mesh = BuildRoundButtonMesh("ConsoleOne", s_buttonOne) });
        CreatePart(pad.Transform, "Two", TwoOffset).Add(new MeshRenderer { Mesh = BuildRoundButtonMesh("ConsoleTwo", s_buttonTwo) });
        SceneObject thumb = CreatePart(pad.Transform, "Thumb", RightThumbRest);
        thumb.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        thumb.Add(new MeshRenderer { Mesh = BuildThumbMesh() });
        return pad.Add(new AnimationController { Graph = RightPadGraph() });
    }

    /// <summary>A cartridge model (0.5 world units wide) shows 0.08 wide in the slot.</summary>
    private const float CartridgeInSlotScale = 0.16f;

    /// <summary>
    /// The local scale is 10 * 0.16 = 1.6; the console's own 0.1 brings that to 0.16, so a model
    /// 0.5 wide shows 0.08 wide.
    /// </summary>
    private static SceneObject BuildSlot(Transform console)
    {
        SceneObject snap = CreatePart(console, "SnapCart", SlotInserted);

        // Cartridge models are made at the size of a pick-up lying in the street; in the console's slot they shrink to fit.
        snap.Transform.LocalScale = new Vector3(UnitsPerWorld * CartridgeInSlotScale);
        return snap;
    }

    private static SceneObject SparkleTemplate(Engine.Core.World world, string name, Color color)
    {
        SceneObject fx = world.CreateTemplate(name);

        // The sparkles are made in world units; undo the slot's shrink so they keep that size.
        fx.Transform.LocalScale = new Vector3(1f / CartridgeInSlotScale);
        var clip = new AnimationClip("Burst", 0.6f);
        for (int i = 0; i < 6; i++)
        {
            // Six directions 60 degrees apart; y is flattened and lifted, so the burst leans
            // upwards, and z brings it towards the eye. Spark 0 ends at (0.06, 0.024, -0.012).
            float angle = i * MathF.Tau / 6f;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.6f + 0.4f, -0.2f);
            // The same string names the object and addresses its tracks, so the two must stay
            // equal.
            string path = "Spark" + i;
            SceneObject spark = world.CreateObject(path, fx.Transform);
            // Starts at nothing, matching the clip's first scale key, so no cube shows before the
            // burst plays.
            spark.Transform.LocalScale = Vector3.Zero;
            spark.Add(new MeshRenderer { Mesh = MeshBuilder.Box("Spark", new Vector3(0.012f), i % 2 == 0 ? color : Color.White) });
            clip.AddPositionTrack(path, (0f, Vector3.Zero), (0.6f, direction * 0.06f));
            // Swells to 1.4 by 0.15 s, then shrinks away exactly at the clip's 0.6 s end; change
            // the clip's length and these last keys together.
            clip.AddScaleTrack(path, (0f, Vector3.Zero), (0.15f, Vector3.One * 1.4f), (0.6f, Vector3.Zero));
        }

        var graph = new AnimationGraph();
        graph.AddState("Burst", clip);
        fx.Add(new AnimationController { Graph = graph });
        return fx;
    }
}
