using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>The first level's opponent: it stands still and waits for the player.</summary>
public class TutoChallenger : QuarnBehaviour
{
    private Challenger? _challenger = null;

    public Challenger? Target => _challenger;

    protected override void OnStart()
    {
        if (dataManager.GetLevel() > 1)
        {
            World.Destroy(this);
            return;
        }

        _challenger = Get<Challenger>();
        _challenger!.StopAgent(true);
    }
}
