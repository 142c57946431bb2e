using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The race's finish line: a runner has crossed once it has wholly left the line's area.</summary>
public sealed class End : QuarnBehaviour, ITriggerExitedHandler2D
{
    public Dino? dino;

    public void OnTriggerExited(Contact2D contact)
    {
        Dino? runner = contact.Body != null ? contact.Body.Object.Get<Dino>() : null;
        if (runner != null)
        {
            runner.End();
        }
    }
}
