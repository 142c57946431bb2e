using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The top of the stacking game's tower: the first block without one of its own that touches it snaps on for a
/// point and becomes the new top, and the view climbs one block. Blocks below the top no longer collide, so a
/// block that misses the top falls past the tower and is lost.
/// </summary>
public sealed class Snaper : QuarnBehaviour, ICollidedHandler2D
{
    /// <summary>World units the view climbs per block: one block's height.</summary>
    public const float Climb = 0.045f;

    private const float ClimbTime = 0.5f;

    private static readonly Color s_below = new(0.38f, 0.38f, 0.38f, 1f);

    private TowerGame _towerGame = null!;

    /// <summary>True while this block is the top.</summary>
    public bool _canSnap { get; set; } = true;

    protected override void OnCreate() => base.OnCreate();

    // Every block, the base included, sits under the mini-game root that carries the game.
    protected override void OnStart() => _towerGame = Object.FindInParents<TowerGame>()!;

    public void OnCollided(Contact2D contact)
    {
        if (!_canSnap || contact.Body == null || contact.Object.Get<Snaper>() != null)
        {
            return;
        }

        cam.CamShakeMini();
        Transform view = _towerGame.miniGameCam.Transform;
        // A climb still under way ends first, so that each block adds exactly one climb.
        Tweens.StopAll(view, complete: true);
        Tweens.Move(view, view.Position + new Vector3(0f, Climb, 0f), ClimbTime);
        this.PlaySound("8bit_Item", 0.25f);
        player.AddPoint();

        _canSnap = false;
        contact.Object.Add<Snaper>();
        Object.Get<SpriteRenderer>()!.Color = s_below;
        _towerGame.blocControlled = null;
        TowerGame.Freeze(World, contact.Object, solid: true);
        RestOnTop(contact.Object);
        World.Destroy(Object.Get<Collider2D>());
        _towerGame.NewBloc();
    }

    /// <summary>
    /// Seats the landed block flush on this one. A block pushed down moves 0.02 a frame and is met only once it
    /// has sunk into the top, by up to 0.02 (nearly half its 0.045); frozen there, the tower would grow less than a
    /// block a point while the view climbs a whole one, until the top sank under the kill line and no block could
    /// reach it any more.
    /// </summary>
    private void RestOnTop(SceneObject landed)
    {
        if (Object.Get<BoxCollider2D>() is not BoxCollider2D own || landed.Get<BoxCollider2D>() is not BoxCollider2D other)
        {
            return;
        }

        float gap = ((own.Size.Y * Transform.WorldScale.Y) + (other.Size.Y * landed.Transform.WorldScale.Y)) / 2f;
        Vector3 at = landed.Transform.Position;
        landed.Transform.Position = new Vector3(at.X, Transform.Position.Y + gap, at.Z);
    }
}
