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

    // An enemy comes every 0.8 to 1.2 s (1 a second), anywhere from 0.6 below to 0.6 above the middle, and scores
    // when shot or rammed. The hit boxes are the pictures' own, so a shot meets an enemy within 0.06 units of the
    // ship's line; the gun reaches 1 unit and fires every 0.5 s, so an enemy coming at 0.25 to 0.75 units a second
    // meets (1 / 0.75 to 1 / 0.25 s in reach) × (2.5 + its speed) / (2.5 × 0.5) = 3.5 to 9 shots, each at the height
    // the ship had when it fired. A person who lines the ship up with the nearest enemy before it comes in reach
    // makes 22 points in 23 to 26 s (16 seeds). A blind masher (seven presses a second over both arrows, each moving
    // the ship 0.04 to 0.12) wanders over the 1.3 units the enemies use and meets one in four or five: 22 in 46 to
    // 120 s, over 55 s in 14 of 16 seeds. A rank-2 opponent scores every 2.2 to 2.8 s (2.5 on average: 22 points in
    // about 55 s); rank 4 about 27.5 s, over the looking player's; rank 0 about 82 s.
    private const float MinTime = 2.2f;
    private const float MaxTime = 2.8f;
    private const int ScoreToBeat = 22;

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
        spawn.delay = 0.8f;
        spawn.delayRandomPlus = 1.2f;
        // From y −0.5, just above the ship on its floor, to 0.7, under the ceiling.
        spawn.minPos = new Vector3(0f, -0.6f, 0f);
        spawn.maxPos = new Vector3(0f, 0.6f, 0f);

        t.MiniGame.UpArrow.Bind(ship.MoveUp);
        t.MiniGame.DownArrow.Bind(ship.MoveDown);
    }

    private static Ship AddShip(MiniGameTemplate t)
    {
        float half = Hero.WorldSize.Y / 2f;
        SceneObject obj = t.AddSprite("Ship", Hero, new Vector2(-0.75f, Floor + half + 0.01f), 5);
        MiniGameTemplate.Floating(obj);
        MiniGameTemplate.Box(obj, new Vector2(0.16f, 0.1f), trigger: false);

        // Its gun: a shot every 0.5 s from the nose, flying right at 2.5 units a second for 0.4 s (1 unit).
        SceneObject gun = t.Add("Gun", new Vector2(0.1f, 0f), obj);
        Spawner fire = gun.Add<Spawner>();
        fire.delay = 0.5f;
        SceneObject shot = t.Part("Shot");
        MiniGameTemplate.Paint(shot, s_shot, 4);
        MiniGameTemplate.Kinematic(shot);
        MiniGameTemplate.Box(shot, new Vector2(0.05f, 0.03f), trigger: true);
        MoveDirection flight = shot.Add<MoveDirection>();
        flight.speed = 0.05f;
        flight.destroyTime = 0.4f;
        fire.objectToSpawn = shot;
        return obj.Add<Ship>();
    }

    private static SceneObject EnemyTemplate(MiniGameTemplate t)
    {
        SceneObject enemy = t.Part("Enemy", apart: true);
        MiniGameTemplate.Paint(enemy, Enemy, 4);
        MiniGameTemplate.Kinematic(enemy);
        MiniGameTemplate.Box(enemy, new Vector2(0.12f, 0.09f), trigger: true);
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
