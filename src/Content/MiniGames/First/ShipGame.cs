using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 2, the ship game: the ship fires on its own; the arrows steer it up and down into the path of the enemy
/// ships coming from the right. It starts on the bottom lane, below every enemy, so standing still scores nothing.
/// </summary>
public static class ShipGame
{
    public static readonly Sprite Hero = PixelArt.Paint("Ship", new[]
    {
        "cc",
        "cccc",
        "bbbbbbb",
        "obbwwbbbbb",
        "yobbbbbbbbbbb",
        "obbwwbbbbb",
        "bbbbbbb",
        "cccc",
        "cc",
    });

    public static readonly Sprite Enemy = PixelArt.Paint("EnemyShip", new[]
    {
        "......vvv",
        "....vvvvvv",
        "..rrrrrrrrr",
        "rrryyrryyrrr",
        "..rrrrrrrrr",
        "....vvvvvv",
        "......vvv",
    });

    private static readonly Sprite s_shot = PixelArt.Paint("Shot", new[] { "yyyy", "wwww" });

    private static readonly Sprite s_boom = PixelArt.Paint("Boom", new[]
    {
        "y..o..y", ".yoooy.", ".orwro.", "oowwwoo", ".orwro.", ".yoooy.", "y..o..y",
    });

    private static readonly Color Background = Color.FromHex("#2E2A7A");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 2,
        Key = "ship",
        Family = MiniGameFamily.First,
        Build = Build,
        Background = Background,
        Picture = () => [(Enemy, 18, 3), (s_shot, 18, 18), (Hero, 2, 14)],
        Plastic = Color.FromHex("#3A6BFF"),
        Prompt = new("game.ship.prompt", HintIcons.Up, HintIcons.Down),
        NameKey = "game.ship.name",
        // About two to three wins of candy (50 to 150 each), or three advertisements: dearer than the jumping game.
        Price = 250,
        Advertisements = 3,
    };

    /// <summary>The top of the floor the ship starts on.</summary>
    private const float Floor = -0.7f;

    // An enemy comes every 0.6 to 1.6 s (1.1 s on average, about 0.9 a second) and scores when shot or rammed.
    // Its hit box is taller than its picture and the shots are tall too, so a shot meets an enemy within 0.11
    // units of the ship's line (the ship crosses that in a fifth of a second). A person sweeping up and down
    // towards the enemies makes about half a point a second, 20 points in about 40 s; a scripted pilot that
    // looks only every 0.4 s still makes 20 in about 17 s. Blind mashing (seven presses a second over both arrows
    // and A) makes 20 in about 27 to 40 s, so a rank-2 opponent scores every 1 to 1.6 s (1.3 on average: 20 points
    // in about 26 s, under the masher's time, over the looking player's); rank 0 takes about 39 s, rank 4 about 13 s.
    private const float MinTime = 1f;
    private const float MaxTime = 1.6f;
    private const int ScoreToBeat = 20;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddStars(t);
        t.AddWall("Floor", new Vector2(0f, Floor - 0.05f), new Vector2(2f, 0.1f), PixelPalette.Get('v'));
        t.AddWall("Ceiling", new Vector2(0f, MiniGameTemplate.HalfHeight + 0.2f), new Vector2(2f, 0.4f));

        Ship ship = AddShip(t);
        SceneObject enemies = t.Add("EnemySpawner", new Vector2(1.15f, 0.1f));
        Spawner spawn = enemies.Add<Spawner>();
        spawn.objectToSpawn = EnemyTemplate(t);
        spawn.delay = 0.6f;
        spawn.delayRandomPlus = 1.0f;
        spawn.minPos = new Vector3(0f, -0.55f, 0f);
        spawn.maxPos = new Vector3(0f, 0.55f, 0f);

        t.MiniGame.UpArrow.Bind(ship.MoveUp);
        t.MiniGame.DownArrow.Bind(ship.MoveDown);
    }

    private static Ship AddShip(MiniGameTemplate t)
    {
        float half = Hero.WorldSize.Y / 2f;
        SceneObject obj = t.AddSprite("Ship", Hero, new Vector2(-0.75f, Floor + half + 0.01f), 5);
        MiniGameTemplate.Floating(obj);
        MiniGameTemplate.Box(obj, new Vector2(0.16f, 0.1f), trigger: false);

        // Its gun: a shot every 0.2 s from the nose, flying right at 2.5 units a second for 1 s.
        SceneObject gun = t.Add("Gun", new Vector2(0.1f, 0f), obj);
        Spawner fire = gun.Add<Spawner>();
        fire.delay = 0.2f;
        SceneObject shot = t.Part("Shot");
        MiniGameTemplate.Paint(shot, s_shot, 4);
        MiniGameTemplate.Kinematic(shot);
        MiniGameTemplate.Box(shot, new Vector2(0.05f, 0.08f), trigger: true);
        MoveDirection flight = shot.Add<MoveDirection>();
        flight.speed = 0.05f;
        flight.destroyTime = 1f;
        fire.objectToSpawn = shot;
        return obj.Add<Ship>();
    }

    private static SceneObject EnemyTemplate(MiniGameTemplate t)
    {
        SceneObject enemy = t.Part("Enemy", apart: true);
        MiniGameTemplate.Paint(enemy, Enemy, 4);
        MiniGameTemplate.Kinematic(enemy);
        MiniGameTemplate.Box(enemy, new Vector2(0.14f, 0.14f), trigger: true);
        enemy.Add<EnemyShip>().fxExplosion = t.Effect("Boom", s_boom, 0.3f);

        // An enemy that gets past the ship drifts on out of sight: at the slowest drift (0.25 units a second) it has
        // left the screen (half width 1) 10 s after it comes in at x 1.15, and then it goes instead of drifting for ever.
        MiniGameTemplate.Expire(enemy, 10f);
        return enemy;
    }

    private static void AddStars(MiniGameTemplate t)
    {
        Sprite star = PixelArt.Paint("Star", new[] { ".w.", "www", ".w." }, outline: false);
        for (int i = 0; i < 14; i++)
        {
            // A fixed scatter without a random source: the two-dimensional low-discrepancy sequence built on the
            // plastic number spreads the stars evenly over the sky (one ratio for both axes would put them on a line).
            float x = ((0.5f + (i * 0.7548777f)) % 1f * 1.9f) - 0.95f;
            float y = ((0.5f + (i * 0.5698403f)) % 1f * 1.4f) - 0.6f;
            t.AddSprite("Star" + i, star, new Vector2(x, y), -6);
        }
    }
}
