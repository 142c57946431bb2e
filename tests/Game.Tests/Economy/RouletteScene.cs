using System.Reflection;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Game.Tests.Console;
using CartridgeDuel.Gameplay.Economy;

namespace CartridgeDuel.Game.Tests.Economy;

/// <summary>A level-2 duel waiting for its game, the selection card open, with the roulette at hand.</summary>
public sealed class RouletteScene : IDisposable
{
    private static readonly FieldInfo s_cart = typeof(RandomCart).GetField("_cart", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly List<SceneObject> _seen = new();

    public RouletteScene(params int[] owned)
        : this(null, owned)
    {
    }

    /// <summary><paramref name="beforeFight"/> runs while roaming, before the fight press.</summary>
    public RouletteScene(Action<RouletteScene>? beforeFight, params int[] owned)
    {
        Data.SetGames(owned.Length > 0 ? [.. owned] : [0]);
        Data.NextLevel();
        beforeFight?.Invoke(this);
        Duel.Target(2);
        Duel.Hud.bFight!.Object.SetActive(true);
        Duel.Hud.bFight.Clicked.Invoke();
        World.RunSeconds(1.5f);
        Belt = World.Scene.FindComponent<RandomCart>()!;
    }

    public DuelScene Duel { get; } = new();

    public World World => Duel.World;

    public Gameplay.Core.DataManager Data => World.Scene.FindComponent<Gameplay.Core.DataManager>()!;

    public RandomCart Belt { get; }

    public RouletteUi Ui => Duel.Hud.rouletteUi!;

    public MenuSelectGame Selection => Duel.Hud.menuSelectGame!;

    /// <summary>The belt's own list, to set up cases the running belt reaches only by chance.</summary>
    public List<SceneObject> Cart => (List<SceneObject>)s_cart.GetValue(Belt)!;

    /// <summary>The games of the cartridges in the order they entered the belt, watched frame by frame.</summary>
    public List<int> Entered { get; } = new();

    public void PressRoulette() => Selection.bRoulette!.Clicked.Invoke();

    /// <summary>Runs <paramref name="seconds"/> of game time, noting every cartridge as it enters.</summary>
    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += WorldRunning.DefaultDelta)
        {
            World.Step(WorldRunning.DefaultDelta);
            foreach (SceneObject cart in Belt.Cartridges)
            {
                if (!_seen.Contains(cart))
                {
                    _seen.Add(cart);
                    Entered.Add(Gameplay.Overworld.Character.GameNumberOf(cart.Name));
                }
            }
        }
    }

    /// <summary>Runs until a cartridge stands left of the middle point near enough to be picked, then stops.</summary>
    public void StopWithWinner()
    {
        Run(0.5f);
        Belt.StopRoulette();
        Run(0.4f);
    }

    public bool Shown(Engine.UI.Button? button) => button != null && button.Object.IsActiveInHierarchy;

    public void Dispose() => Duel.Dispose();
}
