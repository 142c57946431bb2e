using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// "Maps/Map2": a warm market square paved in terracotta around a fountain, ringed by four streets and shop
/// houses with awnings, stalls on the square. The player starts at the south-west street facing north.
/// </summary>
public static class MarketSquare
{
    private static readonly TownMood s_mood = new(
        SkyTop: Color.FromHex("#3F9CFF"),
        SkyHorizon: Color.FromHex("#FFE2A8"),
        Fog: Color.FromHex("#FFE9C2"),
        Grass: Color.FromHex("#8BD66B"),
        Streets: new StreetLook(Color.FromHex("#6A4C93"), Color.FromHex("#FFD23F"), Color.FromHex("#FFF1D6"), new Sidewalk(Color.FromHex("#FFD6A5"), 2f)),
        Fence: Color.FromHex("#FF6B3D"),
        Accent: Color.FromHex("#FF6B3D"));

    /// <summary>
    /// Five looks against three sizes, both indexed by the same running number, so the pairs drift
    /// apart: index 0 and index 3 share a size but differ in look.
    /// </summary>
    private static readonly BuildingLook[] s_shops =
    {
        new(Color.FromHex("#FFD166"), Color.FromHex("#EF476F"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#118AB2"), Color.FromHex("#EF476F")),
        new(Color.FromHex("#EF8354"), Color.FromHex("#FFF1D6"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#2B2D42"), Color.FromHex("#06D6A0"), Gable: true),
        new(Color.FromHex("#06D6A0"), Color.FromHex("#FFD166"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#EF476F"), Color.FromHex("#FFD166")),
        new(Color.FromHex("#F78FB3"), Color.FromHex("#6A4C93"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#6A4C93"), Color.FromHex("#118AB2"), Gable: true),
        new(Color.FromHex("#73C2FB"), Color.FromHex("#EF476F"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#FFD166"), Color.FromHex("#EF476F")),
    };

    /// <summary>
    /// The first component matches the 7-unit step of the rows in Build, so neighbouring houses
    /// meet wall to wall; a different width would open gaps or make them overlap.
    /// </summary>
    private static readonly Vector3[] s_sizes = { new(7f, 7.8f, 6f), new(7f, 10.4f, 6f), new(7f, 5.2f, 6f) };

    public static SceneObject Build(World world)
    {
        var kit = new TownKit(world, "Map2", 34f, s_mood);
        kit.Streets(new[] { -16f, 16f }, new[] { -16f, 16f }, 6f);
        kit.Patch(Vector3.Zero, new Vector2(21.4f, 21.4f), Color.FromHex("#F4A259"));
        kit.Hills(Color.FromHex("#6CC551"), Color.FromHex("#A7E06A"));

        // Shop houses face the square across the ring of streets, 24.8 units out on each side.
        kit.Row(new Vector3(-7f, 0f, 24.8f), new Vector3(7f, 0f, 0f), 3, 0f, s_sizes, s_shops);
        kit.Row(new Vector3(-7f, 0f, -24.8f), new Vector3(7f, 0f, 0f), 3, 180f, s_sizes, s_shops, 1);
        kit.Row(new Vector3(24.8f, 0f, -7f), new Vector3(0f, 0f, 7f), 3, 90f, s_sizes, s_shops, 2);
        // Offset 3 gives indices 3, 4, 5, which wrap to sizes 0, 1, 2 and looks 3, 4, 0. With
        // three houses to a row, each side gets all three heights whatever its offset.
        kit.Row(new Vector3(-24.8f, 0f, -7f), new Vector3(0f, 0f, 7f), 3, -90f, s_sizes, s_shops, 3);

        AddSquare(kit);
        AddPeople(kit);

        kit.Candy(new Vector3(16f, 0f, -24f), 20);
        kit.Candy(new Vector3(-16f, 0f, 22f), 30);
        kit.Candy(new Vector3(7f, 0f, -7f), 15);
        kit.Candy(new Vector3(26f, 0f, 16f), 50);
        kit.Cart(new Vector3(0f, 0f, -16f));
        // At yaw 0 the counter looks towards -z, out to the street at z -16. Challengers use the
        // opposite convention, where yaw 0 looks towards +z.
        kit.Shop(new Vector3(0f, 0f, -8.5f), 0f, Color.FromHex("#EF476F"));
        // Yaw -90 turns the trigger box with the stop, so its 3.4-unit side runs along z, from
        // -6.7 to -3.3.
        kit.Exit(new Vector3(11.6f, 0f, -5f), -90f);

        kit.Start(new Vector3(-16f, 0f, -30f), 0f);
        kit.TravelPoints((-16f, -26f), (-16f, 0f), (-16f, 26f), (16f, -26f), (16f, 0f), (16f, 26f), (0f, 16f), (0f, -16f), (-6f, 6f), (6f, 6f));

        return kit.Finish();
    }

    private static void AddSquare(TownKit kit)
    {
        // The solid box is 1.6 times the radius, 4.16 units a side, so it reaches 2.08 from the
        // centre and the round basin's rim extends past it along the axes.
        kit.Fountain(Vector3.Zero, 2.6f, Color.FromHex("#FFF1D6"), Color.FromHex("#3FA7FF"));
        // At 90 or -90 degrees the kit swaps the collider's sides to 1.4 by 3.2 to match the
        // turned mesh. The box itself is not rotated, so it fits the stall at quarter turns only.
        kit.Stall(new Vector3(-6.5f, 0f, -4f), 90f, Color.FromHex("#06D6A0"), Color.FromHex("#FFD166"));
        kit.Stall(new Vector3(-6.5f, 0f, 4.5f), 90f, Color.FromHex("#FFD166"), Color.FromHex("#EF476F"));
        kit.Stall(new Vector3(6.5f, 0f, 4.5f), -90f, Color.FromHex("#118AB2"), Color.FromHex("#06D6A0"));
        foreach ((float x, float z) in new[] { (-9.5f, -9.5f), (9.5f, 9.5f), (-9.5f, 9.5f), (9.5f, -9.5f) })
        {
            kit.Tree(new Vector3(x, 0f, z), Color.FromHex("#3FBF5A"), 0.9f);
        }

        kit.Bench(new Vector3(0f, 0f, 4.2f), 180f);
        kit.Bench(new Vector3(-3.6f, 0f, 0f), -90f);
        kit.FlowerBed(new Vector3(3.8f, 0f, -1.5f), new Vector2(1.4f, 2.4f), Color.FromHex("#EF476F"));
        foreach ((float x, float z) in new[] { (-11.6f, -8f), (-11.6f, 8f), (11.6f, 8f), (-4f, 11.6f), (4f, -11.6f) })
        {
            kit.Lamp(new Vector3(x, 0f, z), 0f);
        }

        foreach ((float x, float z) in new[] { (28f, 28f), (-28f, 28f), (28f, -28f), (-28f, -28f), (30f, 24f), (-24f, 30f) })
        {
            // The three trees on the east side, where x is positive, are pines.
            kit.Tree(new Vector3(x, 0f, z), Color.FromHex("#52B788"), 1.2f, pine: x > 0f);
        }
    }

    private static void AddPeople(TownKit kit)
    {
        // Stands 10 units up the street from the start point and, at yaw 180, looks back towards
        // the arriving player.
        kit.Challenger(new Vector3(-16f, 0f, -20f), 180f, 1, isMan: false, new PersonLook(
            Color.FromHex("#F6C9A0"), Color.FromHex("#06D6A0"), Color.FromHex("#6A4C93"), Color.FromHex("#FFD23F"), Color.FromHex("#EF476F"), 2));
        kit.Challenger(new Vector3(0f, 0f, 16f), 180f, 2, isMan: true, new PersonLook(
            Color.FromHex("#8D5524"), Color.FromHex("#EF476F"), Color.FromHex("#2B2D42"), Color.FromHex("#1E1E2E"), Color.FromHex("#FFFFFF"), 3, 1.05f));
        kit.Challenger(new Vector3(16f, 0f, 0f), -90f, 2, isMan: false, new PersonLook(
            Color.FromHex("#E0AC69"), Color.FromHex("#118AB2"), Color.FromHex("#FFD166"), Color.FromHex("#3B2314"), Color.FromHex("#2B2D42"), 1));
        kit.Challenger(new Vector3(-3f, 0f, 7f), 180f, 3, isMan: true, new PersonLook(
            Color.FromHex("#FFDBAC"), Color.FromHex("#FFD166"), Color.FromHex("#118AB2"), Color.FromHex("#B5651D"), Color.FromHex("#EF476F"), 0, 1.1f));
    }
}
