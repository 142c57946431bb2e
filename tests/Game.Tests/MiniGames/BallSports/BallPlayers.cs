using System.Numerics;
using CartridgeDuel.Engine.Physics2D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Attentive players of the ball games: they watch the screen and press as a person would. One instance is one
/// player's memory, so a duel needs one of its own: duels of several test classes run at once.
/// </summary>
public sealed class BallPlayers
{
    /// <summary>The bob: up 0.3 units in 0.5 s easing out, then back the same way; one top a second.</summary>
    private const float BobHeight = 0.3f;
    private const float BobHalf = 0.5f;
    private const float BobPeriod = 1f;

    /// <summary>Half a frame: the press is timed to the frame whose moment is nearest the top.</summary>
    private const float HalfFrame = 0.5f / 60f;

    /// <summary>A kicked ball's speed, units a second: 50 N for 0.02 s on 0.5 kg.</summary>
    private const float KickSpeed = 2f;

    private float _keeperX = float.NaN;
    private float _keeperSeenAt = float.NegativeInfinity;
    private float _keeperPace;

    // The pitch last swung at, by use: a kept ball is pitched again once its last flight ended.
    private CopyRef<Component> _lastHit;
    private float _lastY = float.NaN;
    private float _topAt = float.NaN;

    /// <summary>
    /// Turns the aim to the middle of the wider opening beside the keeper, between him and a post, then kicks. It
    /// judges the openings where the keeper will be as the ball passes him, by the way he walked since its last look:
    /// the goal's mouth seen from the ball, less the keeper's width and the ball's on either side of him.
    /// </summary>
    public void Kicker(MiniGameRig rig)
    {
        Shooter shooter = rig.Find<Shooter>();
        GoalKeeper keeper = rig.Find<GoalKeeper>();
        Goal goal = rig.Find<Goal>();
        Vector3 from = shooter.pivot!.Transform.Position;
        Vector3 at = keeper.Transform.Position;
        float now = rig.World.Time.Time;
        if (now > _keeperSeenAt)
        {
            _keeperPace = float.IsNaN(_keeperX) ? 0f : (at.X - _keeperX) / (now - _keeperSeenAt);
            _keeperX = at.X;
            _keeperSeenAt = now;
        }

        float reach = MathF.Abs(keeper.endPos!.Transform.Position.X);
        float passes = rig.Lead + ((at.Y - from.Y) / KickSpeed);
        float keeperX = Math.Clamp(at.X + (_keeperPace * passes), -reach, reach);
        float ball = shooter.ball!.Object.Get<CircleCollider2D>()!.Radius * shooter.ball.Transform.LocalScale.X;
        float keeperHalf = (keeper.Object.Get<BoxCollider2D>()!.Size.X * keeper.Transform.LocalScale.X / 2f) + ball;
        float mouthHalf = (goal.Object.Get<BoxCollider2D>()!.Size.X * goal.Transform.LocalScale.X / 2f) - ball;

        // The mouth's ends as the kick's line crosses the keeper's.
        float near = (at.Y - from.Y) / (goal.Transform.Position.Y - from.Y);
        float left = from.X + ((goal.Transform.Position.X - mouthHalf - from.X) * near);
        float right = from.X + ((goal.Transform.Position.X + mouthHalf - from.X) * near);
        float leftGap = keeperX - keeperHalf - left;
        float rightGap = right - (keeperX + keeperHalf);
        float x = leftGap > rightGap ? left + (leftGap / 2f) : right - (rightGap / 2f);
        float wanted = MathF.Atan2(-(x - from.X), at.Y - from.Y) * 180f / MathF.PI;
        float aim = AimDegrees(shooter);
        if (aim < wanted - 1f)
        {
            rig.MiniGame.LeftArrow.Invoke();
        }
        else if (aim > wanted + 1f)
        {
            rig.MiniGame.RightArrow.Invoke();
        }
        else if (MathF.Max(leftGap, rightGap) > 0f)
        {
            rig.MiniGame.One.Invoke();
        }
    }

    /// <summary>Where the kick would go, in degrees from straight at the goal; left is positive.</summary>
    public static float AimDegrees(Shooter shooter)
    {
        // The kick goes along the pivot's down axis.
        Vector3 kick = -shooter.pivot!.Transform.Up;
        return MathF.Atan2(-kick.X, kick.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// Throws at the top of every bob, the one moment a throw goes in, as a person who has caught the bob's rhythm
    /// times the press to land there. What it sees is his height: the top of his bob (where his stand's top mark is)
    /// less the height tells how far from a top he is, and of the two tops that could be (coming or just past) it
    /// keeps the one in step with the tops it saw before; the first time, the way he moved since the last look.
    /// </summary>
    public void Shooter(MiniGameRig rig)
    {
        BasketPlayer player = rig.Find<BasketPlayer>();
        float y = player.Transform.Position.Y;
        float now = rig.World.Time.Time;
        if (y != _lastY)
        {
            // The bob eases out to the top: the drop below it grows with the square of the time from it.
            float below = MathF.Max(0f, player.endPos!.Transform.Position.Y - y);
            float fromTop = BobHalf * MathF.Sqrt(MathF.Min(1f, below / BobHeight));
            float coming = now + fromTop;
            float past = now - fromTop;
            _topAt = float.IsNaN(_topAt)
                ? (float.IsNaN(_lastY) ? float.NaN : y > _lastY ? coming : past)
                : Offset(coming - _topAt) <= Offset(past - _topAt) ? coming : past;
            _lastY = y;
        }

        if (float.IsNaN(_topAt))
        {
            return;
        }

        // Where the press lands in the bob: seconds after the nearest top, between half a bob before and after.
        float landsAt = now + rig.Lead - _topAt;
        float phase = landsAt - (BobPeriod * MathF.Floor((landsAt / BobPeriod) + 0.5f));
        if (phase >= -HalfFrame && phase < HalfFrame)
        {
            rig.MiniGame.One.Invoke();
        }
    }

    /// <summary>How far apart two moments are in the bob's rhythm, whatever whole bobs lie between.</summary>
    private static float Offset(float seconds) =>
        MathF.Abs(seconds - (BobPeriod * MathF.Floor((seconds / BobPeriod) + 0.5f)));

    /// <summary>Swings once at every pitch, as soon as it comes into the frame.</summary>
    public void Batter(MiniGameRig rig)
    {
        SceneObject? ball = rig.Find<Bonome>().ball;
        var pitch = new CopyRef<Component>(ball != null ? ball.Components[0] : null);
        if (ball != null && pitch != _lastHit)
        {
            _lastHit = pitch;
            rig.MiniGame.One.Invoke();
        }
    }
}
