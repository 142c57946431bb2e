using CartridgeDuel.Engine.Rendering;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tweening;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.MiniGames;

/// <summary>
/// The car the fighter smashes: four sibling parts that shake for a point at every hit, and break once when their
/// health reaches 0 (the roof and the bonnet jump off to their spots and fade, the body and the wheels change
/// their look). Kicks hit the roof, then count as punches; punches hit the bonnet, then the body for ever; stamps
/// hit the wheels, then wear the bonnet down without a point.
/// </summary>
public sealed class Car : QuarnBehaviour
{
    private const float Shake = 1f;
    private const float ShakeStrength = 0.025f;
    private const float WheelShake = 0.5f;
    private const float WheelShakeStrength = 0.015f;
    private const int Vibrato = 10;
    private const float Randomness = 90f;
    private const float JumpPower = 0.5f;
    private const float JumpTime = 1f;
    private const float FadeTime = 1f;

    [Required]
    public SceneObject roof = null!;
    [Required]
    public SceneObject body = null!;
    [Required]
    public SceneObject capot = null!;
    [Required]
    public SceneObject wheels = null!;

    /// <summary>Landing spots of the parts knocked off: entry 0 for the roof, entry 2 for the bonnet.</summary>
    [Required]
    public SceneObject[] brokenSpots = [];

    /// <summary>The broken look of each part, by <see cref="CarPart"/>.</summary>
    [Required]
    public Sprite[] spriteParts = [];

    public int[] healths = new int[4];

    // Each part's running shake or jump, by CarPart: a new one ends only that, never the part's fade.
    private readonly Tween[] _moves = new Tween[4];

    protected override void OnCreate()
    {
        base.OnCreate();
        healths = [5, 10, 5, 5];
    }

    public void Hit(Direction direction)
    {
        if (direction == Direction.Up && healths[(int)CarPart.Roof] <= 0)
        {
            direction = Direction.Middle;
        }

        CarPart worn;
        switch (direction)
        {
            case Direction.Up:
                ShakePart(CarPart.Roof, roof, Shake, ShakeStrength, fade: true);
                worn = CarPart.Roof;
                break;
            case Direction.Middle when healths[(int)CarPart.Capot] >= 0:
                ShakePart(CarPart.Capot, capot, Shake, ShakeStrength, fade: true);
                worn = CarPart.Capot;
                break;
            case Direction.Middle:
                ShakePart(CarPart.Body, body, Shake, ShakeStrength, fade: true);
                worn = CarPart.Body;
                break;
            case Direction.Down when healths[(int)CarPart.Wheels] >= 0:
                ShakePart(CarPart.Wheels, wheels, WheelShake, WheelShakeStrength, fade: false);
                worn = CarPart.Wheels;
                break;
            case Direction.Down:
                // The wheels are flat: a stamp only wears the bonnet, silently.
                worn = CarPart.Capot;
                break;
            default:
                worn = CarPart.Wheels;
                break;
        }

        if (--healths[(int)worn] == 0)
        {
            BreakPart((int)worn);
        }
    }

    public void BreakPart(int part)
    {
        switch ((CarPart)part)
        {
            case CarPart.Roof:
                KnockOff(CarPart.Roof, roof, brokenSpots[0]);
                SetBrokenSprite(0, roof, fade: true);
                break;
            case CarPart.Body:
                SetBrokenSprite(1, body, fade: false);
                break;
            case CarPart.Capot:
                KnockOff(CarPart.Capot, capot, brokenSpots[2]);
                SetBrokenSprite(2, capot, fade: true);
                break;
            case CarPart.Wheels:
                SetBrokenSprite(3, wheels, fade: false);
                break;
        }
    }

    public void SetBrokenSprite(int index, SceneObject part, bool fade)
    {
        this.PlaySound("8bit_Slam", 1f);
        SpriteRenderer renderer = part.Get<SpriteRenderer>()!;
        renderer.Sprite = spriteParts[index];
        if (fade)
        {
            Tweens.FadeAlpha(renderer, 0f, FadeTime);
        }
    }

    /// <summary>A running shake snaps back to where it started first, so shakes never drift the part.</summary>
    private void ShakePart(CarPart which, SceneObject part, float seconds, float strength, bool fade)
    {
        _moves[(int)which].Stop(complete: true);
        _moves[(int)which] = Tweens.ShakePosition(part.Transform, seconds, strength, Vibrato, Randomness, snapping: false, fadeOut: fade);
        this.PlaySound("8bit_HitBaseball", 1f);
        player.AddPoint();
    }

    private void KnockOff(CarPart which, SceneObject part, SceneObject spot)
    {
        _moves[(int)which].Stop(complete: true);
        _moves[(int)which] = Tweens.Jump(part.Transform, spot.Transform.Position, JumpPower, 1, JumpTime);
    }
}
