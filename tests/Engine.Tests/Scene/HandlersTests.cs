/*
 * Drives Handlers by its two routes: Send does everything in one call, while Collect fills a list
 * whose receivers are then passed to Call one at a time. Poked components record what reaches them
 * in a shared list, so a test can read the order and the gaps from it. The memory log sink shows
 * how a thrown exception is reported.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Logging;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Scene;

/// <summary>
/// The one way events reach handlers (contacts in 2D and 3D, the pointer's events): in component order, only live
/// handlers, and a throwing one reported in the one fault form while the rest still run.
/// </summary>
public sealed class HandlersTests
{
    /// <summary>
    /// Ties the interface method to its name, which later shows up as the hook in the fault text.
    /// The static lambda captures nothing, so one instance serves both tests.
    /// </summary>
    private static readonly HandlerEvent<int> s_poke = HandlerEvent<int>.Of<IPoked>(nameof(IPoked.Poke), static (h, n) => h.Poke(n));

    /// <summary>
    /// Both routes must give the same calls and the same fault, so the asserts are shared and only
    /// the dispatch in the middle differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Handlers_run_in_component_order_past_a_throwing_one_which_is_reported_with_path_and_hook(bool collectFirst)
    {
        using World world = TestWorlds.New(out MemoryLogSink sink);
        SceneObject room = world.CreateObject("Room");
        SceneObject target = world.CreateObject("Target", room.Transform);
        var calls = new List<string>();
        target.Add(new Poked { Label = "first", Calls = calls });
        target.Add(new Poked { Label = "thrower", Calls = calls, Throws = true });
        target.Add(new Poked { Label = "disabled", Calls = calls }).Enabled = false;
        // Does not implement IPoked, so it has to be passed over without disturbing the order of
        // its neighbours.
        target.Add<Bystander>();
        target.Add(new Poked { Label = "last", Calls = calls });

        if (collectFirst)
        {
            var receivers = new List<Component>();
            Handlers.Collect(target, s_poke, receivers);
            foreach (Component receiver in receivers)
            {
                Handlers.Call(world, receiver, s_poke, 7);
            }
        }
        else
        {
            Handlers.Send(world, target, s_poke, 7);
        }

        // The thrower is listed because Poke records its call before throwing; the disabled
        // handler is missing, and the last one still ran after the exception.
        Assert.Equal(["first 7", "thrower 7", "last 7"], calls);
        // Single also fails on a second match, so the exception must be reported once and no more.
        string fault = Assert.Single(sink.Lines, l => l.Contains("Exception in", StringComparison.Ordinal));
        Assert.Contains("Exception in Room/Target (Poked).Poke: InvalidOperationException: thrower failed", fault);
    }

    [Fact]
    public void A_collected_receiver_destroyed_before_its_turn_is_not_called()
    {
        using World world = TestWorlds.New(out _);
        SceneObject target = world.CreateObject("Target");
        var calls = new List<string>();
        Poked first = target.Add(new Poked { Label = "first", Calls = calls });
        Poked second = target.Add(new Poked { Label = "second", Calls = calls });
        // Runs during the first handler's turn, when the list already holds the second one.
        first.OnPoke = () => world.DestroyNow(second);
        var receivers = new List<Component>();
        // Must come before the loop: the point is a receiver that was live when collected and is
        // gone when called, which leaves Call to skip it.
        Handlers.Collect(target, s_poke, receivers);

        foreach (Component receiver in receivers)
        {
            Handlers.Call(world, receiver, s_poke, 1);
        }

        Assert.Equal(["first 1"], calls);
    }

    private interface IPoked
    {
        void Poke(int n);
    }

    private sealed class Poked : Behaviour, IPoked
    {
        public string Label = "";

        public List<string> Calls = [];

        public bool Throws;

        public Action? OnPoke;

        public void Poke(int n)
        {
            // Records first, so a call counts even if OnPoke destroys something or the exception
            // follows.
            Calls.Add($"{Label} {n}");
            OnPoke?.Invoke();
            if (Throws)
            {
                throw new InvalidOperationException(Label + " failed");
            }
        }
    }

    private sealed class Bystander : Behaviour
    {
    }
}
