using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>The real scene with the HUD shown, so the candy counter has found its reward card and forecast.</summary>
public sealed class EconomyWorld : IDisposable
{
    public EconomyWorld(AdsMode ads = AdsMode.Off, ISettingsStore? store = null)
    {
        World = new World(new WorldOptions { Seed = 3 });
        Store = store ?? new MemorySettingsStore();
        World.AddService(Store);
        World.AddService(new PublisherOptions { Ads = ads });
        CartridgeDuel.Content.GameScene.Build(World);
        World.Step(WorldRunning.DefaultDelta);
        Game = World.Scene.FindComponent<Gameplay.Core.Game>()!;
        Game.menuGame!.Display();
        World.Step(WorldRunning.DefaultDelta);
    }

    public World World { get; }

    public ISettingsStore Store { get; }

    public Gameplay.Core.Game Game { get; }

    public MenuCoin Coin => Game.menuGame!.menuCoin!;

    public EarnCoin Reward => Coin.earnCoin!;

    public UnlockPrevision Forecast => Coin.unlockPrevision!;

    public DataManager Data => World.Scene.FindComponent<DataManager>()!;

    public AdsManager Ads => QuarnManager.instance!.adsManager!;

    /// <summary>Counts the level up as a won duel does before the forecast shows.</summary>
    public void WinDuel(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Data.NextLevel();
        }
    }

    /// <summary>A rewarded advertisement watched to the end (5 s) or closed early.</summary>
    public void FinishAd(float seconds)
    {
        World.RunSeconds(seconds);
        Ads.Close();
        World.Step(WorldRunning.DefaultDelta);
    }

    public void Dispose() => World.Dispose();
}
