/*
 * Lays out one town from fixed coordinates and colours. Build creates a TownKit, passes it through
 * AddPark and AddPeople, and returns the SceneObject that Finish hands back; TownCatalog registers
 * Build as the map's loader. The helpers keep no state of their own but add to the same kit, whose
 * counters run on from call to call, so the order of pick-ups and of challengers decides their
 * object names. Finish comes after everything has been added.
 */
using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// "Maps/Map3": a park below green hills: sandy paths round a pond, trees, hedges and flower beds, cottages
/// along the outer paths. The strongest challengers wait here. The player starts on the west path facing north.
/// </summary>
public static class HillPark
{
    /// <summary>
    /// Accent also colours the cart pedestals, the bus stop and every second spark of the pick-up
    /// burst. The shop stripe in Build repeats its hex as a separate literal, so changing one
    /// leaves the other as it was.
    /// </summary>
    private static readonly TownMood s_mood = new(
        SkyTop: Color.FromHex("#3DB4FF"),
        SkyHorizon: Color.FromHex("#D9FFD6"),
        Fog: Color.FromHex("#E0FFE0"),
        Grass: Color.FromHex("#5FD068"),
        Streets: new StreetLook(Color.FromHex("#F0C987"), Color.FromHex("#FFF6DD"), Color.FromHex("#FF9F6B"), new Sidewalk(Color.FromHex("#FFE3A3"), 1.2f)),
        Fence: Color.FromHex("#FFFFFF"),
        Accent: Color.FromHex("#B46BFF"));

    /// <summary>
    /// Row picks size and look with one running index, and both arrays hold three entries, so each
    /// look is tied to one size: the third cottage is always 7.8 high. Lengthening only one array
    /// breaks that pairing.
    /// </summary>
    private static readonly BuildingLook[] s_cottages =
    {
        new(Color.FromHex("#FFF0D0"), Color.FromHex("#E84A4A"), Color.FromHex("#9A5B34"), Color.FromHex("#8FE3FF"), Color.FromHex("#2FA36B"), Color.FromHex("#E84A4A"), Gable: true),
        new(Color.FromHex("#FFD6E8"), Color.FromHex("#7A4BD1"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#FF8A3D"), Color.FromHex("#B46BFF"), Gable: true),
        new(Color.FromHex("#D6F5FF"), Color.FromHex("#FF8A3D"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#E84A4A"), Color.FromHex("#3FA7FF"), Gable: true),
    };

    private static readonly Vector3[] s_sizes = { new(7f, 5.2f, 6f), new(8f, 5.2f, 6f), new(6f, 7.8f, 6f) };

    private static readonly Color s_leaves = Color.FromHex("#2FA84F");
    private static readonly Color s_blossom = Color.FromHex("#FF9ECF");
    private static readonly Color s_autumn = Color.FromHex("#FFB627");

    public static SceneObject Build(World world)
    {
        var kit = new TownKit(world, "Map3", 34f, s_mood);
        // The travel points, both carts and three of the candies sit on these lines at 14 and -14,
        // so moving a path means moving them too.
        kit.Streets(new[] { -14f, 14f }, new[] { -14f, 14f }, 4f);
        kit.Hills(Color.FromHex("#3FBF5A"), Color.FromHex("#7ED957"));

        kit.Row(new Vector3(-8f, 0f, 24f), new Vector3(9f, 0f, 0f), 3, 0f, s_sizes, s_cottages);
        // Offset 1 gives entries 1, 2, 0 at x -8, 1 and 10, so this row does not mirror the one
        // opposite.
        kit.Row(new Vector3(-8f, 0f, -24f), new Vector3(9f, 0f, 0f), 3, 180f, s_sizes, s_cottages, 1);
        kit.Row(new Vector3(24f, 0f, 0f), Vector3.Zero, 1, 90f, s_sizes, s_cottages, 2);

        AddPark(kit);
        AddPeople(kit);

        // Candy and Cart share one counter, which numbers the objects and picks the wrapper colour
        // modulo five. The candies take 0 to 3 and the carts 4 and 5; a pick-up inserted earlier
        // shifts those after it.
        kit.Candy(new Vector3(0f, 0f, -14f), 30);
        kit.Candy(new Vector3(-26f, 0f, 14f), 40);
        kit.Candy(new Vector3(14f, 0f, 2f), 25);
        kit.Candy(new Vector3(8f, 0f, 8f), 50);
        kit.Cart(new Vector3(26f, 0f, -14f));
        kit.Cart(new Vector3(-14f, 0f, 26f));
        kit.Shop(new Vector3(-7f, 0f, -8.9f), 0f, Color.FromHex("#B46BFF"));
        kit.Exit(new Vector3(7f, 0f, -9f), 0f);

        kit.Start(new Vector3(-14f, 0f, -32.5f), 0f);
        kit.TravelPoints((-14f, -26f), (-14f, 0f), (-14f, 26f), (14f, -26f), (14f, 0f), (14f, 26f), (0f, 14f), (0f, -14f), (-26f, -14f), (26f, 14f));

        return kit.Finish();
    }

    private static void AddPark(TownKit kit)
    {
        kit.Pond(Vector3.Zero, 5f, Color.FromHex("#3FA7FF"), Color.FromHex("#FFE3A3"));
        foreach ((float x, float z, int kind) in new[]
        {
            (-6f, 6f, 0), (6f, -5f, 1), (-8f, -2f, 2), (9f, 3f, 0), (-3f, 9f, 1), (4f, -9.5f, 2),
            (-22f, -6f, 0), (-26f, 4f, 1), (-21f, 22f, 2), (22f, -24f, 0), (27f, -6f, 1), (22f, 22f, 0),
            (-28f, -26f, 2), (28f, 28f, 1), (-29f, 29f, 0), (0f, 30f, 2), (30f, -30f, 0), (-4f, -29f, 1),
        })
        {
            Color leaves = kind == 0 ? s_leaves : kind == 1 ? s_blossom : s_autumn;
            // The remainder keeps the sign of x + z, so trees vary both ways around 1: (28, 28)
            // gives 56 % 3 = 2 and a scale of 1.16, while (4, -9.5) gives -2.5 and 0.8.
            kit.Tree(new Vector3(x, 0f, z), leaves, 1f + ((x + z) % 3 * 0.08f), pine: kind == 2 && x < 0f);
        }

        kit.Hedge(new Vector3(-24f, 0f, -22f), new Vector3(6f, 1.1f, 1f), Color.FromHex("#2FA84F"));
        kit.Hedge(new Vector3(24f, 0f, 8f), new Vector3(1f, 1.1f, 5f), Color.FromHex("#2FA84F"));
        kit.FlowerBed(new Vector3(-6.8f, 0f, -2f + 8f), new Vector2(2f, 1.2f), Color.FromHex("#FF5FA2"));
        kit.FlowerBed(new Vector3(6.5f, 0f, -1f), new Vector2(1.2f, 2.4f), Color.FromHex("#FFD93D"));
        kit.FlowerBed(new Vector3(-20f, 0f, 8f), new Vector2(3f, 1.4f), Color.FromHex("#B46BFF"));
        kit.Fence(new Vector3(-33f, 0f, 19f), new Vector3(-20f, 0f, 19f));
        kit.Fence(new Vector3(19f, 0f, -33f), new Vector3(19f, 0f, -20f));
        kit.Bench(new Vector3(0f, 0f, -6.3f), 180f);
        kit.Bench(new Vector3(0f, 0f, 6.3f), 0f);
        kit.Bench(new Vector3(-10.2f, 0f, 20f), -90f);
        foreach ((float x, float z) in new[] { (-11f, -20f), (-11f, 6f), (11f, -4f), (11f, 20f), (-4f, 11f), (20f, -11f) })
        {
            kit.Lamp(new Vector3(x, 0f, z), 0f);
        }
    }

    private static void AddPeople(TownKit kit)
    {
        kit.Challenger(new Vector3(-14f, 0f, -20f), 180f, 2, isMan: true, new PersonLook(
            Color.FromHex("#C68642"), Color.FromHex("#FFB627"), Color.FromHex("#2E4C9E"), Color.FromHex("#1E1E2E"), Color.FromHex("#FFFFFF"), 0));
        kit.Challenger(new Vector3(14f, 0f, -14f), -90f, 3, isMan: false, new PersonLook(
            Color.FromHex("#FFDBAC"), Color.FromHex("#3FA7FF"), Color.FromHex("#FF5FA2"), Color.FromHex("#FFD23F"), Color.FromHex("#2B2D42"), 1));
        // The trailing 1.08 is the height factor: the capsule becomes 1.8 * 1.08 = 1.944 tall and
        // the name tag rises to 2.3 * 1.08 = 2.484, so both keep fitting the taller body.
        kit.Challenger(new Vector3(0f, 0f, 14f), 180f, 3, isMan: true, new PersonLook(
            Color.FromHex("#8D5524"), Color.FromHex("#FF4F5E"), Color.FromHex("#2B2D42"), Color.FromHex("#3B2314"), Color.FromHex("#FFB627"), 3, 1.08f));
        kit.Challenger(new Vector3(-14f, 0f, 8f), 90f, 4, isMan: false, new PersonLook(
            Color.FromHex("#F1C27D"), Color.FromHex("#8E3BD6"), Color.FromHex("#1E1E2E"), Color.FromHex("#E84A4A"), Color.FromHex("#FFFFFF"), 2));
        kit.Challenger(new Vector3(20f, 0f, 14f), -90f, 4, isMan: true, new PersonLook(
            Color.FromHex("#E0AC69"), Color.FromHex("#1E1E2E"), Color.FromHex("#8E3BD6"), Color.FromHex("#FFFFFF"), Color.FromHex("#FF4F5E"), 0, 1.12f));
    }
}
