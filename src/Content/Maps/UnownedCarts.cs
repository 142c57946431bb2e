using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.Maps;

/// <summary>
/// Gives the town's cartridge pick-ups games the player does not own yet, drawn once when the town is made from
/// the games that exist; a pick-up left without a game (every game owned) is switched off. Runs at creation, so
/// every pick-up knows its game before it shows its model.
/// </summary>
public sealed class UnownedCarts : QuarnBehaviour
{
    private readonly List<CollectableCart> _carts = new();
    private readonly List<int> _unowned = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.CollectInChildren(_carts);
        List<int> owned = dataManager.GetGames();
        for (int n = 1; n < resourcesManager.numberMiniGames; n++)
        {
            if (!owned.Contains(n))
            {
                _unowned.Add(n);
            }
        }

        foreach (CollectableCart cart in _carts)
        {
            if (_unowned.Count == 0)
            {
                cart.Object.SetActive(false);
                continue;
            }

            int pick = World.Random.Range(0, _unowned.Count);
            cart.nbGame = _unowned[pick];
            _unowned.RemoveAt(pick);
        }
    }
}
