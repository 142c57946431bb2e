using System.Globalization;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Game.Tests.Scenarios;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Core;

/// <summary>
/// Stored values at the edges of their kind, or of another kind, are brought into bounds at start-up and stay
/// there through a won duel and a purchase: nothing wraps, nothing negative is paid, no counter leaves its range.
/// </summary>
public sealed class ExtremeSaveTests
{
    private const string Max = "2147483647";

    public static TheoryData<string, char, string, string> Values => new()
    {
        // key, stored kind (i, f or s), stored value, value after start-up
        { "LEVEL1", 'i', Max, "1000000000" },
        { "LEVEL1", 'i', "-2147483648", "1" },
        { "LEVEL1", 's', "7", "1" },
        { "CANDY1", 'i', Max, "1000000000" },
        { "CANDY1", 'f', "3.5", "0" },
        { "CHALLENGE1", 'i', Max, "1000000000" },
        { "PENDINGCANDY1", 'i', Max, "1000000000" },
        { "PENDINGCANDY1", 'i', "-50", "0" },
        { "PENDINGCANDY1", 's', "lots", "0" },
        { "LASTLVLUNLOCK1", 'i', Max, "1000000000" },
        { "SHOPDATA1", 's', "[{\"nbGame\":1,\"Reward\":-5}]", "[{\"nbGame\":1,\"Reward\":0}]" },
        // The catalog asks two advertisements for game 1.
        { "SHOPDATA1", 's', "[{\"nbGame\":1,\"Reward\":2147483647}]", "[{\"nbGame\":1,\"Reward\":2}]" },
        { "GAMES1", 'i', "5", "[0]" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void An_extreme_or_wrong_kind_value_is_bounded_at_start_up_and_stays_sane_through_a_win_and_a_purchase(string key, char kind, string stored, string repaired)
    {
        var store = new MemorySettingsStore();
        Put(store, key, kind, stored);
        using var app = new TouchPlayer(7, store);

        Assert.Equal(repaired, Read(store, key));
        Assert.Equal(stored, store.GetString(key + ".damaged"));
        Assert.Single(app.Log.Lines, l => l.Contains("[DATA] unplayable value", StringComparison.Ordinal) || l.Contains("[DATA] damaged value", StringComparison.Ordinal));

        int level = app.Data.GetLevel();
        int challenge = app.Data.GetChallenge();
        DuelRoad.WinAnyDuel(app);

        Assert.Equal(Math.Min(level + 1, DataManager.MaxCount), app.Data.GetLevel());
        // A reward left in the save ends its duel when taken, and so advances the counter as the duel played does.
        int duels = key == "PENDINGCANDY1" ? 2 : 1;
        Assert.Equal(Math.Min(challenge + duels, DataManager.MaxCount), app.Data.GetChallenge());
        AssertSane(app.Data);

        MenuShop shop = app.Hud.menuShop!;
        shop.Display();
        app.Wait(1.5f);
        CartContainer offer = shop.CartContainers[0];
        int nbGame = offer.Shown!.nbGame;
        int candy = app.Data.GetCandy();
        offer.BBuy!.Clicked.Invoke();
        bool owned = app.Data.GetGames().Contains(nbGame);
        Assert.Equal(owned ? candy - CartContainer.Price(offer.Shown) : candy, app.Data.GetCandy());
        Assert.Equal(owned, offer.OwnedMark!.IsSelfActive);
        AssertSane(app.Data);
        Assert.False(app.Log.Contains("Exception"), string.Join("\n", app.Log.Lines));
    }

    private static void AssertSane(DataManager data)
    {
        Assert.InRange(data.GetLevel(), 1, DataManager.MaxCount);
        Assert.InRange(data.GetChallenge(), 1, DataManager.MaxCount);
        Assert.InRange(data.GetCandy(), 0, DataManager.MaxCount);
        Assert.InRange(data.GetPendingCandy(), 0, DataManager.MaxCount);
        Assert.InRange(data.GetLastLvlUnlock(), 0, DataManager.MaxCount);
        Assert.All(data.GetDataShop(), r => Assert.InRange(r.Reward, 0, 3));
    }

    private static void Put(ISettingsStore store, string key, char kind, string value)
    {
        switch (kind)
        {
            case 'i':
                store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case 'f':
                store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(key, value);
                break;
        }
    }

    private static string Read(ISettingsStore store, string key) =>
        store.GetInt(key, 0) == store.GetInt(key, 1) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : store.GetString(key);
}
