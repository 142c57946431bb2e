/*
 * Checks the candy counter's text and the pulse of its parent pill by changing the stored candy
 * and sampling the scale at chosen moments.
 */
using System.Numerics;
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Game.Tests.Economy;

public sealed class MenuCoinTests
{
    [Fact]
    public void Every_change_of_stored_candy_shows_the_total_and_pulses_back_to_rest()
    {
        using var scene = new EconomyWorld();
        Transform pill = scene.Coin.baCandy!.Transform.Parent!;

        scene.Data.SetCandy(42);
        scene.World.RunSeconds(0.3f);

        Assert.Equal("42", scene.Coin.baCandy.Text);
        Assert.True(pill.LocalScale.X > 1.1f);
        scene.World.RunSeconds(0.6f);
        Assert.Equal(Vector3.One, pill.LocalScale);
    }

    [Fact]
    public void A_change_in_the_middle_of_a_pulse_still_ends_at_the_rest_scale()
    {
        using var scene = new EconomyWorld();
        Transform pill = scene.Coin.baCandy!.Transform.Parent!;

        scene.Data.SetCandy(1);
        // The second change lands while the pill is still enlarged. A pulse that took its current
        // scale as the rest scale would leave the pill too big for good.
        scene.World.RunSeconds(0.2f);
        scene.Data.SetCandy(2);
        scene.World.RunSeconds(1f);

        Assert.Equal("2", scene.Coin.baCandy.Text);
        Assert.Equal(Vector3.One, pill.LocalScale);
    }
}
