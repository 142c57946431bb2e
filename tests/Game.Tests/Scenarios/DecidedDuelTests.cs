using CartridgeDuel.Game.Tests.Support;

namespace CartridgeDuel.Game.Tests.Scenarios;

/// <summary>Once a side reaches the score to beat the duel is decided on screen: later points change neither text.</summary>
public sealed class DecidedDuelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_after_one_side_has_won_leave_both_score_texts_as_they_were(bool challengerWinsFirst)
    {
        using var app = new TouchPlayer(7);
        DuelRoad.PlayAndWalkUp(app);
        DuelRoad.FightUntilTheDuelBegins(app);
        int beat = app.Game.miniGame!.scoreToBeat;

        // Both sides one point short, then the winner's point and, a moment later, the loser's.
        for (int i = 0; i < beat - 1; i++)
        {
            app.Game.AddChallengerPoint(1);
            app.Player.AddPoint();
        }

        if (challengerWinsFirst)
        {
            app.Game.AddChallengerPoint(1);
        }
        else
        {
            app.Player.AddPoint();
        }

        string player = app.Hud.playerScore!.Text;
        string challenger = app.Hud.challengerScore!.Text;
        if (challengerWinsFirst)
        {
            app.Player.AddPoint();
            app.Player.AddPoint();
        }
        else
        {
            app.Game.AddChallengerPoint(1);
        }

        Assert.Equal(player, app.Hud.playerScore.Text);
        Assert.Equal(challenger, app.Hud.challengerScore.Text);
        string short1 = $"{beat - 1}/{beat}";
        Assert.Equal(challengerWinsFirst ? short1 : $"{beat}/{beat}", player);
        Assert.Equal(challengerWinsFirst ? $"{beat}/{beat}" : short1, challenger);
    }
}
