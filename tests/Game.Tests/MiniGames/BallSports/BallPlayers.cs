using System.Numerics;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.MiniGames;

namespace CartridgeDuel.Game.Tests.MiniGames;

/// <summary>
/// Attentive players of the ball games: they watch the screen and press as a person would. One instance is one
/// player's memory, so a duel needs one of its own: duels of several test classes run at once.
/// </summary>
public sealed class BallPlayers
{
    /// <summary>World units from the goal's middle the kicker aims at, on the side away from the keeper.</summary>
    private const float Corner = 0.25f;

    /// <summary>
    /// How high above his lowest point the basketball player is when the thrower lets go. Measured with the
    /// thrower that looks every frame (15 to 6 or 7 in 15.3 s over four seeds either way): a throw goes in from
    /// 0.27 up on the way up (0.24 misses them all) to 0.15 up on the way down, of the bob's 0.3.
    /// </summary>
    private const float RisingRelease = 0.27f;
    private const float FallingRelease = 0.15f;

    /// <summary>The bob's pace: 0.3 units in 0.5 s.</summary>
    private const float BobSpeed = 0.6f;

    // The pitch last swung at, by use: a kept ball is pitched again once its last flight ended.
    private CopyRef<Component> _lastHit;
    private float _lowest = float.MaxValue;
    private float _highest = float.MinValue;
    private float _lastY = float.NaN;
    private bool _rising;

    /// <summary>Turns the aim towards the corner the keeper is not in, then kicks.</summary>
    public static void Kicker(MiniGameRig rig)
    {
        Shooter shooter = rig.Find<Shooter>();
        Vector3 keeper = rig.Find<GoalKeeper>().Transform.Position;
        Vector3 goal = rig.Find<Goal>().Transform.Position;
        Vector3 from = shooter.pivot!.Transform.Position;
        float x = keeper.X > goal.X ? goal.X - Corner : goal.X + Corner;
        float wanted = MathF.Atan2(-(x - from.X), goal.Y - from.Y) * 180f / MathF.PI;
        float aim = AimDegrees(shooter);
        if (aim < wanted - 1f)
        {
            rig.MiniGame.LeftArrow.Invoke();
        }
        else if (aim > wanted + 1f)
        {
            rig.MiniGame.RightArrow.Invoke();
        }
        else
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
    /// Throws near the top of every bob: it reckons the height and the way he moves when the press lands, from how
    /// he moved since it last looked.
    /// </summary>
    public void Shooter(MiniGameRig rig)
    {
        float y = rig.Find<BasketPlayer>().Transform.Position.Y;
        if (y != _lastY)
        {
            _rising = !float.IsNaN(_lastY) && y > _lastY;
            _lastY = y;
        }

        bool rising = _rising;
        _lowest = MathF.Min(_lowest, y);
        _highest = MathF.Max(_highest, y);
        float at = y + ((rising ? BobSpeed : -BobSpeed) * rig.Lead);
        if (rising && at > _highest && _highest - _lowest > RisingRelease)
        {
            // Past the top by the time the press lands: on the way down again.
            at = (2f * _highest) - at;
            rising = false;
        }

        // Looking every frame it throws on the way up; a person, whose press may land a little early or late, aims
        // it just past the top, where the window still has most of the way down to run.
        bool inWindow = rising ? rig.Lead == 0f && at - _lowest > RisingRelease : at - _lowest > FallingRelease;
        if (inWindow)
        {
            rig.MiniGame.One.Invoke();
        }
    }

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
