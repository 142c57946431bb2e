/*
 * Shows the model of game nbGame on the pick-up and, when taken, asks for a rewarded advertisement
 * whose result decides whether the game is added.
 */
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>A cartridge pick-up: adds its game after a rewarded advertisement.</summary>
public class CollectableCart : BaseCollectable
{
    public int nbGame;
    private Action<bool>? _onRewarded;

    protected override void OnStart()
    {
        SceneObject? model = resourcesManager.GetCartObj(nbGame);
        if (model != null)
        {
            World.Instantiate(model, Model);
        }
    }

    public override void TakeIt()
    {
        _onRewarded ??= OnRewarded;
        quarnManager.adsManager.ShowRewarded(_onRewarded);
    }

    private void OnRewarded(bool watched)
    {
        // An unwatched advertisement leaves the pick-up standing, so it can be taken again.
        if (!watched)
        {
            return;
        }

        dataManager.AddGames(nbGame);
        World.Destroy(Object);
    }
}
