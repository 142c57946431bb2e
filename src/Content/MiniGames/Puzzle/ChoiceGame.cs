using System.Numerics;
using CartridgeDuel.Engine.Animation;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 19, the choice game: a monster stands before the player's knight with a bubble showing what beats it,
/// fire or water. ← and → pick the option under the yellow marker, A strikes. A right strike knocks the monster
/// out and the next one grows in half a second later; a wrong one only makes the knight stumble.
/// </summary>
public static class ChoiceGame
{
    private static readonly Color Background = Color.FromHex("#8EC5FF");
    private static readonly Color Grass = Color.FromHex("#4CD964");
    private static readonly Color Hurt = Color.FromHex("#FF3B4E");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 19,
        Key = "choice",
        Family = MiniGameFamily.Puzzle,
        Build = Build,
        Background = Background,
        Picture = () => [(MonsterArt.Monsters[0], -1, 7), (MonsterArt.Flame, 10, 0)],
        Plastic = Color.FromHex("#7E57C2"),
        Prompt = new("game.choice.prompt", HintIcons.Left, HintIcons.Right, HintIcons.A),
        NameKey = "game.choice.name",
        // Two options and one strike, quick to learn: like the aim game, about two wins of candy or two advertisements.
        Price = 200,
        Advertisements = 2,
    };

    private static readonly Vector2 s_fighterPlace = new(-0.45f, 0.1f);
    private static readonly Vector2 s_monsterPlace = new(0.45f, 0.05f);
    private const float ButtonY = -0.6f;
    private const float MarkerY = -0.42f;
    private const float ButtonX = 0.4f;

    // The next monster comes 0.5 s after a kill. The scripted player reads the hint, switches and strikes within two
    // frames: a point every 0.53 s, 24 points in about 13 s. A person needs 0.3 to 0.4 s to read the bubble, half
    // the time a switch, then the strike: about 0.6 s more a monster, 1.1 s a point, 24 points in about 26 s with
    // a slip or two; one who looks every 0.25 to 0.4 s, in about 17 s. 24 points rather than 20 keep that duel over
    // 15 s. Pressing nothing never scores, and striking without looking is stuck at the first monster whose option
    // is not selected until a random arrow happens to switch it: blind mashing makes 24 in about 37 s. A rank-2
    // opponent scores every 1.15 to 1.45 s (1.3 on average): 24 points in about 31 s; rank 0 takes about 47 s,
    // rank 4 about 16 s.
    private const float MinTime = 1.15f;
    private const float MaxTime = 1.45f;
    private const int ScoreToBeat = 24;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("Grass", PixelArt.Block("ChoiceGrass", 160, 60, Grass), new Vector2(0f, -0.45f), -8);

        var game = t.Root.Add<MonsterGame>();
        game.spriteMonsters = MonsterArt.Monsters;
        game.monsterEnemy = t.AddSprite("Monster", MonsterArt.Monsters[0], s_monsterPlace, 5);
        SceneObject fighter = t.AddSprite("Fighter", MonsterArt.Fighter, s_fighterPlace, 5);
        game.monsterPlayer = fighter.Add<AnimationController>();
        game.monsterPlayer.Graph = FighterGraph();
        game.answer = t.AddSprite("Answer", MonsterArt.HintFire, s_monsterPlace + new Vector2(0f, 0.36f), 6).Get<SpriteRenderer>()!;
        game.answer1 = MonsterArt.HintFire;
        game.answer2 = MonsterArt.HintWater;

        game.b1 = t.AddSprite("Button1", MonsterArt.FireOn, new Vector2(-ButtonX, ButtonY), 6).Get<SpriteRenderer>()!;
        game.b2 = t.AddSprite("Button2", MonsterArt.WaterOff, new Vector2(ButtonX, ButtonY), 6).Get<SpriteRenderer>()!;
        game.b1StateOn = MonsterArt.FireOn;
        game.b1StateOff = MonsterArt.FireOff;
        game.b2StateOn = MonsterArt.WaterOn;
        game.b2StateOff = MonsterArt.WaterOff;
        game.selectPos1 = t.Add("SelectPos1", new Vector2(-ButtonX, MarkerY));
        game.selectPos2 = t.Add("SelectPos2", new Vector2(ButtonX, MarkerY));
        game.select = t.AddSprite("Select", MonsterArt.Marker, new Vector2(-ButtonX, MarkerY), 7);
        t.AddSprite("KeyLeft", HintIcons.Left, new Vector2(-0.8f, ButtonY), 6);
        t.AddSprite("KeyRight", HintIcons.Right, new Vector2(0.8f, ButtonY), 6);
        t.AddSprite("KeyA", HintIcons.A, new Vector2(0f, ButtonY), 6);

        t.MiniGame.LeftArrow.Bind(game.SwitchButton1);
        t.MiniGame.RightArrow.Bind(game.SwitchButton2);
        t.MiniGame.One.Bind(game.Attack);
        t.MiniGame.Two.Bind(game.Attack);
    }

    /// <summary>"action" lunges at the monster and back; "fail" stumbles in place in a red flash.</summary>
    private static AnimationGraph FighterGraph()
    {
        Vector3 rest = new(s_fighterPlace, 0f);
        var graph = new AnimationGraph();
        graph.AddState("Idle", new AnimationClip("FighterIdle", 0.1f).AddPositionTrack("", (0f, rest)));
        graph.FromAny("Strike").WhenTrigger("action");
        graph.FromAny("Fail").WhenTrigger("fail");
        graph.AddState("Strike", new AnimationClip("FighterStrike", 0.3f)
                .AddPositionTrack("", (0f, rest), (0.08f, rest + new Vector3(0.5f, 0.06f, 0f)), (0.3f, rest)))
            .To("Idle").AfterExitTime();
        graph.AddState("Fail", new AnimationClip("FighterFail", 0.3f)
                .AddPositionTrack("", (0f, rest), (0.06f, rest + new Vector3(-0.04f, 0f, 0f)), (0.12f, rest + new Vector3(0.03f, 0f, 0f)), (0.18f, rest + new Vector3(-0.02f, 0f, 0f)), (0.3f, rest))
                .AddColorTrack("", (0f, Hurt), (0.3f, Color.White)))
            .To("Idle").AfterExitTime();
        return graph;
    }
}
