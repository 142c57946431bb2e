using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 18, rock-paper-scissors against the challenger's hand: it pumps down from the top of the screen and opens
/// on a symbol; the player's hand turns green and the three answers light up over their arrows (← rock, ↑ paper,
/// → scissors). One answer a turn; only the one that beats the challenger's scores, a draw loses.
/// </summary>
public static class RockPaperScissorsGame
{
    private static readonly Color Background = Color.FromHex("#FF8A65");
    private static readonly Color PlayerSide = Color.FromHex("#4DB6AC");
    private static readonly Color Skin = Color.FromHex("#FFC896");
    private static readonly Color Hurt = Color.FromHex("#FF3B4E");
    private static readonly Color Gold = Color.FromHex("#FFE03D");
    private static readonly Color Chosen = new(0.23f, 0.83f, 0f, 1f);

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 18,
        Key = "hands",
        Family = MiniGameFamily.Puzzle,
        Build = Build,
        Background = Background,
        Picture = () => [(HandShapes.Icons[1], 2, 1), (HandShapes.Icons[2], 14, 10)],
        Plastic = Color.FromHex("#FFB300"),
        Prompt = new("game.hands.prompt", HintIcons.Left, HintIcons.Up, HintIcons.Right),
        NameKey = "game.hands.name",
        // A game everyone knows, three buttons and nothing to aim: like the aim game, about two wins of candy or two advertisements.
        Price = 200,
        Advertisements = 2,
    };

    private const float ChallengerY = 0.48f;
    private const float PlayerY = -0.48f;
    private const float IconY = 0.02f;
    private const float ArrowY = -0.17f;
    private const float IconSpacing = 0.6f;

    /// <summary>Seconds of the challenger's pumping before it opens on its symbol (the "Go" event).</summary>
    public const float RevealTime = 0.9f;

    // A turn: 0.9 s of pumping to the reveal, the answer, 1 s showing the result. The scripted player answers
    // within a frame: 1.93 s a turn, 10 points in 19 s. A person who looks every 0.25 to 0.4 s and answers 0.15 to
    // 0.3 s after the look that saw the symbol takes about 2.25 s a turn: 10 points in 21.4 to 23.3 s over sixteen
    // seeds. A blind masher answers at once but wins only a third of its turns (a draw loses): about 6 s a point,
    // and its luck spreads widely, 10 points in 42 to 79 s alone. A rank-2 opponent scores every 4.8 to 5.2 s: 10
    // points in 50 s, past all but the luckiest mashers (3 of 16 seeds get there in 47.5 s); rank 4 takes 25 s,
    // 1.7 s past the slowest person; rank 0 about 75 s. The window is narrow by the rules: the masher's mean is only
    // 2.7 times the person's, and its spread over ten points is a quarter of it. Pressing nothing never scores.
    private const float MinTime = 4.8f;
    private const float MaxTime = 5.2f;
    private const int ScoreToBeat = 10;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("PlayerSide", PixelArt.Block("HandsPlayerSide", 160, 56, PlayerSide), new Vector2(0f, -0.45f), -8);

        var rps = t.Root.Add<RockPaperScissors>();
        rps.symbols = HandShapes.Symbols;
        rps.strokes = HandShapes.Strokes;

        (SpriteRenderer challS, SpriteRenderer chall) = AddHand(t, "HandChall", ChallengerY, 'b', flip: true);
        challS.Object.Add<AnimationController>().Graph = ChallengerGraph();
        challS.Object.Add<ChallengerHand>().rockPaperScissors = rps;
        chall.Color = Skin;
        rps.handChallS = challS;
        rps.handChall = chall;

        (SpriteRenderer handS, SpriteRenderer hand) = AddHand(t, "HandPlayer", PlayerY, 'r', flip: false);
        handS.Object.Add<AnimationController>().Graph = PlayerGraph();
        rps.handS = handS;
        rps.hand = hand;
        rps.icons = AddIcons(t);

        t.MiniGame.LeftArrow.Bind(rps.Rock);
        t.MiniGame.UpArrow.Bind(rps.Paper);
        t.MiniGame.RightArrow.Bind(rps.Scissors);
    }

    /// <summary>The outline (which the animation moves) with the shape and the sleeve as its children; the challenger's hangs from the top.</summary>
    private static (SpriteRenderer Stroke, SpriteRenderer Shape) AddHand(MiniGameTemplate t, string name, float y, char sleeve, bool flip)
    {
        SceneObject outline = t.AddSprite(name + "S", HandShapes.Strokes[0], new Vector2(0f, y), 4);
        SpriteRenderer stroke = outline.Get<SpriteRenderer>()!;
        SpriteRenderer shape = t.AddSprite(name, HandShapes.Symbols[0], Vector2.Zero, 5, outline).Get<SpriteRenderer>()!;
        stroke.FlipY = flip;
        shape.FlipY = flip;
        Sprite cuff = PixelArt.Paint(name + "Sleeve", Enumerable.Repeat(new string(sleeve, 22), 26).ToArray());
        t.AddSprite("Sleeve", cuff, new Vector2(0f, (flip ? 1f : -1f) * 0.36f), 3, outline);
        return (stroke, shape);
    }

    /// <summary>The three answers over the arrows that give them, shown only while the player may answer.</summary>
    private static SceneObject AddIcons(MiniGameTemplate t)
    {
        SceneObject icons = t.Add("Icons", Vector2.Zero);
        Sprite[] arrows = [HintIcons.Left, HintIcons.Up, HintIcons.Right];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * IconSpacing;
            t.AddSprite("Icon" + i, HandShapes.Icons[i], new Vector2(x, IconY), 6, icons);
            t.AddSprite("Key" + i, arrows[i], new Vector2(x, ArrowY), 6, icons);
        }

        return icons;
    }

    /// <summary>
    /// "Action" pumps the fist three times and opens it with one "Go" at <see cref="RevealTime"/>; the clip does not
    /// loop, so the symbol is drawn once a turn. "Damage" knocks the hand aside in a red flash.
    /// </summary>
    private static AnimationGraph ChallengerGraph()
    {
        Vector3 rest = new(0f, ChallengerY, 0f);
        Vector3 up = rest + new Vector3(0f, 0.08f, 0f);
        Vector3 down = rest - new Vector3(0f, 0.05f, 0f);
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip("HandChallIdle", 0.1f).AddPositionTrack("", (0f, rest)));
        graph.FromAny("Shake").WhenTrigger("Action");
        graph.FromAny("Hit").WhenTrigger("Damage");
        graph.AddState("Shake", new AnimationClip("HandChallShake", RevealTime)
                .AddPositionTrack("", (0f, rest), (0.15f, up), (0.3f, down), (0.45f, up), (0.6f, down), (0.75f, up), (RevealTime, down))
                .AddEvent(0.3f, nameof(ChallengerHand.CamShakeNano))
                .AddEvent(0.6f, nameof(ChallengerHand.CamShakeNano))
                .AddEvent(RevealTime, nameof(ChallengerHand.Go)))
            .To("Hold").AfterExitTime();
        graph.AddState("Hold", new AnimationClip("HandChallHold", 0.1f).AddPositionTrack("", (0f, down)));
        Vector3 left = down - new Vector3(0.05f, 0f, 0f);
        Vector3 right = down + new Vector3(0.05f, 0f, 0f);
        graph.AddState("Hit", new AnimationClip("HandChallHit", 0.4f)
                .AddPositionTrack("", (0f, down), (0.08f, left), (0.16f, right), (0.24f, left), (0.4f, down))
                .AddColorTrack("HandChall", (0f, Hurt), (0.4f, Skin))
                .AddEvent(0f, nameof(ChallengerHand.CamShakeMicro)))
            .To("Hold").AfterExitTime();
        return graph;
    }

    /// <summary>"Win" throws the hand up in gold; "Lose" shakes it and leaves it red until the next turn.</summary>
    private static AnimationGraph PlayerGraph()
    {
        Vector3 rest = new(0f, PlayerY, 0f);
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip("HandPlayerIdle", 0.1f).AddPositionTrack("", (0f, rest)));
        graph.FromAny("Win").WhenTrigger("Win");
        graph.FromAny("Lose").WhenTrigger("Lose");
        graph.AddState("Win", new AnimationClip("HandPlayerWin", 0.5f)
                .AddPositionTrack("", (0f, rest), (0.15f, rest + new Vector3(0f, 0.1f, 0f)), (0.5f, rest))
                .AddColorTrack("HandPlayer", (0f, Gold), (0.5f, Chosen)))
            .To("Idle").AfterExitTime();
        graph.AddState("Lose", new AnimationClip("HandPlayerLose", 0.5f)
                .AddPositionTrack("", (0f, rest), (0.1f, rest + new Vector3(-0.04f, -0.02f, 0f)), (0.2f, rest + new Vector3(0.04f, -0.03f, 0f)), (0.3f, rest + new Vector3(-0.03f, -0.04f, 0f)), (0.5f, rest + new Vector3(0f, -0.04f, 0f)))
                .AddColorTrack("HandPlayer", (0f, Hurt), (0.5f, Hurt)))
            .To("Idle").AfterExitTime();
        return graph;
    }
}
