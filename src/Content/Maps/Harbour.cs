/*
 * Lays out the harbour town with a TownKit, from south to north: two streets, a front road, the
 * quay and the water. Build places the ground, buildings, pickups and travel points, AddQuay the
 * boats and the waterfront furniture, and AddPeople the challengers. All positions are written by
 * hand against the street lines and the quay edge, so a change to either has to be carried through
 * the calls. Finish comes last and returns the town's root object.
 */
using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// "Maps/Map1": a harbour of bright warehouses and tall narrow houses on sandy paving, a front road along the
/// quay, boats on the water to the north and a striped lighthouse. The player starts on the east street facing the sea.
/// </summary>
public static class Harbour
{
    /// <summary>
    /// The z of the water's edge, passed only to Water. The quay furniture uses plain numbers just
    /// below it (19.5 to 21.8) and the boats numbers above it (27 to 31), so moving the quay means
    /// moving those by hand.
    /// </summary>
    private const float Quay = 22f;

    private static readonly TownMood s_mood = new(
        SkyTop: Color.FromHex("#2E9BFF"),
        SkyHorizon: Color.FromHex("#BDF3FF"),
        Fog: Color.FromHex("#C8F4FF"),
        Grass: Color.FromHex("#F2C57C"),
        Streets: new StreetLook(Color.FromHex("#4C5C9A"), Color.White, Color.FromHex("#FFE9B8"), new Sidewalk(Color.FromHex("#FF9F6B"), 2f)),
        Fence: Color.FromHex("#2E7DD8"),
        Accent: Color.FromHex("#FFB627"));

    /// <summary>
    /// Three looks, matched by the numbers 0 to 2 that the warehouse rows use; the house rows use 0
    /// to 3 for the four looks below.
    /// </summary>
    private static readonly BuildingLook[] s_warehouses =
    {
        new(Color.FromHex("#E84A4A"), Color.FromHex("#F7F7F7"), Color.FromHex("#FFE9B8"), Color.FromHex("#2E7DD8"), Color.FromHex("#2E7DD8"), Color.FromHex("#2E7DD8")),
        new(Color.FromHex("#1FB5A8"), Color.FromHex("#FFD23F"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#FF6B3D"), Color.FromHex("#FF6B3D")),
        new(Color.FromHex("#FFC93C"), Color.FromHex("#E84A4A"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#2E7DD8"), Color.FromHex("#E84A4A")),
    };

    private static readonly BuildingLook[] s_houses =
    {
        new(Color.FromHex("#3FA7FF"), Color.FromHex("#E84A4A"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#FFC93C"), Color.FromHex("#FFC93C"), Gable: true),
        new(Color.FromHex("#FF8A5B"), Color.FromHex("#2E4C9E"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#1FB5A8"), Color.FromHex("#1FB5A8"), Gable: true),
        new(Color.FromHex("#FFF0D0"), Color.FromHex("#1FB5A8"), Color.FromHex("#2E7DD8"), Color.FromHex("#8FE3FF"), Color.FromHex("#E84A4A"), Color.FromHex("#E84A4A"), Gable: true),
        new(Color.FromHex("#9BE15D"), Color.FromHex("#E84A4A"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#7A4BD1"), Color.FromHex("#7A4BD1"), Gable: true),
    };

    /// <summary>
    /// The last component is 6 in every entry, here and for the warehouses, so any size can stand
    /// in any row without changing how far it reaches towards the street.
    /// </summary>
    private static readonly Vector3[] s_houseSizes = { new(7f, 7.8f, 6f), new(6f, 10.4f, 6f), new(8f, 5.2f, 6f) };

    private static readonly Vector3[] s_warehouseSizes = { new(10f, 6f, 6f), new(12f, 5.2f, 6f) };

    public static SceneObject Build(World world)
    {
        var kit = new TownKit(world, "Map1", 34f, s_mood);
        // Streets run north along x = -12 and x = 12, and across along z = -14 and z = 14. The
        // northEnd of 14 stops the first pair at the front road, short of the water at 22.
        kit.Streets(new[] { -12f, 12f }, new[] { -14f, 14f }, 6f, northEnd: 14f);
        kit.Water(Quay, Color.FromHex("#1E90FF"), Color.FromHex("#FFE9B8"));
        kit.Hills(Color.FromHex("#57C26A"), Color.FromHex("#7ED957"));

        // Warehouses face the front road from the south; houses face the two streets that run down to it.
        kit.Row(new Vector3(0f, 0f, 3.5f), Vector3.Zero, 1, 180f, s_warehouseSizes, s_warehouses);
        // A count of 1 with a zero step places a single building. The three warehouses stand at x
        // = -26, 0 and 26, which leaves the streets at -12 and 12 open between them.
        kit.Row(new Vector3(-26f, 0f, 3.5f), Vector3.Zero, 1, 180f, s_warehouseSizes, s_warehouses, 1);
        kit.Row(new Vector3(26f, 0f, 3.5f), Vector3.Zero, 1, 180f, s_warehouseSizes, s_warehouses, 2);
        // Houses stand 8.8 from their street's centre line: 12 + 8.8 = 20.8 on the east side and
        // 12 - 8.8 = 3.2 on the west. The turn is 90 east of a street and -90 west of it, so the
        // fronts face the road.
        kit.Row(new Vector3(20.8f, 0f, -4f), Vector3.Zero, 1, 90f, s_houseSizes, s_houses);
        kit.Row(new Vector3(-20.8f, 0f, -4f), Vector3.Zero, 1, -90f, s_houseSizes, s_houses, 1);
        kit.Row(new Vector3(3.2f, 0f, -4f), Vector3.Zero, 1, -90f, s_houseSizes, s_houses, 2);
        // Belongs to the western street (-12 + 8.8 = -3.2), so it stands back to back with the
        // house at 3.2. Only 6.4 units separate the two positions, which leaves little room for
        // deeper houses.
        kit.Row(new Vector3(-3.2f, 0f, -4f), Vector3.Zero, 1, 90f, s_houseSizes, s_houses, 3);
        kit.Row(new Vector3(20.8f, 0f, -29f), new Vector3(0f, 0f, 8f), 1, 90f, s_houseSizes, s_houses, 1);
        kit.Row(new Vector3(3.2f, 0f, -29f), Vector3.Zero, 1, -90f, s_houseSizes, s_houses, 2);
        kit.Row(new Vector3(-3.2f, 0f, -29f), Vector3.Zero, 1, 90f, s_houseSizes, s_houses, 3);
        kit.Row(new Vector3(-20.8f, 0f, -29f), Vector3.Zero, 1, -90f, s_houseSizes, s_houses);

        AddQuay(kit);
        AddPeople(kit);

        // The four candy values add up to 100; the largest, 40, lies near the east end of the
        // front road.
        kit.Candy(new Vector3(-20f, 0f, 14f), 20);
        kit.Candy(new Vector3(12f, 0f, 3f), 15);
        kit.Candy(new Vector3(-12f, 0f, -26f), 25);
        kit.Candy(new Vector3(27f, 0f, 15f), 40);
        kit.Cart(new Vector3(0f, 0f, -14f));
        // The shop stands north of the front road (z = 14) and faces south at turn 0. The exit
        // stands south of it and faces north at 180, so both open onto the same road.
        kit.Shop(new Vector3(4f, 0f, 20.4f), 0f, Color.FromHex("#2E7DD8"));
        kit.Exit(new Vector3(-6f, 0f, 8.2f), 180f);

        // Looks north along the eastern street. The first challenger, at z = -20 on the same line,
        // is 10 units ahead and faces back towards the player.
        kit.Start(new Vector3(12f, 0f, -30f), 0f);
        // Each point lies on a street line, with x at -12 or 12, or z at -14 or 14. Move them
        // along if the streets move.
        kit.TravelPoints((12f, -28f), (12f, 0f), (-12f, -28f), (-12f, 0f), (-26f, 14f), (0f, 14f), (26f, 14f), (0f, -14f), (26f, -14f));

        return kit.Finish();
    }

    private static void AddQuay(TownKit kit)
    {
        // The boats float at least 5 units beyond the quay edge (27 - 22 = 5).
        kit.Boat(new Vector3(-18f, 0f, 28f), Color.FromHex("#E84A4A"), Color.White);
        kit.Boat(new Vector3(8f, 0f, 27f), Color.FromHex("#FFC93C"), Color.FromHex("#FF8A5B"));
        kit.Boat(new Vector3(24f, 0f, 31f), Color.FromHex("#1FB5A8"), Color.White);
        kit.Tower(new Vector3(-30f, 0f, 19.5f), 1.4f, 9f, Color.FromHex("#E84A4A"), Color.White);
        kit.Crates(new Vector3(16f, 0f, 20.6f), Color.FromHex("#C9773A"));
        kit.Crates(new Vector3(-9f, 0f, 20.6f), Color.FromHex("#2E7DD8"));
        // The x values leave a gap between -4 and 20, where the shop (4) and a stack of crates
        // (16) stand.
        foreach (float x in new[] { -20f, -4f, 20f, 30f })
        {
            kit.Lamp(new Vector3(x, 0f, 19.6f), 180f);
        }

        // This lamp and the next flank the eastern street 4.6 from its centre: 12 + 4.6 = 16.6 and
        // 12 - 4.6 = 7.4.
        kit.Lamp(new Vector3(16.6f, 0f, -24f), 90f);
        kit.Lamp(new Vector3(7.4f, 0f, -2f), -90f);
        kit.Lamp(new Vector3(-16.6f, 0f, -24f), 90f);
        kit.Bench(new Vector3(-14f, 0f, 20.6f), 0f);
        kit.Bench(new Vector3(24f, 0f, 20.6f), 0f);
        kit.Tree(new Vector3(30f, 0f, -24f), Color.FromHex("#3FBF5A"), 1.2f);
        kit.Tree(new Vector3(-30f, 0f, -22f), Color.FromHex("#3FBF5A"), 1.1f);
        kit.Tree(new Vector3(-30f, 0f, -8f), Color.FromHex("#7ED957"), 1f, pine: true);
        kit.Tree(new Vector3(30f, 0f, -8f), Color.FromHex("#7ED957"), 1f, pine: true);
        // Runs 0.2 short of the water's edge, 3 units to either side of the lighthouse at x = -30.
        kit.Fence(new Vector3(-33f, 0f, 21.8f), new Vector3(-27f, 0f, 21.8f));
    }

    /// <summary>
    /// All four stand on street centre lines, where a player walking the road meets them. Unlike
    /// the first town, none is passed to Tutorial.
    /// </summary>
    private static void AddPeople(TownKit kit)
    {
        kit.Challenger(new Vector3(12f, 0f, -20f), 180f, 0, isMan: true, new PersonLook(
            Color.FromHex("#F1C27D"), Color.FromHex("#FF6B3D"), Color.FromHex("#2E4C9E"), Color.FromHex("#3B2314"), Color.FromHex("#FFFFFF"), 3));
        kit.Challenger(new Vector3(-12f, 0f, 0f), 90f, 1, isMan: false, new PersonLook(
            Color.FromHex("#8D5524"), Color.FromHex("#FFD23F"), Color.FromHex("#1FB5A8"), Color.FromHex("#1E1E2E"), Color.FromHex("#E84A4A"), 2));
        kit.Challenger(new Vector3(0f, 0f, 14f), 180f, 1, isMan: true, new PersonLook(
            Color.FromHex("#E0AC69"), Color.FromHex("#1FB5A8"), Color.FromHex("#3A3F7A"), Color.FromHex("#FF8A3D"), Color.FromHex("#2B2D42"), 0, 1.08f));
        kit.Challenger(new Vector3(26f, 0f, -14f), -90f, 2, isMan: false, new PersonLook(
            Color.FromHex("#FFDBAC"), Color.FromHex("#B46BFF"), Color.FromHex("#2B2D42"), Color.FromHex("#E84A4A"), Color.FromHex("#FFFFFF"), 1, 0.95f));
    }
}
