/*
 * Builds a small scene in code for host tests: a town seen by the main camera and, far off at x
 * 500, a pixel-art world seen by a second camera. That second camera draws into a render target,
 * which a quad on the handheld then shows inside the town. Layer masks keep the two worlds apart,
 * so a new pixel-art object needs ScreenLayer to appear on the handheld and stay out of the main
 * view. AddMesh places the solid shapes; House, Tree and Handheld assemble meshes from coloured
 * parts.
 */
using System.Numerics;
using CartridgeDuel.Content.Fonts;
using CartridgeDuel.Content.Sounds;
using CartridgeDuel.Desktop.Boot;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Desktop.Tests.Fixtures.Demo;

/// <summary>
/// A stand-in scene that exercises the host: a sunny ground with coloured shapes (red on the right, blue on the
/// left), a house built from parts, challengers with name tags, a small handheld whose screen shows a pixel-art
/// camera's picture.
/// </summary>
public sealed class DemoContent : IGameContent
{
    /// <summary>The layer of the pixel-art world that only the handheld's camera sees.</summary>
    public const int ScreenLayer = 8;

    public void Build(World world, HostServices services)
    {
        // The build scope covers all four parts and is closed before the log line reports the
        // scene as built.
        using (world.BeginBuild())
        {
            BuildTown(world);
            BuildHandheld(world);
            BuildScreenWorld(world);
            DemoHud.Build(world, services);
        }

        services.Log.Info("Demo scene built.");
    }

    public byte[]? LoadFont() => GameFont.LoadBytes();

    /// <summary>
    /// Clips are made lazily, one per step of the caller's loop, and enumerating again creates them
    /// anew.
    /// </summary>
    public IEnumerable<AudioClip> AllSounds()
    {
        foreach (string name in SoundLibrary.Names)
        {
            yield return SoundLibrary.Create(name);
        }
    }

    private static void BuildTown(World world)
    {
        SceneObject cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2.2f, -7f);
        cameraObject.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(8f, 0f, 0f));
        Camera camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 60f;
        // The mask has every bit set but bit 8, so this camera draws all layers except the
        // handheld's.
        camera.VisibleLayers = ~(1 << ScreenLayer);
        DemoNameTags.Build(world, cameraObject.Transform);

        // The box is 0.2 high and centred at y -0.1, which puts its top at 0, the level the other
        // shapes stand on.
        AddMesh(world, "Ground", MeshBuilder.Box("Ground", new Vector3(60f, 0.2f, 60f), Color.FromHex("#6BCB5A")), new Vector3(0f, -0.1f, 20f));
        // The street's top lies at 0.045, just above the ground's, so the two faces do not share a
        // plane and flicker.
        AddMesh(world, "Street", MeshBuilder.Box("Street", new Vector3(5f, 0.05f, 60f), Color.FromHex("#5A6270")), new Vector3(0f, 0.02f, 20f));
        AddMesh(world, "Red Box", MeshBuilder.Box("Red", new Vector3(1.4f, 1.4f, 1.4f), Color.FromHex("#F0453A")), new Vector3(3.2f, 0.7f, 2f));
        AddMesh(world, "Blue Box", MeshBuilder.Box("Blue", new Vector3(1.4f, 1.4f, 1.4f), Color.FromHex("#3A7BF0")), new Vector3(-3.2f, 0.7f, 2f));
        SceneObject ball = AddMesh(world, "Ball", MeshBuilder.Sphere("Ball", 0.6f, Color.FromHex("#FFD23F")), new Vector3(0f, 1.4f, 6f));
        ball.Add<Spinner>().BobHeight = 0.4f;

        AddMesh(world, "House", House(), new Vector3(-6f, 0f, 14f));
        AddMesh(world, "House 2", House(), new Vector3(6.5f, 0f, 18f)).Transform.LocalRotation = MathUtil.FromEuler(new Vector3(0f, 180f, 0f));
        for (int i = 0; i < 6; i++)
        {
            // Even trees stand on the left and odd ones on the right, 4 apart in depth: tree 0 is
            // at x -3.6, z 8 and tree 5 at x 3.6, z 28. Both rows clear the street, whose half
            // width is 2.5.
            float side = i % 2 == 0 ? -3.6f : 3.6f;
            AddMesh(world, "Tree " + i, Tree(), new Vector3(side, 0f, 8f + (i * 4f)));
        }
    }

    private static void BuildHandheld(World world)
    {
        // The 96 by 64 target and the 0.9 by 0.6 quad share the ratio 1.5, so the picture is not
        // stretched; change them together.
        var target = new RenderTarget("Handheld Screen", 96, 64);
        SceneObject handheld = AddMesh(world, "Handheld", Handheld(), new Vector3(0f, 1.15f, -4.6f));
        handheld.Transform.LocalRotation = MathUtil.FromEuler(new Vector3(-20f, 0f, 0f));

        SceneObject screen = world.CreateObject("Screen", handheld.Transform);
        // The position is local to the handheld, so the screen tilts with it. The dark frame's
        // front is at z -0.095, and -0.1 puts the quad just before it.
        screen.Transform.LocalPosition = new Vector3(0f, 0.12f, -0.1f);
        TargetQuadRenderer quad = screen.Add<TargetQuadRenderer>();
        quad.Target = target;
        quad.Size = new Vector2(0.9f, 0.6f);

        SceneObject cameraObject = world.CreateObject("Screen Camera");
        cameraObject.Transform.Position = new Vector3(500f, 0f, -10f);
        Camera camera = cameraObject.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 2f;
        // Sharing this target with the quad is the only link between the two worlds.
        camera.Target = target;
        camera.VisibleLayers = 1 << ScreenLayer;
        camera.Background = Color.FromHex("#1B1F3B");
        camera.Depth = -1;
    }

    private static void BuildScreenWorld(World world)
    {
        var palette = new Dictionary<char, Color>
        {
            ['w'] = Color.White,
            ['k'] = Color.FromHex("#1B1F3B"),
            ['p'] = Color.FromHex("#FF77A8"),
            ['y'] = Color.FromHex("#FFEC27"),
        };
        // Letters pick their colours from the palette; the dot, used around the shapes, has no
        // entry there. At 6 pixels per unit the 10 pixel ghost is about 1.67 units wide.
        Texture ghostTexture = PixelArt.FromRows("Ghost", [
            "...wwww...",
            "..wwwwww..",
            ".wwkwwkww.",
            ".wwkwwkww.",
            "wwwwwwwwww",
            "wwwppppwww",
            "wwwwwwwwww",
            "wwwwwwwwww",
            "ww.ww.ww.w",
            "w...w..w..",
        ], palette);
        Texture coinTexture = PixelArt.FromRows("Coin", [
            ".yyyy.",
            "yywwyy",
            "yywyyy",
            "yywyyy",
            "yyyyyy",
            ".yyyy.",
        ], palette);

        SceneObject ghost = world.CreateObject("Ghost");
        ghost.Layer = ScreenLayer;
        ghost.Transform.Position = new Vector3(499f, 0f, 0f);
        SpriteRenderer ghostSprite = ghost.Add<SpriteRenderer>();
        ghostSprite.Sprite = new Sprite("Ghost", ghostTexture, pixelsPerUnit: 6f);
        ghostSprite.SortingOrder = 1;
        Spinner bob = ghost.Add<Spinner>();
        // A turn speed of zero leaves only the bobbing.
        bob.DegreesPerSecond = 0f;
        bob.BobHeight = 0.3f;

        for (int i = 0; i < 3; i++)
        {
            SceneObject coin = world.CreateObject("Coin " + i);
            coin.Layer = ScreenLayer;
            // The coins climb to the right: (500.4, -0.6), (501.3, -0.1), (502.2, 0.4).
            coin.Transform.Position = new Vector3(500.4f + (i * 0.9f), -0.6f + (i * 0.5f), 0f);
            SpriteRenderer coinSprite = coin.Add<SpriteRenderer>();
            coinSprite.Sprite = new Sprite("Coin", coinTexture, pixelsPerUnit: 8f);
            coinSprite.FlipX = i == 1;
        }
    }

    private static SceneObject AddMesh(World world, string name, Mesh mesh, Vector3 position, Transform? parent = null)
    {
        SceneObject obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Add<MeshRenderer>().Mesh = mesh;
        return obj;
    }

    private static Mesh House()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 3.4f), Color.FromHex("#FFB84D"));
        // A unit cone with four segments gives a pyramid roof; the scale stretches it, and its
        // base sits at y 3, the top of the walls.
        b.At(new Vector3(0f, 3f, 0f), new Vector3(0f, 0f, 0f), new Vector3(2.9f, 1.2f, 2.5f)).AddCone(Vector3.Zero, 1f, 1f, Color.FromHex("#D94A4A"), segments: 4);
        // The placement stays in force for later parts, so without this reset the door and windows
        // would be raised and stretched like the roof.
        b.At(Matrix4x4.Identity);
        // The front wall is at z -1.7; the door spans -1.75 to -1.69, so it stands out a little
        // and leaves no gap.
        b.AddBox(new Vector3(0f, 0.8f, -1.72f), new Vector3(0.9f, 1.6f, 0.06f), Color.FromHex("#7A4B2A"));
        // The step of 2 visits only -1 and 1, one window on each side of the door.
        for (int i = -1; i <= 1; i += 2)
        {
            b.AddBox(new Vector3(i * 1.2f, 2f, -1.72f), new Vector3(0.7f, 0.7f, 0.06f), Color.FromHex("#9FE2FF"));
        }

        return b.Build("House");
    }

    private static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.15f, 1.2f, Color.FromHex("#8B5A2B"), segments: 6);
        // The leaves start at y 1 while the trunk reaches 1.2, and the overlap hides the joint.
        b.AddCone(new Vector3(0f, 1f, 0f), 0.9f, 2f, Color.FromHex("#2FA84F"), segments: 7);
        return b.Build("Tree");
    }

    private static Mesh Handheld()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(1.3f, 1.3f, 0.16f), Color.FromHex("#FF5FA2"));
        // The frame shares the screen's centre height of 0.12 and is 0.12 larger each way, leaving
        // a border of 0.06 around the picture.
        b.AddBox(new Vector3(0f, 0.12f, -0.085f), new Vector3(1.02f, 0.72f, 0.02f), Color.FromHex("#2B2B3A"));
        // Two bars with the same centre and swapped width and height cross to form the direction
        // pad.
        b.AddBox(new Vector3(-0.35f, -0.42f, -0.1f), new Vector3(0.26f, 0.08f, 0.05f), Color.FromHex("#333344"));
        b.AddBox(new Vector3(-0.35f, -0.42f, -0.1f), new Vector3(0.08f, 0.26f, 0.05f), Color.FromHex("#333344"));
        // The quarter turn about X points the cylinder's axis out of the front face, so the button
        // shows its round end.
        b.At(new Vector3(0.3f, -0.38f, -0.08f), new Vector3(-90f, 0f, 0f)).AddCylinder(Vector3.Zero, 0.07f, 0.05f, Color.FromHex("#FFD23F"));
        b.At(new Vector3(0.48f, -0.46f, -0.08f), new Vector3(-90f, 0f, 0f)).AddCylinder(Vector3.Zero, 0.07f, 0.05f, Color.FromHex("#3AD6C4"));
        return b.Build("Handheld");
    }
}
