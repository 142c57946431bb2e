using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    // One event per contact kind, in the order of ContactEventKind; made with the world, not at its first contact,
    // which may come in the middle of play.
    private readonly HandlerEvent<Contact2D>[] _contactEvents =
    [
        HandlerEvent<Contact2D>.Of<ITriggerEnteredHandler2D>(nameof(ITriggerEnteredHandler2D.OnTriggerEntered), static (h, c) => h.OnTriggerEntered(c)),
        HandlerEvent<Contact2D>.Of<ITriggerStayingHandler2D>(nameof(ITriggerStayingHandler2D.OnTriggerStaying), static (h, c) => h.OnTriggerStaying(c)),
        HandlerEvent<Contact2D>.Of<ITriggerExitedHandler2D>(nameof(ITriggerExitedHandler2D.OnTriggerExited), static (h, c) => h.OnTriggerExited(c)),
        HandlerEvent<Contact2D>.Of<ICollidedHandler2D>(nameof(ICollidedHandler2D.OnCollided), static (h, c) => h.OnCollided(c)),
    ];

    private readonly List<Component> _receivers = new(16);

    /// <summary>One simulation step of <paramref name="dt"/> seconds, then the contact handlers it produced.</summary>
    internal void Step(float dt)
    {
        StepCount++;
        ReadTransforms();
        IntegrateVelocities(dt);
        FindContacts(dt);
        SolveVelocities();
        IntegratePositions(dt);
        StoreImpulses();
        EndUntouchedPairs();
        WriteTransforms();
        ReportContacts();
    }

    /// <summary>
    /// Tells both sides: every running behaviour on each collider's object and on its body's object that handles
    /// the event's kind. Exits caused by the handlers themselves (a collider disabled, a body removed) are reported
    /// in the same pass.
    /// </summary>
    private void ReportContacts()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            ContactEvent e = _events[i];
            HandlerEvent<Contact2D> handlers = _contactEvents[(int)e.Kind];
            _receivers.Clear();
            CollectReceivers(e.A, e.BodyA, handlers);
            int split = _receivers.Count;
            CollectReceivers(e.B, e.BodyB, handlers);
            var toA = new Contact2D(e.B, e.BodyB, e.A, e.Point, -e.Normal);
            var toB = new Contact2D(e.A, e.BodyA, e.B, e.Point, e.Normal);
            for (int r = 0; r < _receivers.Count; r++)
            {
                Handlers.Call(_world, _receivers[r], handlers, r < split ? toA : toB);
            }
        }

        _events.Clear();
        _receivers.Clear();
    }

    private void CollectReceivers(Collider2D collider, Body2D? body, HandlerEvent<Contact2D> handlers)
    {
        SceneObject own = collider.Object;
        Handlers.Collect(own, handlers, _receivers);
        if (body is not null && !ReferenceEquals(body.Object, own))
        {
            Handlers.Collect(body.Object, handlers, _receivers);
        }
    }
}
