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

    /// <summary>How high above his lowest point the basketball player is when the thrower lets go.</summary>
    private const float ReleaseHeight = 0.27f;

    // The pitch last swung at, by use: a kept ball is pitched again once its last flight ended.
    private CopyRef<Component> _lastHit;
    private float _lowest = float.MaxValue;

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

    /// <summary>Throws near the top of every bob.</summary>
    public void Shooter(MiniGameRig rig)
    {
        float y = rig.Find<BasketPlayer>().Transform.Position.Y;
        _lowest = MathF.Min(_lowest, y);
        if (y - _lowest > ReleaseHeight)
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
