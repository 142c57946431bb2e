using System.Numerics;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Physics3D;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Core;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>
/// Puts the avatar at the current map's start place ("Start", a direct child of the map: a point on the street and a
/// heading into the town) each time Home is entered. The map is replaced just after the state change is announced,
/// so the move waits for the end of that frame's per-frame steps.
/// </summary>
public class HomeSpawn : QuarnBehaviour
{
    public const string StartName = "Start";

    private Action<Game.States>? _onStateChange;
    private bool _pending;

    protected override void OnStart()
    {
        _onStateChange = OnStateChange;
        game.onStateChange.AddListener(_onStateChange);
        _pending = game.state == Game.States.Home;
    }

    protected override void OnDestroyed()
    {
        if (_onStateChange != null && game != null)
        {
            game.onStateChange.RemoveListener(_onStateChange);
        }

        base.OnDestroyed();
    }

    protected override void OnAfterUpdate()
    {
        if (_pending)
        {
            _pending = false;
            PlaceAvatar();
        }
    }

    /// <summary>Moves the avatar to the start place of the current map, if there is a map.</summary>
    public void PlaceAvatar()
    {
        Character? avatar = player.character;
        Map? map = game.map;
        if (avatar == null || map == null)
        {
            return;
        }

        Transform? start = map.Transform.Find(StartName);
        Vector3 position;
        float yaw;
        if (start != null)
        {
            position = start.Position;
            yaw = start.EulerAngles.Y;
        }
        else
        {
            // Without a start place, stand on the first travel point (always on a street) facing the map's middle.
            position = map.travelPoses.Count > 0 ? map.travelPoses[0].Transform.Position : map.Transform.Position;
            Vector3 inward = map.Transform.Position - position;
            yaw = inward.LengthSquared() > 1e-6f ? MathF.Atan2(inward.X, inward.Z) / MathUtil.Deg2Rad : 0f;
        }

        avatar.StopMoving();
        avatar.Transform.Position = position;
        avatar.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var body = avatar.Get<Body3D>();
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private void OnStateChange(Game.States state)
    {
        if (state == Game.States.Home)
        {
            _pending = true;
        }
    }
}
