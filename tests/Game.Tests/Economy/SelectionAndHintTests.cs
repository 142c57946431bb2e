/*
 * Tests the select menu and the first-challenge hints in a running TestGame scene. The menu is
 * built by EconomyBuilder over the games in the player's data; the hints look at the challenge
 * number and at what the current mini game has bound. Each test makes its own scene, acts through
 * button clicks and bound actions, and steps the world once before checking which objects are
 * gone.
 */
using CartridgeDuel.Content.Economy;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.UI;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Economy;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class SelectionAndHintTests
{
    [Fact]
    public void The_menu_lists_games_in_acquisition_order_drops_them_on_a_choice_and_rebuilds_with_new_games()
    {
        using var game = new TestGame().Start();
        SceneObject avatar = game.World.CreateObject("Character");
        avatar.Add<PlugCart>();
        avatar.Add<BagManager>();
        game.Player.character = avatar.Add<Character>();
        MenuSelectGame menu = EconomyBuilder.BuildSelectMenu(game.MenuGame.Transform);
        // Owned in the order 0, 2, 1, so a menu that sorted by game number would fail the sprite
        // check below.
        game.Data.SetGames([0, 2, 1]);

        menu.Display();
        Assert.Equal([game.CartSprites[0], game.CartSprites[2], game.CartSprites[1]], ButtonSprites(menu));

        // Child 1 is the button of game 2, the second one acquired.
        menu.Content!.Transform.GetChild(1).Object.Get<Button>()!.Clicked.Invoke();
        game.World.Step(WorldRunning.DefaultDelta);
        Assert.False(menu.Object.IsSelfActive);
        Assert.Equal(0, menu.Content.Transform.ChildCount);

        game.Data.AddGames(3);
        menu.Display();
        // The three games owned before plus game 3 make four.
        Assert.Equal(4, menu.Content.Transform.ChildCount);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void First_challenge_hints_show_only_on_challenge_one_and_only_for_buttons_the_game_binds(int challenge, bool bound, bool arrowKept)
    {
        using var game = new TestGame().Start();
        // Runs challenge - 1 times: not at all for challenge one, once for challenge two.
        for (int i = 1; i < challenge; i++)
        {
            game.Data.NextChallenge();
        }

        MiniGame miniGame = game.World.CreateObject("MiniGame").Add<MiniGame>();
        if (bound)
        {
            miniGame.LeftArrow.Bind(game.Player.AddPoint);
        }

        game.Game.miniGame = miniGame;
        SceneObject holder = game.World.CreateObject("Hints");
        // Both hints start hidden, so one that is active afterwards was shown by Check.
        var hints = holder.Add(new CallToActionButton
        {
            arr = Hidden(game, holder, "Arrow"),
            but = Hidden(game, holder, "Button"),
        });

        hints.Check();
        game.World.Step(WorldRunning.DefaultDelta);

        Assert.Equal(arrowKept, hints.arr != null && hints.arr.IsSelfActive);
        // No row binds a button action, so on challenge one the button hint is removed even when
        // the arrow is bound. On challenge two it is still there.
        Assert.Equal(challenge == 1, hints.but == null);
        if (arrowKept)
        {
            // Using the bound arrow once is enough to remove its hint by the next frame.
            miniGame.LeftArrow.Invoke();
            game.World.Step(WorldRunning.DefaultDelta);
            Assert.True(hints.arr == null);
        }
    }

    private static SceneObject Hidden(TestGame game, SceneObject parent, string name)
    {
        SceneObject obj = game.World.CreateObject(name, parent.Transform);
        obj.SetActive(false);
        return obj;
    }

    private static List<Engine.Rendering.Sprite?> ButtonSprites(MenuSelectGame menu)
    {
        var sprites = new List<Engine.Rendering.Sprite?>();
        Transform content = menu.Content!.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            sprites.Add(content.GetChild(i).Object.Get<Picture>()!.Sprite);
        }

        return sprites;
    }
}
