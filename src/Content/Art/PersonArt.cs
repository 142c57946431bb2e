/*
 * Assembles a person as a small tree of scene objects whose joints can be animated. Build makes
 * the leg, arm and upper-body meshes from the look, hangs them at hips and shoulders, and gives
 * the body a controller that runs the shared graph of PersonMoves. The clips find the parts by
 * path, such as "Upper/ArmL", so object names and nesting here must stay in step with the tracks
 * there.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Art;

/// <summary>
/// A chunky low-poly person facing +z, about 1.8 units tall: a "Body" with an animation controller over two legs
/// and an upper body (hips, torso, head, face and hair in one mesh) that carries both arms, so the clips of
/// <see cref="PersonMoves"/> can swing, bob and slump the parts. Five draw calls per person.
/// </summary>
public static class PersonArt
{
    /// <summary>
    /// Height of the hip joints before scaling. It equals the reach of the leg mesh, whose shoe
    /// ends at -0.79 - 0.06 = -0.85, so the soles meet the ground; PersonMoves adds it to its lift
    /// keys.
    /// </summary>
    public const float HipHeight = 0.85f;

    private static readonly Color s_eyes = Color.FromHex("#2B2D42");
    private static readonly Color s_cheeks = Color.FromHex("#FF8FA3");

    public static AnimationController Build(SceneObject parent, PersonLook look)
    {
        World world = parent.World;
        SceneObject body = world.CreateObject("Body", parent.Transform);
        // Scaling the body scales the joint offsets too, so a factor of 1.1 lifts the hips to
        // 0.935 and keeps the feet on the ground.
        body.Transform.LocalScale = new Vector3(look.Height);
        Mesh leg = Leg(look);
        Mesh arm = Arm(look);
        Part(body, "LegL", new Vector3(-0.13f, HipHeight, 0f), leg);
        Part(body, "LegR", new Vector3(0.13f, HipHeight, 0f), leg);
        // The arms hang from this part so that they follow its lean and lift; their shoulders are
        // measured from the hips, at 0.85 + 0.66 = 1.51 above the ground.
        SceneObject upper = Part(body, "Upper", new Vector3(0f, HipHeight, 0f), Upper(look));
        Part(upper, "ArmL", new Vector3(-0.37f, 0.66f, 0f), arm);
        Part(upper, "ArmR", new Vector3(0.37f, 0.66f, 0f), arm);
        return body.Add(new AnimationController { Graph = PersonMoves.Graph });
    }

    /// <summary>
    /// The position is the part's joint: each mesh is modelled around its own origin, so a rotation
    /// key swings it about the hip or shoulder.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 position, Mesh mesh)
    {
        SceneObject part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Add(new MeshRenderer { Mesh = mesh });
        return part;
    }

    private static Mesh Leg(PersonLook look) => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.4f, 0f), new Vector3(0.22f, 0.8f, 0.26f), look.Pants)
        .AddBox(new Vector3(0f, -0.79f, 0.05f), new Vector3(0.26f, 0.12f, 0.38f), look.Shoes)
        .Build("Leg");

    private static Mesh Arm(PersonLook look) => new MeshBuilder()
        .AddBox(new Vector3(0f, -0.25f, 0f), new Vector3(0.17f, 0.52f, 0.19f), look.Shirt)
        .AddBox(new Vector3(0f, -0.58f, 0f), new Vector3(0.15f, 0.16f, 0.16f), look.Skin)
        .Build("Arm");

    private static Mesh Upper(PersonLook look)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.5f, 0.2f, 0.3f), look.Pants);
        b.AddBox(new Vector3(0f, 0.43f, 0f), new Vector3(0.58f, 0.54f, 0.34f), look.Shirt);
        b.AddBox(new Vector3(0f, 0.74f, 0f), new Vector3(0.16f, 0.1f, 0.16f), look.Skin);
        b.AddBox(new Vector3(0f, 0.98f, 0f), new Vector3(0.44f, 0.42f, 0.4f), look.Skin);
        // The head's front is at z 0.2, so eyes and cheeks reaching to 0.215 stand just clear of
        // the skin instead of sharing its plane.
        b.AddBox(new Vector3(-0.1f, 1.0f, 0.205f), new Vector3(0.07f, 0.09f, 0.02f), s_eyes);
        b.AddBox(new Vector3(0.1f, 1.0f, 0.205f), new Vector3(0.07f, 0.09f, 0.02f), s_eyes);
        b.AddBox(new Vector3(-0.15f, 0.9f, 0.205f), new Vector3(0.07f, 0.04f, 0.02f), s_cheeks);
        b.AddBox(new Vector3(0.15f, 0.9f, 0.205f), new Vector3(0.07f, 0.04f, 0.02f), s_cheeks);
        AddHair(b, look);
        return b.Build("Upper");
    }

    /// <summary>
    /// Every style gets the top and back pieces; 1, 2 and 3 add to them, and any other number keeps
    /// the plain short hair.
    /// </summary>
    private static void AddHair(MeshBuilder b, PersonLook look)
    {
        b.AddBox(new Vector3(0f, 1.22f, -0.02f), new Vector3(0.48f, 0.12f, 0.46f), look.Hair);
        b.AddBox(new Vector3(0f, 1.06f, -0.2f), new Vector3(0.48f, 0.36f, 0.08f), look.Hair);
        switch (look.HairStyle)
        {
            case 1:
                b.AddBox(new Vector3(-0.23f, 0.95f, -0.05f), new Vector3(0.06f, 0.5f, 0.34f), look.Hair);
                b.AddBox(new Vector3(0.23f, 0.95f, -0.05f), new Vector3(0.06f, 0.5f, 0.34f), look.Hair);
                b.AddBox(new Vector3(0f, 0.8f, -0.22f), new Vector3(0.46f, 0.4f, 0.08f), look.Hair);
                break;
            case 2:
                b.AddSphere(new Vector3(0f, 1.36f, -0.08f), 0.14f, look.Hair, 6, 4);
                break;
            case 3:
                // The cap covers the hair top in the shirt's colour, and its peak reaches z 0.41,
                // over the face.
                b.AddBox(new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 0.14f, 0.48f), look.Shirt);
                b.AddBox(new Vector3(0f, 1.24f, 0.3f), new Vector3(0.44f, 0.05f, 0.22f), look.Shirt);
                break;
        }
    }
}
