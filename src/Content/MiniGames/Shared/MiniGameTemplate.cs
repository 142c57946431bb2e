using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Builds what every mini-game template shares: the root with its <see cref="MiniGame"/>, an orthographic camera
/// drawing the mini-game's layer into the console's screen, and helpers for sprites, bodies, walls and the
/// opening hint. Every object made here is on <see cref="Layer"/>. The screen spans x in [-1, 1], y in [-0.8, 0.8].
/// </summary>
public sealed class MiniGameTemplate
{
    /// <summary>The mini-game objects' own layer: only the console screen's cameras draw it.</summary>
    public const int Layer = 8;

    /// <summary>A second mini-game layer whose objects pass through one another (targets that must not collide).</summary>
    public const int ApartLayer = 9;

    public const float HalfWidth = 1f;
    public const float HalfHeight = 0.8f;

    /// <summary>Seconds the opening hint stays on screen.</summary>
    private const float HintTime = 2.5f;

    private MiniGameTemplate(World world, SceneObject root, MiniGame miniGame)
    {
        World = world;
        Root = root;
        MiniGame = miniGame;
    }

    public World World { get; }

    public SceneObject Root { get; }

    public MiniGame MiniGame { get; }

    public static MiniGameTemplate Create(World world, int number, RenderTarget screen, Color background)
    {
        SceneObject root = world.CreateTemplate("MiniGame" + number);
        root.Layer = Layer;
        var template = new MiniGameTemplate(world, root, root.Add<MiniGame>());
        SceneObject eye = template.Add("Camera", Vector2.Zero);
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera camera = eye.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = HalfHeight;
        camera.VisibleLayers = (1 << Layer) | (1 << ApartLayer);
        camera.Target = screen;
        camera.Background = background;
        camera.NearClip = 0.1f;
        camera.FarClip = 50f;
        return template;
    }

    /// <summary>Sets the duel's tuning: the opponent's point interval in seconds and the score both sides race to.</summary>
    public MiniGameTemplate Tune(float minTime, float maxTime, int scoreToBeat)
    {
        MiniGame.minTime = minTime;
        MiniGame.maxTime = maxTime;
        MiniGame.scoreToBeat = scoreToBeat;
        return this;
    }

    /// <summary>A further template (an obstacle, an effect) on a mini-game layer, outside the mini-game itself.</summary>
    public SceneObject Part(string name, bool apart = false)
    {
        SceneObject part = World.CreateTemplate(Root.Name + name);
        part.Layer = apart ? ApartLayer : Layer;
        if (apart)
        {
            Physics2DWorld.Install(World).Settings.SetLayersCollide(ApartLayer, ApartLayer, false);
        }

        return part;
    }

    public SceneObject Add(string name, Vector2 localPosition, SceneObject? parent = null)
    {
        SceneObject obj = World.CreateObject(name, (parent ?? Root).Transform);
        obj.Layer = Layer;
        obj.Transform.LocalPosition = new Vector3(localPosition, 0f);
        return obj;
    }

    public SceneObject AddSprite(string name, Sprite sprite, Vector2 localPosition, int sortingOrder = 0, SceneObject? parent = null)
    {
        SceneObject obj = Add(name, localPosition, parent);
        Paint(obj, sprite, sortingOrder);
        return obj;
    }

    public static SpriteRenderer Paint(SceneObject obj, Sprite sprite, int sortingOrder = 0)
    {
        SpriteRenderer renderer = obj.Add<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>A body moved only by the game's own steps: no gravity, no push from what it meets.</summary>
    public static Body2D Kinematic(SceneObject obj)
    {
        Body2D body = obj.Add<Body2D>();
        body.Kind = BodyKind2D.Kinematic;
        return body;
    }

    /// <summary>A weightless body that walls stop; the drag (per second) soaks up the walls' push-back.</summary>
    public static Body2D Floating(SceneObject obj)
    {
        Body2D body = obj.Add<Body2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        body.LinearDrag = 30f;
        return body;
    }

    public static BoxCollider2D Box(SceneObject obj, Vector2 size, bool trigger)
    {
        BoxCollider2D box = obj.Add<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A solid, bodiless wall; <paramref name="fill"/> paints it, none leaves it invisible.</summary>
    public SceneObject AddWall(string name, Vector2 center, Vector2 size, Color? fill = null)
    {
        SceneObject wall = Add(name, center);
        Box(wall, size, trigger: false);
        if (fill is Color color)
        {
            Paint(wall, PixelArt.Block(Root.Name + name, (int)(size.X * PixelArt.PixelsPerUnit), (int)(size.Y * PixelArt.PixelsPerUnit), color), -5);
        }

        return wall;
    }

    /// <summary>Invisible walls just outside the four screen edges.</summary>
    public void AddScreenWalls()
    {
        const float thick = 0.4f;
        AddWall("WallTop", new Vector2(0f, HalfHeight + (thick / 2f)), new Vector2(2f * HalfWidth, thick));
        AddWall("WallBottom", new Vector2(0f, -HalfHeight - (thick / 2f)), new Vector2(2f * HalfWidth, thick));
        AddWall("WallLeft", new Vector2(-HalfWidth - (thick / 2f), 0f), new Vector2(thick, 2f * HalfHeight));
        AddWall("WallRight", new Vector2(HalfWidth + (thick / 2f), 0f), new Vector2(thick, 2f * HalfHeight));
    }

    /// <summary>A short-lived effect: a picture that stays put for <paramref name="seconds"/>, then goes.</summary>
    public SceneObject Effect(string name, Sprite sprite, float seconds)
    {
        SceneObject effect = Part(name);
        Paint(effect, sprite, 10);
        Fade(effect, seconds);
        return effect;
    }

    private static void Fade(SceneObject obj, float seconds)
    {
        Kinematic(obj);
        MoveDirection timer = obj.Add<MoveDirection>();
        timer.speed = 0f;
        timer.destroyTime = seconds;
    }

    /// <summary>A row of button icons across the top of the screen that says what to press, gone after a moment.</summary>
    public void AddHint(params Sprite[] icons)
    {
        SceneObject hint = Add("Hint", new Vector2(0f, HalfHeight - 0.14f));
        float step = 0.2f;
        float x = -step * (icons.Length - 1) / 2f;
        for (int i = 0; i < icons.Length; i++, x += step)
        {
            AddSprite("HintIcon" + i, icons[i], new Vector2(x, 0f), 20, hint);
        }

        Fade(hint, HintTime);
    }
}
