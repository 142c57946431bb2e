/*
 * Checks when the first town's bus stop ends the visit with a win, and when it leaves the game in
 * Playing. GameTown builds the whole game scene and brings it to roaming; a test then beats
 * challengers, changes one condition or another, and sets the avatar on the stop. Frames have to
 * run after such changes, because the town reacts as the world advances and the results are read
 * only afterwards.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Game.Tests.Maps;

using Game = CartridgeDuel.Gameplay.Core.Game;

public sealed class TownExitTests
{
    /// <summary>
    /// Only the first row wins. Each other row spoils one condition of it: a challenger left (2 or
    /// 0 beaten out of 3), no control over the avatar, or a duel under way.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(0, true, true, false)]
    [InlineData(3, false, true, false)]
    [InlineData(3, true, false, false)]
    public void Stepping_into_the_bus_stop_wins_only_once_every_challenger_is_beaten_while_roaming(int beaten, bool controllable, bool roaming, bool wins)
    {
        using var town = new GameTown();
        town.Beat(beaten);
        town.Player.IsControllable = controllable;
        if (!roaming)
        {
            // Any mini game set on Game counts as a duel in progress, so a bare object carrying
            // the component is enough.
            town.Game.miniGame = town.World.CreateTemplate("Duel").Add<MiniGame>();
        }

        town.WalkInto(town.Exit);

        Assert.Equal(wins ? Game.States.Win : Game.States.Playing, town.Game.state);
    }

    [Fact]
    public void A_challenger_beaten_earlier_in_the_visit_still_counts_after_it_recovers()
    {
        using var town = new GameTown();
        town.Beat(3);
        // These frames come between the defeats and the clearing of the flags, so that the town
        // can take note of the defeats while they still show.
        town.World.RunFrames(2);
        foreach (Challenger challenger in town.Challengers)
        {
            challenger.isDefeat = false;
        }

        town.WalkInto(town.Exit);

        Assert.True(town.Exit.IsOpen);
        Assert.Equal(Game.States.Win, town.Game.state);
    }

    [Fact]
    public void A_challenger_the_player_lost_to_does_not_open_the_stop_though_it_has_just_fought()
    {
        using var town = new GameTown();
        // Leaves exactly the last challenger unbeaten, whatever the number in the town.
        town.Beat(town.Challengers.Count - 1);

        // What the waiting challenger's win leaves on it: it has fought, and the player lost.
        town.Challengers[^1].isDefeat = true;
        // The flag was set without calling Lose, so this shows that isDefeat alone does not count
        // as the player's victory.
        town.WalkInto(town.Exit);

        Assert.False(town.Exit.IsOpen);
        Assert.Equal(Game.States.Playing, town.Game.state);
        // The level is still the first, so the visit has not moved the save on either.
        Assert.Equal(1, town.World.Scene.FindComponent<DataManager>()!.GetLevel());
    }

    [Fact]
    public void The_sign_turns_green_when_the_way_out_opens_and_nothing_happens_away_from_the_stop()
    {
        using var town = new GameTown();
        Assert.Equal(TownExit.ClosedColor, town.Exit.sign!.Color);

        town.Beat(3);
        // The avatar stays where it was: beating everyone changes the sign, but the win waits
        // until the stop is entered.
        town.World.RunFrames(3);

        Assert.Equal(TownExit.OpenColor, town.Exit.sign.Color);
        Assert.Equal(Game.States.Playing, town.Game.state);
    }

    /// <summary>The first town in a running game, the avatar roaming it in Playing.</summary>
    private sealed class GameTown : IDisposable
    {
        public GameTown()
        {
            // A fixed seed makes the random choices repeat from run to run.
            World = new World(new WorldOptions { Seed = 5 });
            CartridgeDuel.Content.GameScene.Build(World);
            // The scene gets two frames to come up before its map and components are looked up.
            World.RunFrames(2);
            Game = World.Scene.FindComponent<Game>()!;
            Player = World.Scene.FindComponent<Player>()!;
            Exit = Game.map!.Object.FindInChildren<TownExit>()!;
            Game.map.Object.CollectInChildren(Challengers);
            Avatar = Player.character != null ? Player.character : MakeAvatar();
            // Placed before the state turns to Playing, so that roaming starts from here.
            Avatar.Transform.Position = new Vector3(0f, 0f, -29f);
            Game.state = Game.States.Playing;
            Player.IsControllable = true;
            World.RunFrames(2);
        }

        public World World { get; }

        public Game Game { get; }

        public Player Player { get; }

        public TownExit Exit { get; }

        public List<Challenger> Challengers { get; } = new();

        public Character Avatar { get; }

        /// <summary>
        /// Beats the first challengers in list order; a count above Challengers.Count throws at the
        /// indexer.
        /// </summary>
        public void Beat(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Challengers[i].Lose();
            }
        }

        /// <summary>
        /// Sets the avatar on the place in one jump instead of walking it there, then gives the
        /// world five frames to notice the contact.
        /// </summary>
        public void WalkInto(QuarnBehaviour place)
        {
            Avatar.Transform.Position = place.Transform.Position;
            World.RunFrames(5);
        }

        public void Dispose() => World.Dispose();

        /// <summary>
        /// Builds a minimal avatar for a scene that has none yet. The capsule's centre at 0.9, half
        /// its height of 1.8, puts its foot at the object's origin. Being kinematic and without
        /// gravity, it stays where a test puts it.
        /// </summary>
        private Character MakeAvatar()
        {
            SceneObject obj = World.CreateObject("Avatar");
            var capsule = obj.Add<CapsuleCollider3D>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            obj.Add(new Body3D { UseGravity = false, FreezeRotation = true, IsKinematic = true });
            Character character = obj.Add<Character>();
            // The player must know its character, as a made object is not linked to it by itself.
            Player.character = character;
            return character;
        }
    }
}
