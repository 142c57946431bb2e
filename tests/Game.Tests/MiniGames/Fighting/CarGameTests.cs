/*
 * Strikes the car through Fighter, or through the mini-game's buttons, and reads back the healths,
 * sprites and positions of Car together with the rig's score and audio calls. Started plugs the
 * game in and lets two frames pass; Strike turns letters into a stance, an attack and a short
 * wait. Healths and broken sprites share one index order, roof, body, bonnet, wheels, which Parts
 * ties to the names used in the table.
 */
using System.Numerics;
using CartridgeDuel.Content.Console;
using CartridgeDuel.Content.MiniGames;
using CartridgeDuel.Engine.Audio;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames.Fighting;

/// <summary>The car-smashing game on its real template: what each strike hits, scores and breaks.</summary>
public sealed class CarGameTests
{
    /// <summary>
    /// Strikes as letters (K kick, P punch, S stamp), one a frame through the fighter; the points, the health left
    /// of roof, body, bonnet and wheels, and the parts that show their broken look.
    /// </summary>
    [Theory]
    [InlineData("KKKK", 4, new[] { 1, 10, 5, 5 }, "")]
    [InlineData("KKKKK", 5, new[] { 0, 10, 5, 5 }, "Roof")]
    [InlineData("KKKKKK", 6, new[] { 0, 10, 4, 5 }, "Roof")]
    [InlineData("PPPPP", 5, new[] { 5, 10, 0, 5 }, "Capot")]
    [InlineData("PPPPPP", 6, new[] { 5, 10, -1, 5 }, "Capot")]
    [InlineData("PPPPPPP", 7, new[] { 5, 9, -1, 5 }, "Capot")]
    [InlineData("PPPPPPPPPPPPPPP", 15, new[] { 5, 1, -1, 5 }, "Capot")]
    [InlineData("PPPPPPPPPPPPPPPP", 16, new[] { 5, 0, -1, 5 }, "Capot Body")]
    [InlineData("PPPPPPPPPPPPPPPPP", 17, new[] { 5, -1, -1, 5 }, "Capot Body")]
    [InlineData("SSSSS", 5, new[] { 5, 10, 5, 0 }, "Wheels")]
    [InlineData("SSSSSS", 6, new[] { 5, 10, 5, -1 }, "Wheels")]
    [InlineData("SSSSSSS", 6, new[] { 5, 10, 4, -1 }, "Wheels")]
    [InlineData("SSSSSSSSSS", 6, new[] { 5, 10, 1, -1 }, "Wheels")]
    [InlineData("SSSSSSSSSSS", 6, new[] { 5, 10, 0, -1 }, "Wheels Capot")]
    [InlineData("KKKKKKKKKKK", 11, new[] { 0, 10, -1, 5 }, "Roof Capot")]
    public void Each_strike_hits_the_part_the_table_gives(string strikes, int points, int[] healths, string broken)
    {
        using var rig = Started();
        Car car = rig.Find<Car>();

        // Eleven kicks take the roof from 5 to 0, then the bonnet from 5 to -1, and all score.
        // Eleven stamps take the wheels from 5 to -1 for six points, then the bonnet from 5 to 0
        // for none.
        Strike(rig, strikes);

        Assert.Equal(points, rig.PlayerScore);
        Assert.Equal(healths, car.healths);
        string[] expected = broken.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach ((string name, SceneObject part, int index) in Parts(car))
        {
            // Compared both ways: a listed part must wear its broken sprite and an unlisted one
            // must not.
            Assert.Equal(expected.Contains(name), Look(part) == car.spriteParts[index]);
        }

        Assert.Equal(points, Effects(rig, "8bit_HitBaseball"));
        // A part slams once, on reaching 0; the further hit that takes it to -1 adds no second
        // slam.
        Assert.Equal(expected.Length, Effects(rig, "8bit_Slam"));
    }

    [Fact]
    public void The_knocked_off_roof_lands_on_its_spot_and_fades_out_while_the_other_parts_stay_put()
    {
        using var rig = Started();
        Car car = rig.Find<Car>();
        Vector3 body = car.body.Transform.Position;
        Vector3 capot = car.capot.Transform.Position;

        // Five kicks are just the roof's health, so the last one knocks it off and starts its
        // flight and fade.
        Strike(rig, "KKKKK");
        rig.World.RunSeconds(0.5f);
        Assert.InRange(Look(car.roof, alpha: true), 0.05f, 0.95f);
        rig.World.RunSeconds(0.7f);

        Assert.True(Vector3.Distance(car.brokenSpots[0].Transform.Position, car.roof.Transform.Position) < 1e-3f);
        Assert.Equal(0f, Look(car.roof, alpha: true));
        Assert.Equal(body, car.body.Transform.Position);
        Assert.Equal(capot, car.capot.Transform.Position);
    }

    [Fact]
    public void A_punch_on_the_knocked_off_bonnet_shakes_it_and_leaves_its_fade_running()
    {
        using var rig = Started();
        Car car = rig.Find<Car>();

        Strike(rig, "PPPPP");
        rig.World.RunSeconds(0.3f);
        float before = Look(car.capot, alpha: true);
        // The sixth punch still lands on the bonnet, taking it from 0 to -1, so its shake begins
        // in the middle of the fade.
        Strike(rig, "P");
        rig.World.RunSeconds(0.1f);

        Assert.Equal(6, rig.PlayerScore);
        // A fade started anew would lift the alpha above its earlier value, and one cut short
        // would drop it below 0.05.
        Assert.InRange(Look(car.capot, alpha: true), 0.05f, before);
        rig.World.RunSeconds(0.8f);
        Assert.Equal(0f, Look(car.capot, alpha: true));
    }

    [Fact]
    public void A_strike_during_a_shake_snaps_it_back_first_so_the_part_never_drifts()
    {
        using var rig = Started();
        Car car = rig.Find<Car>();
        Vector3 rest = car.body.Transform.LocalPosition;

        // Six punches use up the bonnet, 5 to -1, so that the next ones reach the body.
        Strike(rig, "PPPPPP");
        for (int i = 0; i < 20; i++)
        {
            Strike(rig, "P");
            // Checked after each punch, as offsets that added up could cancel out again by the
            // end.
            Assert.True(Vector3.Distance(rest, car.body.Transform.LocalPosition) <= 0.0251f);
        }

        rig.World.RunSeconds(1.1f);
        Assert.Equal(rest, car.body.Transform.LocalPosition);
    }

    [Fact]
    public void With_no_arrow_held_the_stance_returns_to_the_middle_and_a_attacks_the_bonnet()
    {
        using var rig = Started();
        Fighter fighter = rig.Find<Fighter>();
        Car car = rig.Find<Car>();
        Assert.Equal(Direction.Middle, fighter.Stance);

        fighter.Up();
        // The stance lasts only while up is pressed anew, so one frame without it brings back the
        // middle and A costs the bonnet a point, not the roof.
        rig.World.RunFrames(1);
        rig.MiniGame.One.Invoke();

        Assert.Equal(Direction.Middle, fighter.Stance);
        Assert.Equal(new[] { 5, 10, 4, 5 }, car.healths);
    }

    [Fact]
    public void B_kicks_in_one_press_and_ten_attacks_give_ten_points()
    {
        using var rig = Started();
        Car car = rig.Find<Car>();

        // Button Two needs no arrow for its kick: five presses finish the roof and the other five
        // take the bonnet to 0.
        for (int i = 0; i < 10; i++)
        {
            rig.MiniGame.Two.Invoke();
            rig.World.RunFrames(1);
        }

        Assert.Equal(10, rig.PlayerScore);
        Assert.Equal(new[] { 0, 10, 0, 5 }, car.healths);
    }

    [Fact]
    public void A_press_before_the_duel_starts_strikes_nothing()
    {
        using var rig = new MiniGameRig();
        SceneObject template = MiniGameCatalog.Build(rig.World, ConsoleScreen.CreateTarget(), CarGame.Entry);
        SceneObject copy = rig.World.Instantiate(template);
        // Switched off before any frame has run, so the presses reach a game that has not begun to
        // play.
        copy.SetActive(false);
        Gameplay.Console.MiniGame miniGame = copy.Get<Gameplay.Console.MiniGame>()!;

        miniGame.One.Invoke();
        miniGame.Two.Invoke();
        rig.World.RunFrames(1);

        Assert.Equal(0, rig.PlayerScore);
        // An exception that ended up in the log instead of stopping the test would otherwise go
        // unnoticed.
        Assert.False(rig.Game.Log.Contains("Exception"));
    }

    private static MiniGameRig Started()
    {
        var rig = new MiniGameRig();
        rig.Plug(CarGame.Entry);
        rig.World.RunFrames(2);
        return rig;
    }

    private static void Strike(MiniGameRig rig, string strikes)
    {
        Fighter fighter = rig.Find<Fighter>();
        // Any letter but K and S leaves the stance in the middle, which makes the attack a punch.
        // The arrow is given again before each attack because the stance does not last.
        foreach (char strike in strikes)
        {
            if (strike == 'K')
            {
                fighter.Up();
            }
            else if (strike == 'S')
            {
                fighter.Down();
            }

            fighter.Attack();
            rig.World.RunFrames(3);
        }
    }

    private static (string Name, SceneObject Part, int Index)[] Parts(Car car) =>
        [("Roof", car.roof, 0), ("Body", car.body, 1), ("Capot", car.capot, 2), ("Wheels", car.wheels, 3)];

    private static Sprite? Look(SceneObject part) => part.Get<SpriteRenderer>()!.Sprite;

    private static float Look(SceneObject part, bool alpha) => alpha ? part.Get<SpriteRenderer>()!.Color.A : 1f;

    /// <summary>
    /// Counts effects only, so a clip played in another way does not add to the number.
    /// </summary>
    private static int Effects(MiniGameRig rig, string clip) =>
        rig.Game.Audio.Calls.Count(c => c.Kind == AudioCallKind.Effect && c.Clip == clip);
}
