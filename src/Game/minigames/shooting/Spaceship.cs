using System.Numerics;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Console;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>The space game's ship: slides along the bottom of the screen and fires bullets upwards.</summary>
public sealed class Spaceship : QuarnBehaviour
{
    /// <summary>Local x the arrows never push the ship past, world units.</summary>
    private const float Bound = 17f;

    /// <summary>World units per second while an arrow is held.</summary>
    private const float Speed = 17f;

    /// <summary>World units per second of the keyboard's own testing path.</summary>
    private const float KeySpeed = 15f;

    [Required]
    public Bullet bullet = null!;
    [Required]
    public SceneObject shootPos = null!;

    // The keyboard path is for testing only: in play the arrow keys already press the on-screen arrows, and both
    // at once would double the speed and carry the ship past its bounds.
    private bool _devKeys;

    protected override void OnCreate()
    {
        base.OnCreate();

        // A bullet flies for two seconds and the fastest thumb fires about ten a second.
        this.KeepCopies(bullet != null ? bullet.Object : null, 22);
        DevOptions? dev = World.GetService<DevOptions>();
        _devKeys = dev != null && dev.Keys;
    }

    protected override void OnUpdate()
    {
        if (!_devKeys)
        {
            return;
        }

        float step = KeySpeed * World.Time.DeltaTime;
        if (World.Keyboard.IsHeld(Key.Left))
        {
            Transform.Position += new Vector3(-step, 0f, 0f);
        }

        if (World.Keyboard.IsHeld(Key.Right))
        {
            Transform.Position += new Vector3(step, 0f, 0f);
        }

        if (World.Keyboard.WasPressed(Key.RightShift))
        {
            Shoot();
        }
    }

    public void MoveRight() => BoundedSlide.Along(Transform, Vector3.UnitX, 1f, Bound, Speed, World.Time.DeltaTime);

    public void MoveLeft() => BoundedSlide.Along(Transform, Vector3.UnitX, -1f, Bound, Speed, World.Time.DeltaTime);

    public void Shoot()
    {
        this.PlaySound("8bit_Shoot", 0.1f);
        World.Instantiate(bullet.Object, shootPos.Transform.Position, Transform.Rotation, game.map!.Transform);
    }
}
