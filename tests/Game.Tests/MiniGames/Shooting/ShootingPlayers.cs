using System.Numerics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Attentive players of the shooting games: they look at the screen and press as a person would. One instance is
/// one player's memory (the monster's last place, the last shot's frame), so a duel needs one of its own: duels of
/// several test classes run at once.
/// </summary>
public sealed class ShootingPlayers
{
    private readonly List<Alien> _aliens = new();
    private readonly List<Zombie> _zombies = new();
    private readonly List<BulletDirection> _balls = new();
    private Vector3? _lastMonster;
    private float _lastSeen;
    private Vector3 _drift;
    private int _lastShot = -100;

    /// <summary>Slides under the lowest alien still coming and taps A, at most about six times a second, once under it.</summary>
    public void Gunner(MiniGameRig rig)
    {
        Transform ship = rig.Find<Spaceship>().Transform;
        _aliens.Clear();
        rig.MiniGame.Object.CollectInChildren(_aliens);
        Alien? lowest = null;
        foreach (Alien alien in _aliens)
        {
            float above = alien.Transform.Position.Y - ship.Position.Y;
            if (above > 3f && alien.Get<BoxCollider3D>()!.Enabled && (lowest == null || alien.Transform.Position.Y < lowest.Transform.Position.Y))
            {
                lowest = alien;
            }
        }

        if (lowest == null)
        {
            return;
        }

        float dx = lowest.Transform.Position.X - ship.Position.X;
        if (MathF.Abs(dx) > 0.6f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }

        int frame = rig.World.Time.FrameCount;
        if (MathF.Abs(dx) < 1.2f && (frame - _lastShot > 10 || frame < _lastShot))
        {
            _lastShot = frame;
            rig.MiniGame.One.Invoke();
        }
    }

    /// <summary>Swings the sight onto the nearest zombie's body as seen from the camera and taps A, at most about six times a second, once on it.</summary>
    public void Sniper(MiniGameRig rig)
    {
        MoveTarget sight = rig.Find<MoveTarget>();
        Vector3 eye = rig.Find<Camera>().Transform.Position;
        Transform pivot = sight.Transform.Parent!;
        _zombies.Clear();
        rig.MiniGame.Object.CollectInChildren(_zombies);
        Zombie? nearest = null;
        foreach (Zombie zombie in _zombies)
        {
            if (nearest == null || zombie.Transform.Position.Z < nearest.Transform.Position.Z)
            {
                nearest = zombie;
            }
        }

        if (nearest == null)
        {
            return;
        }

        // Where the line from the eye to the zombie's middle crosses the sight's plane, in the pivot's frame.
        Vector3 toZombie = nearest.Transform.Position - eye;
        float depth = pivot.Position.Z - eye.Z;
        Vector3 onPlane = eye + (toZombie * (depth / toZombie.Z)) - pivot.Position;
        Vector3 at = sight.Transform.LocalPosition;
        float dx = onPlane.X - at.X;
        float dy = onPlane.Y - at.Y;
        if (MathF.Abs(dx) > 0.005f)
        {
            (dx > 0f ? rig.MiniGame.RightArrow : rig.MiniGame.LeftArrow).Invoke();
        }

        if (MathF.Abs(dy) > 0.005f)
        {
            (dy > 0f ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }

        int frame = rig.World.Time.FrameCount;
        if (MathF.Abs(dx) < 0.02f && MathF.Abs(dy) < 0.04f && (frame - _lastShot > 10 || frame < _lastShot))
        {
            _lastShot = frame;
            rig.MiniGame.One.Invoke();
        }
    }

    /// <summary>
    /// Turns the stream, read from its newest ball, onto where the monster will be when a ball gets there: it
    /// watches the monster's drift since it last looked and leads it by the ball's flight time.
    /// </summary>
    public void Aimer(MiniGameRig rig)
    {
        Bulletman gunner = rig.Find<Bulletman>();
        Monster monster = rig.Find<Monster>();
        _balls.Clear();
        rig.MiniGame.Object.CollectInChildren(_balls);
        Vector3 now = monster.Transform.Position;
        float seen = rig.World.Time.Time;
        if (_lastMonster is Vector3 last && seen > _lastSeen)
        {
            _drift = (now - last) / (seen - _lastSeen);
        }

        if (seen > _lastSeen || _lastMonster == null)
        {
            _lastMonster = now;
            _lastSeen = seen;
        }

        Vector3 drift = _drift;
        if (_balls.Count == 0)
        {
            return;
        }

        // The newest ball is the one nearest the muzzle: balls come back from a pool, so the order they are found
        // in says nothing of their age.
        Vector3 from = gunner.shootPos!.Transform.Position;
        BulletDirection newest = _balls[0];
        foreach (BulletDirection ball in _balls)
        {
            if (Vector3.DistanceSquared(ball.Transform.Position, from) < Vector3.DistanceSquared(newest.Transform.Position, from))
            {
                newest = ball;
            }
        }

        Vector2 aim = newest.direction;
        float flight = Vector3.Distance(now, from) / (0.5f * aim.Length());
        Vector3 to = now + (drift * flight) - from;
        float off = MathF.Atan2(to.Y, to.X) - MathF.Atan2(aim.Y, aim.X);
        if (MathF.Abs(off) > 0.03f)
        {
            (off > 0f ? rig.MiniGame.UpArrow : rig.MiniGame.DownArrow).Invoke();
        }
    }
}
