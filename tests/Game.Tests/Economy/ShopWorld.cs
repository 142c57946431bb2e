using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>The real scene with the shop at hand: a catalog of its own when given (else the library's games 1 to 3), opening, closing and the offers' buttons.</summary>
public sealed class ShopWorld : IDisposable
{
    public ShopWorld(AdsMode ads = AdsMode.Off, ISettingsStore? store = null, params GameShop[] catalog)
    {
        Economy = new EconomyWorld(ads, store);

        // Without a catalog of its own, the shop keeps the library's games 1 to 3, so that the tests read the
        // same however many games the library grows to.
        Shop.ListOfGameInShop = catalog.Length > 0 ? new List<GameShop>(catalog) : Shop.ListOfGameInShop.FindAll(g => g.nbGame <= 3);
    }

    public EconomyWorld Economy { get; }

    public World World => Economy.World;

    public Gameplay.Core.DataManager Data => Economy.Data;

    public MenuShop Shop => Economy.Game.menuGame!.menuShop!;

    public IReadOnlyList<CartContainer> Offers => Shop.CartContainers;

    public static GameShop Entry(int nbGame, int price = 100, int ads = 3) =>
        new() { nameOfGame = "游戏" + nbGame, nbGame = nbGame, price = price, nbRewardToUnlock = ads };

    /// <summary>Opens the shop and lets the fill run to its end.</summary>
    public ShopWorld Open()
    {
        Shop.Display();
        World.RunSeconds(1.2f);
        return this;
    }

    /// <summary>Closes the shop and lets the shrink finish.</summary>
    public void Close()
    {
        Shop.CloseButton!.Clicked.Invoke();
        World.RunSeconds(0.5f);
    }

    public List<int> OfferedGames()
    {
        var games = new List<int>();
        for (int i = 0; i < Offers.Count; i++)
        {
            games.Add(Offers[i].Shown!.nbGame);
        }

        return games;
    }

    /// <summary>Presses the offer's advertisement button and watches the advertisement to its end.</summary>
    public void WatchAd(CartContainer offer)
    {
        offer.BReward!.Clicked.Invoke();
        Economy.FinishAd(5.1f);
    }

    /// <summary>A finger down on the offers' window, moved <paramref name="dx"/> pixels sideways in even steps, one a frame, then lifted.</summary>
    public void Drag(float dx, int frames)
    {
        Vector2 from = Shop.ScrollRect!.Get<UiRect>()!.ScreenBounds.Center;
        World.Pointer.Down(from);
        World.Step(WorldRunning.DefaultDelta);
        for (int i = 1; i <= frames; i++)
        {
            World.Pointer.Move(from + new Vector2(dx * i / frames, 0f));
            World.Step(WorldRunning.DefaultDelta);
        }

        World.Pointer.Up(from + new Vector2(dx, 0f));
        World.Step(WorldRunning.DefaultDelta);
    }

    /// <summary>The scroll position in offers (offer i at i).</summary>
    public float OffersScrolled() => Shop.ScrollRect!.NormalizedPosition.X / Shop.ScrollRatio();

    public string Counter(CartContainer offer) => offer.TBuyReward!.Text;

    public Slider Bar(CartContainer offer) => offer.SBreward!;

    public void Dispose() => Economy.Dispose();
}
