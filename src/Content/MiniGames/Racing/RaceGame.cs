using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 11, the stamina race: a dinosaur runs from the start line on the left to the chequered line on the right,
/// the whole course on screen. Every press of A (or B) keeps it running and a little faster; running drains the
/// stamina bar at the top left, which flashes red when low; running it dry stops the dinosaur, panting, until
/// the bar is full again. Crossing the line is the race's one point.
/// </summary>
public static class RaceGame
{
    private static readonly Color Background = Color.FromHex("#7BD36B");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 11,
        Key = "race",
        Family = MiniGameFamily.Racing,
        Build = Build,
        Background = Background,
        Picture = () => [(RaceArt.Sky, 0, -32), (RaceArt.Track, 0, 14), (RaceArt.Flag, 24, 3), (RaceArt.FinishLine, 24, 14), (RaceArt.Run1, 4, 10)],
        Plastic = Color.FromHex("#4CD964"),
        Prompt = new("game.race.prompt", HintIcons.A, HintIcons.Again),
        NameKey = "game.race.name",
        // A single point decides it, so a lost race is a lost duel: the dearest of these games, about three to four wins of candy, or four advertisements.
        Price = 400,
        Advertisements = 4,
    };

    /// <summary>World units under the zoomed camera: the screen spans x in [-8, 8], y in [-6.4, 6.4].</summary>
    private const float StartX = -6.8f;
    private const float RunnerY = -1.5f;

    // The runner covers pace ÷ 30 units a physics step, 1.67 × pace units a second, and has 12.6 units to run
    // from its start to clear the line. Played by script: four taps a second, resting whenever the bar warns, takes
    // 22 s (the pace climbs from 0.25 to about 0.7 before each rest); the same without rests, 21 s (it runs dry
    // once and stands 2 s); three taps a second, 35 s; two taps a second, 42 s (the pace hardly leaves 0.25 and
    // the runner coasts more than half the time); mashing eight times a second, 10 to 14 s.
    private const float FinishX = 5.8f;

    // One point wins: the opponent's single point comes after 26 to 34 s. It is drawn when the duel starts,
    // before the rank scaling, so the race is the same against every rank.
    private const float MinTime = 26f;
    private const float MaxTime = 34f;
    private const int ScoreToBeat = 1;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.Zoom(RaceArt.Zoom);
        AddCourse(t);
        (SceneObject bar, SceneObject danger) = AddStaminaBar(t);
        Dino dino = AddDino(t, bar, danger);

        SceneObject line = t.Add("End", new Vector2(FinishX, RunnerY));
        MiniGameTemplate.Box(line, new Vector2(0.2f, 3f), trigger: true);
        line.Add<End>().dino = dino;

        t.MiniGame.One.Bind(dino.Sprint);
        t.MiniGame.Two.Bind(dino.Sprint);
    }

    private static void AddCourse(MiniGameTemplate t)
    {
        t.AddSprite("Sky", RaceArt.Sky, new Vector2(0f, 4.4f), -8);
        t.AddSprite("Track", RaceArt.Track, new Vector2(0f, -2f), -7);
        t.AddSprite("StartLine", RaceArt.StartLine, new Vector2(StartX + 0.9f, -2f), -6);
        t.AddSprite("FinishLine", RaceArt.FinishLine, new Vector2(FinishX, -2f), -6);
        t.AddSprite("Flag", RaceArt.Flag, new Vector2(FinishX + 0.3f, 0.3f), -5);
        for (int i = 0; i < 5; i++)
        {
            t.AddSprite("Bush" + i, RaceArt.Bush, new Vector2(-6.5f + (i * 3.2f), -4.6f - (i % 2 * 0.8f)), -6);
            t.AddSprite("FarBush" + i, RaceArt.Bush, new Vector2(-5f + (i * 3.2f), 0.9f), -6);
        }
    }

    /// <summary>The bar's pivot is its left edge, so that its x scale, the stamina, shortens it towards the left.</summary>
    private static (SceneObject Bar, SceneObject Danger) AddStaminaBar(MiniGameTemplate t)
    {
        const float left = -7.6f;
        const float y = 3.6f;
        float width = RaceArt.BarFill.WorldSize.X;
        t.AddSprite("StaminaFrame", RaceArt.BarFrame, new Vector2(left + (width / 2f), y), 8);
        SceneObject bar = t.Add("StaminaBar", new Vector2(left, y));
        t.AddSprite("Fill", RaceArt.BarFill, new Vector2(width / 2f, 0f), 9, bar);
        bar.Add<AnimationController>().Graph = BarGraph();
        SceneObject danger = t.AddSprite("Danger", RaceArt.Alarm, new Vector2(left + width + 0.8f, y), 9);
        danger.SetActive(false);
        return (bar, danger);
    }

    /// <summary>Green while rested; while "Danger" is up, the fill flashes red. Only the fill's colour is keyed, never the bar's scale.</summary>
    private static AnimationGraph BarGraph()
    {
        Color green = PixelPalette.Get('g');
        Color red = PixelPalette.Get('r');
        Color yellow = PixelPalette.Get('y');
        var graph = new AnimationGraph();
        graph.AddState("Calm", new AnimationClip("StaminaCalm", 0.1f).AddColorTrack("Fill", (0f, green)))
            .To("Danger").WhenFlag("Danger", true);
        graph.AddState("Danger", new AnimationClip("StaminaDanger", 0.4f, loop: true).AddColorTrack("Fill", (0f, red), (0.2f, yellow), (0.4f, red)))
            .To("Calm").WhenFlag("Danger", false);
        return graph;
    }

    private static Dino AddDino(MiniGameTemplate t, SceneObject bar, SceneObject danger)
    {
        SceneObject obj = t.AddSprite("Dino", RaceArt.Run1, new Vector2(StartX, RunnerY), 6);
        MiniGameTemplate.Kinematic(obj);
        MiniGameTemplate.Box(obj, new Vector2(1.2f, 1.1f), trigger: false);
        var graph = new AnimationGraph();
        graph.AddState("Run", new AnimationClip("DinoRun", 0.3f, loop: true).AddSpriteTrack("", (0f, RaceArt.Run1), (0.15f, RaceArt.Run2)))
            .To("Stop").WhenFlag("Stop", true);
        graph.AddState("Stop", new AnimationClip("DinoPant", 0.4f, loop: true).AddSpriteTrack("", (0f, RaceArt.Pant), (0.2f, RaceArt.Run2)))
            .To("Run").WhenFlag("Stop", false);
        obj.Add<AnimationController>().Graph = graph;
        Dino dino = obj.Add<Dino>();
        dino.fillBar = bar;
        dino.danger = danger;
        return dino;
    }
}
