using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Content.MiniGames;

/// <summary>
/// Builds what every mini-game template shares: the root with its <see cref="MiniGame"/>, a camera drawing the
/// mini-game's layers into the console's screen (orthographic unless <see cref="Perspective"/> is asked for), and
/// helpers for sprites, bodies, walls, coins and the opening hint. Every object made here is on <see cref="Layer"/>.
/// With the default zoom the screen spans x in [-1, 1], y in [-0.8, 0.8].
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

    private MiniGameTemplate(World world, SceneObject root, MiniGame miniGame, Camera camera)
    {
        World = world;
        Root = root;
        MiniGame = miniGame;
        Camera = camera;
    }

    public World World { get; }

    public SceneObject Root { get; }

    public MiniGame MiniGame { get; }

    /// <summary>The mini-game's own camera, 10 units in front of the screen's plane (z = -10), looking along +z.</summary>
    public Camera Camera { get; }

    /// <summary>A root named after the entry's number, and its camera drawing into <paramref name="screen"/>.</summary>
    public static MiniGameTemplate Create(World world, MiniGameEntry entry, RenderTarget screen)
    {
        SceneObject root = world.CreateTemplate(MiniGameCatalog.TemplateName(entry.Number));
        root.Layer = Layer;
        // The camera hangs from a still pivot: the view's shakes move the pivot, so a game that moves its camera
        // (the stacking game's climb) and a shake never write the same transform.
        SceneObject view = world.CreateObject("View", root.Transform);
        view.Layer = Layer;
        var eye = world.CreateObject("Camera", view.Transform);
        eye.Layer = Layer;
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera camera = eye.Add<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = HalfHeight;
        camera.VisibleLayers = (1 << Layer) | (1 << ApartLayer);
        camera.Target = screen;
        camera.Background = entry.Background;
        camera.NearClip = 0.1f;
        camera.FarClip = 50f;
        return new MiniGameTemplate(world, root, root.Add<MiniGame>(), camera);
    }

    /// <summary>Zooms the orthographic camera: 2 shows twice as much in each direction, 0.5 half as much.</summary>
    public MiniGameTemplate Zoom(float factor)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(factor);
        Camera.Orthographic = true;
        Camera.OrthographicSize = HalfHeight * factor;
        return this;
    }

    /// <summary>
    /// A perspective camera with a vertical field of view in degrees, so things grow as they come nearer. At the
    /// camera's distance of 10 units, a field of view of about 9.1 degrees frames the screen's plane as the
    /// orthographic camera does.
    /// </summary>
    public MiniGameTemplate Perspective(float fieldOfView)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fieldOfView);
        Camera.Orthographic = false;
        Camera.FieldOfView = fieldOfView;
        return this;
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

    /// <summary>A 3D box for the games with depth; <paramref name="size"/> and <paramref name="center"/> are in the object's local units.</summary>
    public static BoxCollider3D Box3D(SceneObject obj, Vector3 size, bool trigger, Vector3 center = default)
    {
        BoxCollider3D box = obj.Add<BoxCollider3D>();
        box.Size = size;
        box.IsTrigger = trigger;
        box.Center = center;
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
        Expire(effect, seconds);
        return effect;
    }

    /// <summary>
    /// A coin template: a trigger worth one point on the apart layer (two coins that overlap never take each
    /// other), showing <paramref name="effect"/> where it is taken. A <paramref name="drift"/> (world units per
    /// physics step along x, negative to the left) or a <paramref name="lifetime"/> (seconds; 0 for none) gives it
    /// a body that carries it and ends it.
    /// </summary>
    public SceneObject CoinPart(string name, Sprite sprite, Vector2 size, SceneObject effect, float drift = 0f, float lifetime = 0f)
    {
        SceneObject coin = Part(name, apart: true);
        Paint(coin, sprite, 4);
        Box(coin, size, trigger: true);
        coin.Add<Coin>().coinEffect = effect;
        if (drift != 0f || lifetime > 0f)
        {
            Kinematic(coin);
            MoveDirection move = coin.Add<MoveDirection>();
            move.speed = drift;
            move.destroyTime = lifetime > 0f ? lifetime : -1f;
        }

        return coin;
    }

    /// <summary>Ends <paramref name="obj"/> <paramref name="seconds"/> after it starts.</summary>
    public static Lifetime Expire(SceneObject obj, float seconds)
    {
        Lifetime lifetime = obj.Add<Lifetime>();
        lifetime.seconds = seconds;
        return lifetime;
    }

    /// <summary>The opening prompt: what to do, in words and button icons, at the view's centre; gone after a moment.</summary>
    public void AddHint(string textKey, params Sprite[] icons)
    {
        // Halfway between the camera and the screen's plane, in front of everything the game puts on that plane;
        // laid out for the usual view, it grows with a zoomed or perspective view so it reads the same.
        Vector3 eye = Camera.Transform.LocalPosition;
        float depth = eye.Z * 0.5f;
        float scale = ViewScale(depth - eye.Z);
        SceneObject hint = Add("Hint", new Vector2(eye.X, eye.Y));
        hint.Transform.LocalPosition = new Vector3(eye.X, eye.Y, depth);
        hint.Transform.LocalScale = new Vector3(scale, scale, 1f);
        MiniGameHint.Build(this, hint, textKey, icons);
        Expire(hint, HintTime);
    }

    /// <summary>How much more the camera shows, <paramref name="distance"/> units in front of it, than the default view shows of the screen's plane.</summary>
    private float ViewScale(float distance) => Camera.Orthographic
        ? Camera.OrthographicSize / HalfHeight
        : distance * MathF.Tan(Camera.FieldOfView * MathF.PI / 360f) / HalfHeight;
}
