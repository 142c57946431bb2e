using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>Owner of the snake game's apples (its children): shows up to two more after every meal.</summary>
public sealed class ApplesManager : QuarnBehaviour
{
    protected override void OnCreate()
    {
        base.OnCreate();
        EatApple();
    }

    /// <summary>Two independent draws: they may coincide or pick an apple already shown; none is ever hidden here.</summary>
    public void EatApple()
    {
        int count = Transform.ChildCount;
        Transform.GetChild(World.Random.Range(0, count)).Object.SetActive(true);
        Transform.GetChild(World.Random.Range(0, count)).Object.SetActive(true);
    }
}
