/*
 * Checks when the no-connection overlay shows and how often the network is asked. A stub service
 * counts the questions while CheckInternet is called every frame.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Game.Tests.Support;
using CartridgeDuel.Gameplay.Publisher;

namespace CartridgeDuel.Game.Tests.Publisher;

public sealed class NoInternetManagerTests
{
    [Fact]
    public void Without_a_network_service_the_machine_counts_as_online()
    {
        using var game = new TestGame();

        game.NoInternet.CheckInternet();

        Assert.True(game.NoInternet.IsOnline);
        Assert.False(game.NoInternet.overlay!.IsSelfActive);
    }

    [Fact]
    public void The_overlay_follows_the_network_asked_at_most_once_a_period()
    {
        using var game = new TestGame();
        var network = new NetworkStub { Online = false };
        game.World.AddService<INetworkStatus>(network);
        game.NoInternet.checkPeriod = 1f;

        CheckEveryFrame(game, 0.1f);
        Assert.True(game.NoInternet.overlay!.IsSelfActive);
        Assert.Equal(1, network.Asked);

        network.Online = true;
        // Only about 0.6 s have passed since the first question, so the old answer stands although
        // the network is back.
        CheckEveryFrame(game, 0.5f);
        Assert.True(game.NoInternet.overlay.IsSelfActive);
        Assert.Equal(1, network.Asked);

        // At about 1.2 s the period is over, so a second question is asked and the overlay goes.
        CheckEveryFrame(game, 0.6f);
        Assert.False(game.NoInternet.overlay.IsSelfActive);
        Assert.Equal(2, network.Asked);

        CheckEveryFrame(game, 3f);
        // Three more periods add two or three questions; the range allows for frame rounding.
        Assert.InRange(network.Asked, 4, 5);
    }

    private static void CheckEveryFrame(TestGame game, float seconds)
    {
        // Rounding up makes the simulated time at least the time asked for.
        int frames = (int)MathF.Ceiling(seconds / WorldRunning.DefaultDelta);
        for (int i = 0; i < frames; i++)
        {
            game.World.Step(WorldRunning.DefaultDelta);
            game.NoInternet.CheckInternet();
        }
    }
}
