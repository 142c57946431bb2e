using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The stacking game, on the mini-game's root: drops one block at a time from the spawn point, lets the player
/// steer it, and replaces it at once when it snaps onto the tower (see <see cref="Snaper"/>) or falls below the
/// kill line. The spawn point and the kill line ride with the mini-game's camera, which climbs with the tower.
/// </summary>
public sealed class TowerGame : QuarnBehaviour
{
    private const float MaxSpawnOffset = 0.17f;
    private const float MinGravity = 0.0075f;
    private const float MaxGravity = 0.025f;

    [Required]
    public SceneObject blocObject = null!;
    [Required]
    public SceneObject spawnPos = null!;
    [Required]
    public SceneObject killPos = null!;
    [Required]
    public Color[] blocColors = [];

    private float _moveSpeed = 0.01f;

    /// <summary>The falling block the player steers; none between a block's end and the next.</summary>
    public Body2D? blocControlled { get; set; }

    /// <summary>The mini-game's own camera, found among this object's descendants at start-up.</summary>
    public SceneObject miniGameCam { get; set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Every bloc stays in the tower or where it fell, so none comes back: these cover a tower of 30 and six misses.
        this.KeepCopies(blocObject, 36);
    }

    protected override void OnStart()
    {
        miniGameCam = Object.FindInChildren<Camera>(includeInactive: true)!.Object;
        NewBloc();
    }

    protected override void OnUpdate()
    {
        if (blocControlled == null || blocControlled.Transform.Position.Y >= killPos.Transform.Position.Y)
        {
            return;
        }

        Lose(blocControlled.Object);
        NewBloc();
    }

    public void NewBloc()
    {
        Color color = blocColors[World.Random.Range(0, blocColors.Length)];
        float r = World.Random.Range(-MaxSpawnOffset, MaxSpawnOffset);
        SceneObject bloc = this.SpawnInMiniGame(blocObject, spawnPos.Transform.Position + new Vector3(r, 0f, 0f), blocObject.Transform.Rotation);
        bloc.Get<SpriteRenderer>()!.Color = color;
        blocControlled = bloc.Get<Body2D>();
        blocControlled!.GravityScale = World.Random.Range(MinGravity, MaxGravity);
    }

    public void MoveRight() => Steer(new Vector2(_moveSpeed, 0f));

    public void MoveLeft() => Steer(new Vector2(-_moveSpeed, 0f));

    public void MoveDown() => Steer(new Vector2(0f, -2f * _moveSpeed));

    /// <summary>
    /// A block that is done with falling stays where it is, without its body. A lost block loses its collider as
    /// well: a later block resting on it above the kill line would never end.
    /// </summary>
    public static void Freeze(World world, SceneObject bloc, bool solid)
    {
        world.Destroy(bloc.Get<Body2D>());
        if (!solid)
        {
            world.Destroy(bloc.Get<Collider2D>());
        }
    }

    private void Lose(SceneObject bloc) => Freeze(World, bloc, solid: false);

    private void Steer(Vector2 step)
    {
        if (blocControlled == null)
        {
            return;
        }

        blocControlled.Position += step;
    }
}
