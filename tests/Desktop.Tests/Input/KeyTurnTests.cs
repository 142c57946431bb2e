/*
 * Builds the game scene with a fixed seed, holds keys through a FingerDriver and measures how many
 * degrees the avatar turns. The constructor adds the services, builds the scene, puts the game
 * into its playing state and only then looks up the avatar. Each test works through Hold, which
 * releases the key and lets the world run on, so several holds can follow one another in one
 * world.
 */
using System.Numerics;
using CartridgeDuel.Content;
using CartridgeDuel.Desktop.Input;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Input;
using CartridgeDuel.Engine.Mathematics;
using CartridgeDuel.Engine.Storage;
using CartridgeDuel.Gameplay.Overworld;

namespace CartridgeDuel.Desktop.Tests.Input;

using Game = CartridgeDuel.Gameplay.Core.Game;

/// <summary>Turning the avatar with a key, through the simulated drag and the game's own steering, at 60 frames a second.</summary>
[Collection(SceneCollection.Name)]
public sealed class KeyTurnTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly World _world = new(new WorldOptions { Seed = 5, ScreenWidth = 540, ScreenHeight = 1163 });
    private readonly KeyBindings _keys = new();
    private readonly FingerDriver _finger;
    private readonly Character _avatar;

    public KeyTurnTests()
    {
        // Services go in before the scene is built, and the settings live in memory, so a player's
        // saved settings play no part.
        _world.AddService<ISettingsStore>(new MemorySettingsStore());
        _world.AddService(new Gameplay.Publisher.PublisherOptions { Ads = Gameplay.Publisher.AdsMode.Off });
        _world.AddService(_keys);
        GameScene.Build(_world);
        // The scene runs three frames before the state is forced, and three more before input
        // begins.
        _world.RunFrames(3, Frame);
        _world.Scene.FindComponent<Game>()!.state = Game.States.Playing;
        _world.RunFrames(3, Frame);
        _avatar = _world.Scene.FindComponent<Character>()!;
        _finger = new FingerDriver(_world.Pointer);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_tap_turns_a_few_degrees_and_a_held_key_turns_at_a_steady_rate()
    {
        float tap = Hold(Key.D, frames: 6);
        Assert.InRange(tap, 1f, 5f);

        float one = Hold(Key.D, frames: 60);
        float two = Hold(Key.D, frames: 120);
        float three = Hold(Key.D, frames: 180);
        // Subtracting holds one second apart cancels the start and the end of the turn, which
        // leaves the steady rate of about 60 degrees a second.
        Assert.InRange(two - one, 55f, 65f);
        Assert.InRange(three - two, (two - one) - 1f, (two - one) + 1f);
        Assert.InRange(one, 45f, 60f);

        Assert.InRange(Hold(Key.A, frames: 60), -60f, -45f);
    }

    [Fact]
    public void Walking_straight_with_a_key_never_turns_the_view()
    {
        // The finger's tremor while walking must not leak into the heading, so the result must be
        // zero to three decimals.
        Assert.Equal(0f, Hold(Key.W, frames: 90), 3);
    }

    /// <summary>Holds <paramref name="key"/> for a number of frames, lets go for half a second; the degrees turned (right positive).</summary>
    private float Hold(Key key, int frames)
    {
        float start = _avatar.Transform.EulerAngles.Y;
        var size = new Vector2(_world.Screen.Width, _world.Screen.Height);
        _finger.KeyDown(key, _keys);
        for (int i = 0; i < frames; i++)
        {
            _finger.Update(Frame, size, _keys);
            _world.Step(Frame);
        }

        _finger.KeyUp(key);
        // Update goes on after the release so that the driver can lift the finger; turning during
        // these frames still counts.
        for (int i = 0; i < 30; i++)
        {
            _finger.Update(Frame, size, _keys);
            _world.Step(Frame);
        }

        // A signed angle changes sign at 180 degrees, and the three-second hold already comes near
        // that.
        return MathUtil.SignedAngle(start, _avatar.Transform.EulerAngles.Y);
    }
}
