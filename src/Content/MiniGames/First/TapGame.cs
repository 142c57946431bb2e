using System.Numerics;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>Game 0, the tap game: a strongman lifts his barbell once per press of A (or B).</summary>
public static class TapGame
{
    public static readonly Sprite Low = PixelArt.Paint("MuscleLow", new[]
    {
        ".........nnnnnn",
        "........nnnnnnnn",
        "........ssssssss",
        "........skssssks",
        "........ssssssss",
        ".........ssRRss",
        "..........ssss",
        "......ssssssssssss",
        ".....ssssssssssssss",
        "....sss.ssssssss.sss",
        "....sss.ssssssss.sss",
        "....sss..ssssss..sss",
        "BB..sss..ssssss..sss..BB",
        "BBxxsssxxxxxxxxxxsssxxBB",
        "BB......rrrrrrrr......BB",
        "........rrrrrrrr",
        "........sss..sss",
        "........sss..sss",
        "........sss..sss",
        ".......NNNN..NNNN",
    });

    public static readonly Sprite High = PixelArt.Paint("MuscleHigh", new[]
    {
        "BB....................BB",
        "BBxxsssxxxxxxxxxxsssxxBB",
        "BB..sss..........sss..BB",
        "....sss..nnnnnn..sss",
        "....sss.nnnnnnnn.sss",
        "....sss.ssssssss.sss",
        ".....ss.skssssks.ss",
        ".....ss.ssssssss.ss",
        "......s..sRRRRs..s",
        "......ssssssssssss",
        ".....ssssssssssssss",
        ".......ssssssssss",
        "........ssssssss",
        "........ssssssss",
        "........rrrrrrrr",
        "........rrrrrrrr",
        ".......sss....sss",
        "......sss......sss",
        "......sss......sss",
        ".....NNNN......NNNN",
    });

    private static readonly Color Background = Color.FromHex("#FFB3E6");

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 0,
        Key = "tap",
        Family = MiniGameFamily.First,
        Build = Build,
        Background = Background,
        Picture = () => [(High, 3, 2)],
        Plastic = Color.FromHex("#FF6FD8"),
        Prompt = new("game.tap.prompt", HintIcons.A, HintIcons.Again),
        NameKey = "game.tap.name",
        // The starter game, owned from the start: never sold. The price and count are placeholders the shop never shows.
        Price = 0,
        Advertisements = 1,
        Offered = false,
    };

    // Tapping is the easiest game to read and the quickest to win: an attentive thumb taps about 5 times a
    // second, so 40 points take about 8 s. A rank-2 opponent scores every 0.3 to 0.5 s (40 points in about 16 s):
    // beaten by 2.5 taps a second. Rank 0 (x1.5) takes about 24 s and needs only 1.7 taps a second.
    private const float MinTime = 0.3f;
    private const float MaxTime = 0.5f;
    private const int ScoreToBeat = 40;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.AddSprite("Floor", PixelArt.Block("MuscleFloor", 160, 24, PixelPalette.Get('o')), new Vector2(0f, -0.65f), -5);
        t.AddSprite("Mat", PixelArt.Block("MuscleMat", 70, 6, PixelPalette.Get('b')), new Vector2(0f, -0.47f), -4);
        SceneObject man = t.Add("MuscleMan", new Vector2(0f, -0.18f));
        man.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var muscleMan = man.Add<MuscleMan>();
        muscleMan.muscleMan1 = t.AddSprite("Pose1", Low, Vector2.Zero, 0, man);
        muscleMan.muscleMan2 = t.AddSprite("Pose2", High, new Vector2(0f, 0.02f), 0, man);
        t.MiniGame.One.Bind(muscleMan.Muscle);
        t.MiniGame.Two.Bind(muscleMan.Muscle);
    }
}
