/*
 * Checks that a town's active cartridge pick-ups offer different games the save lacks, with as
 * many on offer as the unowned games and the town's pick-ups allow.
 */
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Maps;

public sealed class UnownedCartsTests
{
    public static TheoryData<int, List<int>> Saves => new()
    {
        { 0, new List<int> { 0 } },
        { 3, new List<int> { 0, 1 } },
        { 3, new List<int> { 0, 2, 3 } },
        { 1, new List<int> { 0, 1, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Cartridge_pick_ups_offer_only_distinct_games_the_player_does_not_own(int number, List<int> owned)
    {
        // The owned games go in with the constructor because TownWorld sets them before it copies
        // the map.
        using var town = new TownWorld(number, owned);
        List<CollectableCart> carts = town.All<CollectableCart>();
        int count = town.World.Scene.FindComponent<CartridgeDuel.Gameplay.Core.ResourcesManager>()!.numberMiniGames;
        // Counts over games 1 to count - 1, leaving out game 0. Owning 0, 2 and 3 therefore leaves
        // count - 3 games.
        int unowned = Enumerable.Range(1, count - 1).Count(n => !owned.Contains(n));

        List<int> offered = carts.Where(c => c.Object.IsActiveInHierarchy).Select(c => c.nbGame).ToList();

        // When fewer games are left than pick-ups, the surplus pick-ups must be inactive.
        Assert.Equal(Math.Min(unowned, carts.Count), offered.Count);
        Assert.Equal(offered.Count, offered.Distinct().Count());
        Assert.All(offered, n => Assert.InRange(n, 1, count - 1));
        Assert.DoesNotContain(offered, owned.Contains);
    }
}
