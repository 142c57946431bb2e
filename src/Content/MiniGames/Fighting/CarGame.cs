using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 15, the car-smashing game: a fighter in a white gi beats a red car parked in the street. A punches the
/// bonnet (then the body), up held with A kicks the roof, down held with A stamps on the wheels; B kicks in one
/// press. Every strike that lands scores; broken parts fly off to the kerb or change their look.
/// </summary>
public static class CarGame
{
    private static readonly Color Background = Color.FromHex("#8FD3FF");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 15,
        Key = "car",
        Family = MiniGameFamily.Fighting,
        Build = Build,
        Background = Background,
        Picture = () => [(CarArt.Roof(false), 4, 2), (CarArt.Capot(true), 13, 19), (FighterArt.Kicks[0], 0, 9)],
        Plastic = Color.FromHex("#FF3B4E"),
        Prompt = new("game.car.prompt", HintIcons.A, HintIcons.Again, HintIcons.Up),
        NameKey = "game.car.name",
        // Tapping with three strikes to learn: a little above the tap game's price, like the pee game's.
        Price = 200,
        Advertisements = 2,
    };

    /// <summary>The top of the pavement everything stands on.</summary>
    private const float Ground = -0.45f;

    private static readonly Vector2 s_fighterPlace = new(-0.26f, Ground + 0.16f);
    private static readonly Vector2 s_carPlace = new(0.35f, Ground);

    // Every strike scores but the stamps once the wheels are flat, so this is the tap game at a slower, readable
    // pace: an attentive player strikes about three times a second (60 points in about 20 s), and the scripted one
    // that strikes every 20 frames gets there in 20 s. A rank-2 opponent scores every 0.45 to 0.72 s: 60 points in
    // about 35 s, beaten by 1.7 strikes a second; rank 0 (x1.5) takes about 53 s, rank 4 (x0.5) about 18 s.
    private const float MinTime = 0.45f;
    private const float MaxTime = 0.72f;
    private const int ScoreToBeat = 60;

    private const float Pixel = 1f / FighterArt.PixelsPerUnit;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        AddStreet(t);
        Car car = AddCar(t);

        SceneObject man = t.AddSprite("Fighter", FighterArt.Stand, s_fighterPlace, 8);
        man.Add<AnimationController>().Graph = FighterGraph();
        Fighter fighter = man.Add<Fighter>();
        fighter.car = car;

        t.MiniGame.One.Bind(fighter.Attack);
        t.MiniGame.UpArrow.Bind(fighter.Up);
        t.MiniGame.DownArrow.Bind(fighter.Down);

        // B is a kick in one press, for a player with one finger: the stance first, then the strike.
        t.MiniGame.Two.Bind(fighter.Up);
        t.MiniGame.Two.Bind(fighter.Attack);
    }

    /// <summary>The four parts are siblings under the car, so a shaking part never carries the others.</summary>
    private static Car AddCar(MiniGameTemplate t)
    {
        SceneObject carObj = t.Add("Car", s_carPlace);
        t.AddSprite("Shadow", PixelArt.Block("CarShadow", 56, 3, Color.FromHex("#5A6B80"), FighterArt.PixelsPerUnit), new Vector2(0f, Pixel), 3, carObj);
        Car car = carObj.Add<Car>();
        car.wheels = t.AddSprite("Wheels", CarArt.Wheels(false), new Vector2(0f, 5.5f * Pixel), 7, carObj);
        car.body = t.AddSprite("Body", CarArt.Body(false), new Vector2(0f, 13f * Pixel), 6, carObj);
        car.capot = t.AddSprite("Capot", CarArt.Capot(false), new Vector2(-14f * Pixel, 22.5f * Pixel), 7, carObj);
        car.roof = t.AddSprite("Roof", CarArt.Roof(false), new Vector2(10f * Pixel, 25.5f * Pixel), 5, carObj);
        car.spriteParts = [CarArt.Roof(true), CarArt.Body(true), CarArt.Capot(true), CarArt.Wheels(true)];

        // The roof lands behind the car, the bonnet over the fighter's head behind him; the body never moves (its spot is the car).
        car.brokenSpots =
        [
            t.Add("RoofSpot", new Vector2(0.82f, Ground + 0.08f)),
            carObj,
            t.Add("CapotSpot", new Vector2(-0.72f, Ground + 0.04f)),
        ];
        return car;
    }

    private static void AddStreet(MiniGameTemplate t)
    {
        t.AddSprite("Wall", PixelArt.Block("CarWall", 164, 40, Color.FromHex("#FF9A6B")), new Vector2(0f, Ground + 0.25f), -8);
        Sprite window = PixelArt.Block("CarWindow", 14, 16, Color.FromHex("#FFE9A8"));
        for (int i = 0; i < 4; i++)
        {
            t.AddSprite("Window" + i, window, new Vector2(-0.75f + (i * 0.5f), Ground + 0.3f), -7);
        }

        t.AddSprite("Pavement", PixelArt.Block("CarPavement", 164, 8, Color.FromHex("#D8DEE8")), new Vector2(0f, Ground - 0.05f), -6);
        t.AddSprite("Road", PixelArt.Block("CarRoad", 164, 24, Color.FromHex("#4A5568")), new Vector2(0f, Ground - 0.25f), -6);
        Sprite mark = PixelArt.Block("CarLaneMark", 16, 2, Color.FromHex("#FFE03D"));
        for (int i = 0; i < 5; i++)
        {
            t.AddSprite("LaneMark" + i, mark, new Vector2(-0.8f + (i * 0.4f), Ground - 0.25f), -5);
        }
    }

    /// <summary>Standing or crouching by "IdleIndex"; each strike trigger plays one of two poses picked by its index, then stands again.</summary>
    private static AnimationGraph FighterGraph()
    {
        var graph = new AnimationGraph();
        graph.AddState("Stand", Still("FighterStand", FighterArt.Stand)).To("Crouch").When("IdleIndex", ConditionTest.Equal, 1);
        graph.AddState("Crouch", Still("FighterCrouch", FighterArt.Crouch)).To("Stand").When("IdleIndex", ConditionTest.Equal, 0);
        AddStrikes(graph, "Kick", "KickIndex", FighterArt.Kicks);
        AddStrikes(graph, "Punch", "PunchIndex", FighterArt.Punches);
        AddStrikes(graph, "HitDown", "HitDownIndex", FighterArt.Stamps);
        return graph;
    }

    private static void AddStrikes(AnimationGraph graph, string trigger, string index, Sprite[] poses)
    {
        for (int i = 0; i < poses.Length; i++)
        {
            string state = trigger + i;
            graph.AddState(state, Still("Fighter" + state, poses[i], 0.18f)).To("Stand").AfterExitTime();
            graph.FromAny(state).WhenTrigger(trigger).When(index, ConditionTest.Equal, i);
        }
    }

    private static AnimationClip Still(string name, Sprite pose, float seconds = 0.1f) =>
        new AnimationClip(name, seconds).AddSpriteTrack("", (0f, pose));
}
