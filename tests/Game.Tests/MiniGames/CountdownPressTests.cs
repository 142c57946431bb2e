/*
 * Plugs each catalog game into a full duel scene and presses the pad's eight buttons during the
 * countdown. The game's copy stays inactive until the duel begins, so its active flag tells the
 * test which side of the start it is on.
 */
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Console;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>The gamepad reaches the plugged copy from the plug on; before the duel starts its presses do nothing.</summary>
public sealed class CountdownPressTests
{
    /// <summary>
    /// The rows come from the catalog's count, so a newly listed game is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Games()
    {
        var games = new TheoryData<int>();
        for (int n = 0; n < MiniGameCatalog.Count; n++)
        {
            games.Add(n);
        }

        return games;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_pad_button_pressed_during_the_countdown_neither_throws_nor_scores(int game)
    {
        using var scene = new DuelScene();
        scene.Target(2);
        scene.Character.PlugCart(game);
        scene.World.Step(1f / 60f);
        var copy = scene.Game.miniGame!.Object;
        Button[] pad = [scene.Pad.upArrow!, scene.Pad.downArrow!, scene.Pad.leftArrow!, scene.Pad.rightArrow!, scene.Pad.one!, scene.Pad.two!, scene.Pad.start!, scene.Pad.select!];

        // At most 24 presses are made, and a round starts only while the copy is inactive. The
        // check after the loop catches a duel that began during the last round.
        for (int round = 0; round < 3 && !copy.IsSelfActive; round++)
        {
            foreach (Button button in pad)
            {
                scene.Press(button);
            }
        }

        Assert.False(copy.IsSelfActive, "the duel began before the presses were over");
        Assert.Equal(0, scene.Player.score);
        // Four seconds let the countdown finish. The score is then read again, because a press
        // kept back until the start would only count now.
        scene.World.RunSeconds(4f, 1f / 60f);
        Assert.True(copy.IsSelfActive, "the duel never began");
        Assert.Equal(0, scene.Player.score);
        Assert.StartsWith("0/", scene.Hud.playerScore!.Text, StringComparison.Ordinal);
        Assert.False(scene.Log.Contains("Exception"), string.Join("\n", scene.Log.Lines));
    }
}
