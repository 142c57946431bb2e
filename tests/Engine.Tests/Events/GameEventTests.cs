/*
 * Fixes the rules of GameEvent with and without an argument. Bound listeners are methods of a
 * component, run first and outlast RemoveAllListeners; run-time listeners are plain delegates and
 * follow them. The tests also change the listener list during an Invoke, let listeners throw and
 * destroy a bound component. Target is the component they bind to, and its Calls list shows what
 * ran and in which order.
 */
using CartridgeDuel.Engine.Core;
using CartridgeDuel.Engine.Events;
using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Engine.Tests.Core;

namespace CartridgeDuel.Engine.Tests.Events;

public sealed class GameEventTests
{
    [Fact]
    public void Bound_listeners_run_before_run_time_ones_with_and_without_argument()
    {
        using World world = TestWorlds.New(out _);
        Target target = world.CreateObject("T").Add<Target>();
        var plain = new GameEvent();
        var valued = new GameEvent<int>();
        // Added before the binding, yet expected after it: the kind of listener decides the order,
        // not the time of adding.
        plain.AddListener(() => target.Calls.Add("run-time"));
        plain.Bind(target.Hit);
        valued.AddListener(v => target.Calls.Add("run-time " + v));
        valued.Bind(target.Take);
        // A binding with its own argument ignores the invoked value, so Invoke(4) gives "Take 9"
        // here, and the binding to Hit drops the value altogether.
        valued.Bind(target.Take, 9);
        valued.Bind(target.Hit);

        plain.Invoke();
        valued.Invoke(4);

        Assert.Equal(new[] { "Hit", "run-time", "Take 4", "Take 9", "Hit", "run-time 4" }, target.Calls);
    }

    [Fact]
    public void Binding_something_other_than_a_components_method_fails_at_once()
    {
        using World world = TestWorlds.New(out _);
        Target target = world.CreateObject("T").Add<Target>();

        // The lambda belongs to a closure and Console.WriteLine is static, so neither delegate has
        // a component as its target.
        Assert.Throws<ArgumentException>(() => new GameEvent().Bind(() => target.Hit()));
        Assert.Throws<ArgumentException>(() => new GameEvent<int>().Bind(Console.WriteLine));
    }

    [Fact]
    public void Listeners_added_while_invoking_wait_for_the_next_invoke_and_removed_ones_are_skipped()
    {
        var calls = new List<string>();
        var e = new GameEvent();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        e.AddListener(() =>
        {
            calls.Add("first");
            e.RemoveListener(second);
            e.AddListener(late);
        });
        e.AddListener(second);

        e.Invoke();
        Assert.Equal(new[] { "first" }, calls);
        calls.Clear();
        // Takes out the late listener from the first Invoke, which would otherwise run now; the
        // first listener then adds it again, hence the final count of 2.
        e.RemoveListener(late);
        e.Invoke();

        Assert.Equal(new[] { "first" }, calls);
        Assert.Equal(2, e.ListenerCount);
    }

    [Fact]
    public void Remove_all_listeners_while_invoking_stops_the_rest_and_keeps_bindings()
    {
        using World world = TestWorlds.New(out _);
        Target target = world.CreateObject("T").Add<Target>();
        var e = new GameEvent<int>();
        e.Bind(target.Take);
        // Runs after the binding and before the next listener, so the list is emptied halfway
        // through the Invoke.
        e.AddListener(_ => e.RemoveAllListeners());
        e.AddListener(v => target.Calls.Add("never"));

        e.Invoke(1);
        e.Invoke(2);

        Assert.Equal(new[] { "Take 1", "Take 2" }, target.Calls);
        Assert.Equal(0, e.ListenerCount);
        Assert.Equal(1, e.BoundListenerCount);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_others_and_its_exception_reaches_the_caller()
    {
        using World world = TestWorlds.New(out _);
        Target target = world.CreateObject("T").Add<Target>();
        var e = new GameEvent();
        e.Bind(target.Throw);
        e.AddListener(() => throw new InvalidOperationException("second"));
        e.AddListener(() => target.Calls.Add("third"));

        // Two listeners throw, and the caller gets the first exception, but only after the third
        // listener has run.
        var thrown = Assert.Throws<InvalidOperationException>(e.Invoke);

        Assert.Equal("bound", thrown.Message);
        Assert.Equal(new[] { "third" }, target.Calls);
    }

    [Fact]
    public void Bindings_to_a_destroyed_component_are_skipped()
    {
        using World world = TestWorlds.New(out _);
        Target target = world.CreateObject("T").Add<Target>();
        var e = new GameEvent();
        e.Bind(target.Hit);
        // The C# object outlives its destruction in the scene, so its Calls can still be read
        // below.
        world.DestroyNow(target.Object);

        e.Invoke();

        Assert.Empty(target.Calls);
    }

    private sealed class Target : Behaviour
    {
        public List<string> Calls { get; } = new();

        public void Hit() => Calls.Add("Hit");

        public void Take(int value) => Calls.Add("Take " + value);

        public void Throw() => throw new InvalidOperationException("bound");
    }
}
