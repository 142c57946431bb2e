/*
 * Places three box-built figures at different distances, each with a small world-space canvas over
 * its head that turns to the given camera. AddPerson makes the figure first, then the tag, the
 * pill and the rank text, each a child of the one before, so moving the figure moves them all. The
 * camera transform must exist before the call, because each tag takes it as its look-at source.
 */
using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;

namespace CartridgeDuel.Desktop.Tests.Fixtures.Demo;

/// <summary>
/// Stand-in challengers with name tags over their heads (a pill with a rank name, turned to the camera): one in the
/// open, one half behind the house so that its wall must hide part of the tag, one far down the street in the fog.
/// </summary>
public static class DemoNameTags
{
    public static void Build(World world, Transform camera)
    {
        AddPerson(world, camera, "Near", new Vector3(1.8f, 0f, 6f), "新手", Color.FromHex("#3DDC84"), Color.FromHex("#F0453A"));
        AddPerson(world, camera, "Hidden", new Vector3(-4.2f, 0f, 16.8f), "高手", Color.FromHex("#FF9F1C"), Color.FromHex("#3A7BF0"));
        AddPerson(world, camera, "Far", new Vector3(0.8f, 0f, 60f), "大师", Color.FromHex("#B15CFF"), Color.FromHex("#FFD23F"));
    }

    private static void AddPerson(World world, Transform camera, string name, Vector3 feet, string rank, Color pill, Color shirt)
    {
        // The boxes stack up from the feet at height 0: legs to 0.9, trunk from 0.85 to 1.55, head
        // up to about 2.03. Placing the object at the feet position therefore stands it on the
        // ground.
        var body = new MeshBuilder();
        body.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.3f), Color.FromHex("#2B2B3A"));
        body.AddBox(new Vector3(0f, 1.2f, 0f), new Vector3(0.7f, 0.7f, 0.4f), shirt);
        body.AddBox(new Vector3(0f, 1.8f, 0f), new Vector3(0.45f, 0.45f, 0.45f), Color.FromHex("#F2C29B"));
        SceneObject person = world.CreateObject(name + " Challenger");
        person.Transform.Position = feet;
        person.Add<MeshRenderer>().Mesh = body.Build(name);

        SceneObject tag = world.CreateObject("Name Tag", person.Transform);
        // The height is local to the figure and lies above the head's top at about 2.03.
        tag.Transform.LocalPosition = new Vector3(0f, 2.45f, 0f);
        Canvas canvas = tag.Add<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(240f, 90f);
        // At 0.005 units a pixel, the 240 by 90 canvas measures 1.2 by 0.45 world units.
        canvas.WorldUnitsPerPixel = 0.005f;
        LookAtConstraint look = tag.Add<LookAtConstraint>();
        look.KeepUpright = true;
        look.SetSource(0, camera);

        SceneObject back = world.CreateObject("Pill", tag.Transform);
        UiRect backRect = back.Add<UiRect>();
        // Insets of 6 and 12 cut the canvas height of 90 to 72, twice the corner radius, so the
        // ends are round. The margin also leaves room for the shadow.
        backRect.Fill(new UiInsets(6f, 6f, 6f, 12f));
        Picture picture = back.Add<Picture>();
        picture.Color = pill;
        picture.CornerRadius = 36f;
        picture.Shadow = true;
        picture.ShadowOffset = new Vector2(0f, 4f);
        picture.ShadowSoftness = 5f;

        SceneObject text = world.CreateObject("Rank", back.Transform);
        text.Add<UiRect>().Fill();
        TextLabel label = text.Add<TextLabel>();
        label.Text = rank;
        label.FontSize = 50f;
        label.Color = Color.White;
        label.OutlineWidth = 4f;
        label.OutlineColor = Color.FromHex("#1B1F3B");
    }
}
