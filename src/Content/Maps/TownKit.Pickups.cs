using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Content.Ui;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Maps;

public sealed partial class TownKit
{
    /// <summary>Height of a pick-up's model above the ground, world units: level with the avatar's probe at 1.</summary>
    private const float PickupHeight = 0.95f;

    private static readonly Color[] s_wrappers =
    {
        Color.FromHex("#FF4F8B"), Color.FromHex("#FFB627"), Color.FromHex("#3DDC84"), Color.FromHex("#4D7CFE"), Color.FromHex("#B46BFF"),
    };

    private int _pickups;

    public CollectableCandy Candy(Vector3 position, int nbCandy)
    {
        Color wrapper = s_wrappers[_pickups % s_wrappers.Length];
        SceneObject obj = Pickup("Candy", position, CandyArt.Candy("Candy", wrapper, PropArt.Lighter(wrapper)));
        var sphere = obj.Add<SphereCollider3D>();
        sphere.Radius = 0.6f;
        sphere.Center = new Vector3(0f, PickupHeight, 0f);
        sphere.IsTrigger = true;
        return obj.Add(new CollectableCandy { nbCandy = nbCandy, FxDestroy = _burst });
    }

    /// <summary>
    /// A cartridge on a plinth; the pick-up puts the model of its game under the first child on start. Its game is
    /// one the player does not own yet, drawn when the town is made (see <see cref="UnownedCarts"/>).
    /// </summary>
    public CollectableCart Cart(Vector3 position)
    {
        SceneObject obj = Pickup("Cart", position, null);
        SceneObject pedestal = World.CreateObject("Pedestal", obj.Transform);
        pedestal.Add(new MeshRenderer { Mesh = CandyArt.Pedestal("Pedestal", Mood.Accent) });
        var box = obj.Add<BoxCollider3D>();
        box.Size = new Vector3(1f, 1.6f, 1f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        box.IsTrigger = true;
        return obj.Add(new CollectableCart { FxDestroy = _burst });
    }

    /// <summary>The shop stand, its counter facing <paramref name="yaw"/> (0 = -z); solid so the avatar stops at it.</summary>
    public ShopTrigger Shop(Vector3 position, float yaw, Color stripe)
    {
        SceneObject obj = World.CreateObject("ShopStand", Root.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        obj.Add(new MeshRenderer { Mesh = StallArt.Build("ShopStand", stripe, Palette.Shop) });
        var box = obj.Add<BoxCollider3D>();
        box.Size = new Vector3(3.2f, 2.6f, 1.4f);
        box.Center = new Vector3(0f, 1.3f, 0f);
        return obj.Add<ShopTrigger>();
    }

    /// <summary>The bus stop that takes the player to the next town once every challenger here is beaten.</summary>
    public TownExit Exit(Vector3 position, float yaw)
    {
        SceneObject obj = World.CreateObject("BusStop", Root.Transform);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        obj.Add(new MeshRenderer { Mesh = BusStopArt.Build("BusStop", Mood.Accent) });
        var box = obj.Add<BoxCollider3D>();
        box.Size = new Vector3(3.4f, 2f, 2.4f);
        box.Center = new Vector3(0f, 1.3f, -0.2f);
        box.IsTrigger = true;

        SceneObject signObj = World.CreateObject("Sign", obj.Transform);
        // Clear above the round stop sign (its top is 3.1 units up), which would hide part of the text from an angle.
        signObj.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        signObj.Add(new Canvas { Space = CanvasSpace.World, WorldSize = new Vector2(620f, 110f), WorldUnitsPerPixel = 0.006f });
        var lookAt = signObj.Add(new LookAtConstraint { KeepUpright = true });
        lookAt.Sources.Add(new LookAtSource());
        Picture panel = UiKit.Panel(signObj.Transform, "Panel", TownExit.ClosedColor, 40f);
        UiKit.Text(panel.Object.Transform, "Text", "stop.sign", 52f, Color.White, outline: 5f);
        return obj.Add(new TownExit { sign = panel, signLookAt = lookAt });
    }

    private SceneObject Pickup(string name, Vector3 position, Mesh? model)
    {
        SceneObject obj = World.CreateObject(name + _pickups++, Root.Transform);
        obj.Transform.LocalPosition = position;
        SceneObject holder = World.CreateObject("Model", obj.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, PickupHeight, 0f);
        holder.Add<PickupSpin>();
        if (model != null)
        {
            holder.Add(new MeshRenderer { Mesh = model });
        }

        return obj;
    }

    /// <summary>The effect template shared by the town's pick-ups: a ring of chunky sparks in the town's colours.</summary>
    private static SceneObject BuildBurst(World world, string name, TownMood mood)
    {
        SceneObject root = world.CreateTemplate(name);
        root.Add<PickupBurst>();
        const int Sparks = 10;
        for (int i = 0; i < Sparks; i++)
        {
            float angle = i * MathF.Tau / Sparks;
            SceneObject spark = world.CreateObject("Spark", root.Transform);
            spark.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.2f, (i % 3) * 0.08f, MathF.Sin(angle) * 0.2f);
            Color color = i % 2 == 0 ? s_wrappers[i / 2 % s_wrappers.Length] : mood.Accent;
            spark.Add(new MeshRenderer { Mesh = CandyArt.Spark("Spark", color) });
        }

        return root;
    }
}
