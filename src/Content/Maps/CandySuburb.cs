/*
 * Lays out the first town by giving a TownKit fixed coordinates, with x running east and z running
 * north. Build sets the streets first and places everything else by hand in relation to them,
 * using AddGardens for the greenery and street furniture and AddPeople for the challengers. The
 * kit collects all of it, and Finish returns the town's root object. Nothing here recalculates
 * positions, so moving a street means moving its houses, lamps, people and travel points too.
 */
using System.Numerics;
using CartridgeDuel.Content.Art;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// "Maps/Map0", the first town: a candy-coloured suburb of gabled houses along one long main street with two cross
/// streets. The player starts at the south end facing north, the waiting first challenger nine units ahead.
/// </summary>
public static class CandySuburb
{
    private static readonly TownMood s_mood = new(
        SkyTop: Color.FromHex("#4FB3FF"),
        SkyHorizon: Color.FromHex("#FFD9F2"),
        Fog: Color.FromHex("#FFE4F4"),
        Grass: Color.FromHex("#7FE07A"),
        Streets: new StreetLook(Color.FromHex("#5B5F9E"), Color.FromHex("#FFF1A8"), Color.White, new Sidewalk(Color.FromHex("#FFC4DD"), 2f)),
        Fence: Color.White,
        Accent: Color.FromHex("#FF5FA2"));

    /// <summary>
    /// The number that ends most Row calls stays between 0 and 4, the indexes of this array. Check
    /// those calls if the number of looks changes.
    /// </summary>
    private static readonly BuildingLook[] s_houses =
    {
        new(Color.FromHex("#FFB3D1"), Color.FromHex("#E8457C"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#7A4BD1"), Color.FromHex("#FF5F8F"), Gable: true),
        new(Color.FromHex("#B8F2C8"), Color.FromHex("#2FA36B"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#FF8A3D"), Color.FromHex("#2FBF71"), Gable: true),
        new(Color.FromHex("#FFF0A0"), Color.FromHex("#FF8A3D"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#3A7BFF"), Color.FromHex("#FFB627"), Gable: true),
        new(Color.FromHex("#D9C2FF"), Color.FromHex("#7A4BD1"), Color.White, Color.FromHex("#8FE3FF"), Color.FromHex("#FF5F8F"), Color.FromHex("#9B6BFF"), Gable: true),
        new(Color.FromHex("#A8E6FF"), Color.FromHex("#2E7DD8"), Color.White, Color.FromHex("#FFF6B0"), Color.FromHex("#E8457C"), Color.FromHex("#3FA7FF"), Gable: false),
    };

    private static readonly Vector3[] s_sizes = { new(7f, 5.2f, 6f), new(6f, 7.8f, 6f), new(8f, 5.2f, 6.5f), new(6.5f, 6f, 6f) };

    public static SceneObject Build(World world)
    {
        // The kit carries the state of the build: each call below adds to it, so all of them must
        // come before Finish.
        var kit = new TownKit(world, "Map0", 34f, s_mood);
        // The main street runs along x = 0 and the cross streets along z = -6 and z = 18. The
        // coordinates below are chosen around these three lines.
        kit.Streets(new[] { 0f }, new[] { -6f, 18f }, 6f);
        kit.Hills(Color.FromHex("#5CCB6A"), Color.FromHex("#8EE07A"));

        // Houses face the main street (x = 0) from 9 units either side, in the blocks between the cross streets.
        kit.Row(new Vector3(9.3f, 0f, -30f), new Vector3(0f, 0f, 9f), 2, 90f, s_sizes, s_houses);
        // Mirrors the row above: x and the turn both change sign, so the two sides face each other
        // across the street. Starting at -30 with a step of 9, the two houses stand at z = -30 and
        // z = -21, south of the cross street at -6.
        kit.Row(new Vector3(-9.3f, 0f, -30f), new Vector3(0f, 0f, 9f), 2, -90f, s_sizes, s_houses, 2);
        kit.Row(new Vector3(9.3f, 0f, 4f), new Vector3(0f, 0f, 9f), 1, 90f, s_sizes, s_houses, 1);
        kit.Row(new Vector3(-9.3f, 0f, 4f), new Vector3(0f, 0f, 9f), 1, -90f, s_sizes, s_houses, 3);
        kit.Row(new Vector3(9.3f, 0f, 30f), new Vector3(0f, 0f, 9f), 1, 90f, s_sizes, s_houses, 4);
        kit.Row(new Vector3(-9.3f, 0f, 30f), new Vector3(0f, 0f, 9f), 1, -90f, s_sizes, s_houses);

        // Along the cross streets, fronts towards them.
        kit.Row(new Vector3(18f, 0f, -15.3f), new Vector3(9f, 0f, 0f), 2, 180f, s_sizes, s_houses, 1);
        // The step is negative on the west side so that the row grows away from the main street: x
        // = -18, then -27. The 9.3 offset is kept here as well: -6 - 9.3 = -15.3 south of the
        // street, and -6 + 9.3 = 3.3 north of it.
        kit.Row(new Vector3(-18f, 0f, -15.3f), new Vector3(-9f, 0f, 0f), 2, 180f, s_sizes, s_houses, 3);
        kit.Row(new Vector3(19f, 0f, 3.3f), new Vector3(9f, 0f, 0f), 2, 0f, s_sizes, s_houses, 2);
        kit.Row(new Vector3(-19f, 0f, 3.3f), new Vector3(-9f, 0f, 0f), 2, 0f, s_sizes, s_houses, 4);
        // Buildings at turn 0 show their fronts to the south, so this house at 18 + 9.3 = 27.3
        // looks onto the northern cross street. The player's start at turn 0 looks north instead.
        kit.Row(new Vector3(20f, 0f, 27.3f), new Vector3(9f, 0f, 0f), 1, 0f, s_sizes, s_houses);
        kit.Row(new Vector3(-20f, 0f, 27.3f), new Vector3(-9f, 0f, 0f), 1, 0f, s_sizes, s_houses, 2);

        AddGardens(kit);
        AddPeople(kit);

        // The four candy values add up to 75, and the largest, 30, lies farthest from the start.
        kit.Candy(new Vector3(-3.5f, 0f, -12f), 10);
        kit.Candy(new Vector3(21f, 0f, -7f), 20);
        kit.Candy(new Vector3(-22f, 0f, 18f), 30);
        kit.Candy(new Vector3(3.5f, 0f, 10f), 15);
        kit.Cart(new Vector3(-26f, 0f, -6f));
        // Stands west of the main street and is turned -90 like the houses on that side, so its
        // front faces the street. The exit, on the east side, uses 90.
        kit.Shop(new Vector3(-6.3f, 0f, -2f), -90f, Color.FromHex("#FF5F8F"));
        kit.Exit(new Vector3(6.8f, 0f, 23.8f), 90f);

        // Tied to the first challenger in AddPeople: -11 - (-29) gives the 18 units explained
        // there, so move the two together.
        kit.Start(new Vector3(0f, 0f, -29f), 0f);
        // Each point lies on the centre line of a street, at x = 0, z = -6 or z = 18. Keep new
        // ones on these lines, clear of houses and fences.
        kit.TravelPoints((0f, -26f), (0f, -8f), (0f, 10f), (0f, 28f), (-26f, -6f), (26f, -6f), (-26f, 18f), (26f, 18f), (14f, 18f));

        return kit.Finish();
    }

    private static void AddGardens(TownKit kit)
    {
        Color leaves = Color.FromHex("#3FBF5A");
        // Lamps alternate between the two sides, the west one 5 units further north: z = 6 gives
        // lamps at 6 on the east and 11 on the west, both between the cross streets.
        foreach (float z in new[] { -30f, -18f, 6f, 30f })
        {
            kit.Lamp(new Vector3(4.6f, 0f, z), 90f);
            kit.Lamp(new Vector3(-4.6f, 0f, z + 5f), -90f);
        }

        kit.Tree(new Vector3(-14f, 0f, -24f), leaves);
        kit.Tree(new Vector3(14.5f, 0f, -22f), Color.FromHex("#FF8FC7"));
        kit.Tree(new Vector3(-15f, 0f, 10f), Color.FromHex("#FF8FC7"));
        kit.Tree(new Vector3(15f, 0f, 11f), leaves, 1.2f);
        kit.Tree(new Vector3(-28f, 0f, 30f), leaves, 1.3f, pine: true);
        kit.Tree(new Vector3(29f, 0f, -29f), leaves, 1.3f, pine: true);
        kit.Tree(new Vector3(-29f, 0f, -29f), Color.FromHex("#FF8FC7"), 1.1f);
        // Each side has two fence runs, ending at z = -26 and resuming at z = -21. At x = 5.9 they
        // stand between the lamps at 4.6 and the houses at 9.3.
        kit.Fence(new Vector3(5.9f, 0f, -33f), new Vector3(5.9f, 0f, -26f));
        kit.Fence(new Vector3(-5.9f, 0f, -33f), new Vector3(-5.9f, 0f, -26f));
        kit.Fence(new Vector3(5.9f, 0f, -21f), new Vector3(5.9f, 0f, -14f));
        kit.Fence(new Vector3(-5.9f, 0f, -21f), new Vector3(-5.9f, 0f, -14f));
        // Centred on the 5 unit opening between the fence runs: (-26 - 21) / 2 = -23.5. It is set
        // back to x = 7.2, behind the fence line.
        kit.FlowerBed(new Vector3(7.2f, 0f, -23.5f), new Vector2(1.4f, 3f), Color.FromHex("#FF5FA2"));
        kit.FlowerBed(new Vector3(-7.2f, 0f, -23.5f), new Vector2(1.4f, 3f), Color.FromHex("#FFD93D"));
        kit.Bench(new Vector3(-6.5f, 0f, 12f), -90f);
        kit.Bench(new Vector3(5.9f, 0f, 5f), 90f);
    }

    private static void AddPeople(TownKit kit)
    {
        // 18 units up the street from the start: just past the forward probe's 15, so the first drag (which takes the
        // walking hint away) brings the new player to it in about a second.
        var tuto = kit.Challenger(new Vector3(0f, 0f, -11f), 180f, 0, isMan: false, new PersonLook(
            Color.FromHex("#F6C9A0"), Color.FromHex("#FF4F8B"), Color.FromHex("#3A4BA8"), Color.FromHex("#6B3A1E"), Color.FromHex("#FFFFFF"), 1));
        // Needs the challenger object returned above, so that one has to be created first. The
        // other challengers' results are not kept.
        kit.Tutorial(tuto);
        kit.Challenger(new Vector3(14f, 0f, -6f), -90f, 0, isMan: true, new PersonLook(
            Color.FromHex("#C68642"), Color.FromHex("#3DDC84"), Color.FromHex("#FFB627"), Color.FromHex("#1E1E2E"), Color.FromHex("#FF4F5E"), 3));
        kit.Challenger(new Vector3(0f, 0f, 22f), 180f, 1, isMan: true, new PersonLook(
            Color.FromHex("#8D5524"), Color.FromHex("#4D7CFE"), Color.FromHex("#2B2D42"), Color.FromHex("#FFD23F"), Color.FromHex("#FFFFFF"), 0, 1.05f));
    }
}
