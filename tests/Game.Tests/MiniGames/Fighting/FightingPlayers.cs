namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>Attentive players of the fighting games: they look at the screen and press as a person would.</summary>
public static class FightingPlayers
{
    /// <summary>Strikes three times a second: five kicks (up held with A), six stamps (down held with A), then punches.</summary>
    public static Action<MiniGameRig> Smasher()
    {
        int strikes = 0;
        int last = -100;
        return rig =>
        {
            int frame = rig.World.Time.FrameCount;
            if (frame - last < 20)
            {
                return;
            }

            last = frame;
            if (strikes < 5)
            {
                rig.MiniGame.UpArrow.Invoke();
            }
            else if (strikes < 11)
            {
                rig.MiniGame.DownArrow.Invoke();
            }

            rig.MiniGame.One.Invoke();
            strikes++;
        };
    }
}
