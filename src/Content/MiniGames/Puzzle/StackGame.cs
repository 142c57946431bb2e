using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Game 21, the stacking game: coloured slabs drift down from the top of the view; ← and → steer the falling one,
/// ↓ pushes it down. A slab that touches the top of the tower sticks there for a point and the view climbs one
/// slab; one that misses falls past the tower and stops, lost, at the bottom of the view. The spawn point, the
/// kill line and the side walls ride with the camera.
/// </summary>
public static class StackGame
{
    /// <summary>The view shows 0.45 of the usual size: 0.9 × 0.72 units.</summary>
    private const float ZoomFactor = 0.45f;

    /// <summary>Texture pixels per world unit at this zoom: one texel is still one screen pixel.</summary>
    private const float PixelsPerUnit = PixelArt.PixelsPerUnit / ZoomFactor;

    private const float HalfWidth = MiniGameTemplate.HalfWidth * ZoomFactor;

    /// <summary>A slab is 20 × 8 pixels: 0.1125 × 0.045 units, as tall as one climb of the view.</summary>
    private const int BlocWidth = 20;
    private const int BlocHeight = 8;

    private const int BaseWidth = 36;
    private const int BaseHeight = 16;
    private const float BaseY = -0.225f;

    private const float SpawnY = 0.3f;
    private const float KillY = -0.33f;

    private static readonly Color Background = Color.FromHex("#BDE7FF");

    private static readonly Color[] s_colors = [.. "roygcbpv".Select(PixelPalette.Get)];

    private static readonly Sprite s_bloc = PixelArt.Block("StackBloc", BlocWidth, BlocHeight, Color.White, PixelsPerUnit);

    public static readonly MiniGameEntry Entry = new()
    {
        Number = 21,
        Key = "stack",
        Family = MiniGameFamily.Puzzle,
        Build = Build,
        Background = Background,
        Picture = Picture,
        Plastic = Color.FromHex("#EC407A"),
        Prompt = new("game.stack.prompt", HintIcons.Left, HintIcons.Right, HintIcons.Down),
        NameKey = "game.stack.name",
        // Steering and timing with three arrows, and a tower to look at: like the penalty game, 250 candy or three advertisements.
        Price = 250,
        Advertisements = 3,
    };

    // A slab falls at 0.074 to 0.245 units/s² (gravity 9.81 times 0.0075 to 0.025); ↓ pushes it 0.02 a frame,
    // 1.2 units a second. A person who looks every 0.25 to 0.4 s lines it up over the top (up to 0.34 at 0.6 units
    // a second) and holds ↓ down the 0.44 to the top: a point every 0.57 s, 30 in 16.7 to 17.8 s over eight seeds.
    // Left alone, a slab falls straight down from up to 0.17 either side of the middle and lands in 1.9 to 3.4 s;
    // it meets the top (0.1125 wide) a little over half the time, and a miss takes 2.3 to 4.1 s to reach the kill
    // line: a point every 5 s or so, 30 in some 150 s. A blind masher, whose slab wanders both ways, makes 27 to 30
    // in 120 s. A rank-2 opponent scores every 1.4 to 1.8 s (1.6 on average): 30 points in 48 s, far under the
    // masher's pace; rank 4 takes 24 s, 6 s past the slowest person; rank 0 about 72 s.
    private const float MinTime = 1.4f;
    private const float MaxTime = 1.8f;
    private const int ScoreToBeat = 30;

    private static void Build(MiniGameTemplate t)
    {
        t.Tune(MinTime, MaxTime, ScoreToBeat);
        t.Zoom(ZoomFactor);
        AddScenery(t);

        var game = t.Root.Add<TowerGame>();
        game.blocColors = s_colors;
        game.blocObject = BlocTemplate(t);
        SceneObject eye = t.Camera.Object;
        game.spawnPos = OnScreenPlane(t, "SpawnPos", new Vector2(0f, SpawnY), eye);
        game.killPos = OnScreenPlane(t, "KillPos", new Vector2(0f, KillY), eye);
        const float thick = 0.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            SceneObject wall = OnScreenPlane(t, side < 0 ? "WallLeft" : "WallRight", new Vector2(side * (HalfWidth + (thick / 2f)), 0f), eye);
            MiniGameTemplate.Box(wall, new Vector2(thick, 2f), trigger: false);
        }

        SceneObject towerBase = t.AddSprite("Base", PixelArt.Paint("StackBase", Enumerable.Repeat(new string('x', BaseWidth - 2), BaseHeight - 2).ToArray(), outline: true, PixelsPerUnit), new Vector2(0f, BaseY), 2);
        MiniGameTemplate.Box(towerBase, new Vector2(BaseWidth, BaseHeight) / PixelsPerUnit, trigger: false);
        towerBase.Add<Snaper>();

        t.MiniGame.LeftArrow.Bind(game.MoveLeft);
        t.MiniGame.RightArrow.Bind(game.MoveRight);
        t.MiniGame.DownArrow.Bind(game.MoveDown);
    }

    /// <summary>A child of the camera on the screen's plane (the camera stands 10 units in front of it).</summary>
    private static SceneObject OnScreenPlane(MiniGameTemplate t, string name, Vector2 place, SceneObject eye)
    {
        SceneObject obj = t.Add(name, place, eye);
        obj.Transform.LocalPosition = new Vector3(place, -eye.Transform.LocalPosition.Z);
        return obj;
    }

    /// <summary>A slab that never turns: it lands flat or not at all.</summary>
    private static SceneObject BlocTemplate(MiniGameTemplate t)
    {
        SceneObject bloc = t.Part("Bloc");
        MiniGameTemplate.Paint(bloc, s_bloc, 3);
        MiniGameTemplate.Box(bloc, new Vector2(BlocWidth, BlocHeight) / PixelsPerUnit, trigger: false);
        Body2D body = bloc.Add<Body2D>();
        body.FreezeRotation = true;
        return bloc;
    }

    /// <summary>Grass under the base and clouds up the sky, for the view to climb past.</summary>
    private static void AddScenery(MiniGameTemplate t)
    {
        t.AddSprite("Ground", PixelArt.Block("StackGround", 160, 40, PixelPalette.Get('g'), PixelsPerUnit), new Vector2(0f, BaseY - 0.155f), -5);
        Sprite cloud = PixelArt.Paint("StackCloud", new[]
        {
            "....wwww", "..wwwwwwww.ww", ".wwwwwwwwwwwwww", "wwwwwwwwwwwwwwww", ".wwwwwwwwwwwwww",
        }, outline: false, PixelsPerUnit);
        for (int i = 0; i < 8; i++)
        {
            t.AddSprite("Cloud" + i, cloud, new Vector2(i % 2 == 0 ? -0.28f : 0.3f, 0.1f + (i * 0.32f)), -6);
        }
    }

    private static (Sprite Sprite, int X, int Y)[] Picture()
    {
        var layers = new List<(Sprite, int, int)>();
        int[] offsets = [0, 3, -2, 2, -1];
        for (int i = 0; i < offsets.Length; i++)
        {
            Sprite slab = PixelArt.Block("StackPictureSlab" + i, 12, 4, s_colors[i]);
            layers.Add((slab, 10 + offsets[i], 21 - (i * 4)));
        }

        layers.Add((PixelArt.Block("StackPictureBase", 20, 3, PixelPalette.Get('x')), 6, 25));
        return [.. layers];
    }
}
