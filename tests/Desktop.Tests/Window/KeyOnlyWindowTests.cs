namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>Real X key presses alone, no mouse: from the home screen's 开始 through the first duel to its reward.</summary>
[Collection(SecondRealInputCollection.Name)]
public sealed class KeyOnlyWindowTests
{
    private readonly VirtualDisplay _display;

    public KeyOnlyWindowTests(VirtualDisplay display) => _display = display;

    [DisplayFact]
    public void The_first_duel_is_played_to_its_reward_with_the_keyboard_alone()
    {
        using WindowedGame game = WindowedGame.Start(_display, frames: 6000);
        Thread.Sleep(1500);
        game.Tool("key", "--window", game.Window, "Return");

        // The first challenger waits up the street: walk towards it in steps, pressing Enter between them, which
        // fights it once 战斗 is offered (and presses nothing before that).
        for (int i = 0; i < 20 && !game.Log().Contains("[GAME] state Playing", StringComparison.Ordinal); i++)
        {
            Thread.Sleep(100);
        }

        for (int i = 0; i < 12 && !game.Analytics().Contains("\"complete\":true", StringComparison.Ordinal); i++)
        {
            game.HoldKey("w", 400);
            game.Tool("key", "--window", game.Window, "Return");
            Thread.Sleep(150);

            // Button one (Z) at an attentive pace: the first duel is won by pressing it.
            for (int z = 0; z < 40 && game.Log().Contains("[GAME] state Playing", StringComparison.Ordinal) && !game.Analytics().Contains("\"complete\":true", StringComparison.Ordinal); z++)
            {
                game.Tool("key", "--window", game.Window, "z");
                Thread.Sleep(110);
            }
        }

        // The forecast's 不，谢谢 and the reward's 领取 are their cards' defaults once they show.
        for (int i = 0; i < 30 && !game.Log().Contains("[CANDY] reward of", StringComparison.Ordinal); i++)
        {
            game.Tool("key", "--window", game.Window, "Return");
            Thread.Sleep(400);
        }

        GameProcess.Result result = game.StopWhen(log => log.Contains("[CANDY] reward of", StringComparison.Ordinal));
        Assert.True(result.ExitCode == 0, result.Stderr);
        string log = game.Log();
        Assert.True(game.Analytics().Contains("\"complete\":true", StringComparison.Ordinal), "the first duel was not won\n" + log);
        Assert.True(log.Contains("[CANDY] reward of", StringComparison.Ordinal), "the reward was not taken\n" + log);
    }
}
