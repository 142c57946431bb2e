/*
 * Runs one 2D physics step in a fixed order, then tells game code about the contacts it produced.
 * Transforms are read before the simulation and written back after it, so handlers already see the
 * new poses. Contacts wait in _events, which ReportContacts drains last: for each event it gathers
 * the behaviours of both sides into _receivers, and Deliver calls them one by one. Handles,
 * Deliver and HookName branch on the same kinds and must stay in agreement.
 */
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    /// <summary>
    /// Holds the receivers of one event at a time. It is filled before the first call, so a handler
    /// that adds or removes components cannot disturb the walk over an object's component list.
    /// </summary>
    private readonly List<Behaviour> _receivers = new(16);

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
        // The count is read again each round, so events that handlers append are still reached by
        // this loop.
        for (int i = 0; i < _events.Count; i++)
        {
            ContactEvent e = _events[i];
            _receivers.Clear();
            CollectReceivers(e.A, e.BodyA, e.Kind);
            // Receivers below this index belong to side A, the rest to side B. With two found for
            // A and one for B, split is 2, so indexes 0 and 1 get toA and index 2 gets toB.
            int split = _receivers.Count;
            CollectReceivers(e.B, e.BodyB, e.Kind);
            var toA = new Contact2D(e.B, e.BodyB, e.A, e.Point, -e.Normal);
            var toB = new Contact2D(e.A, e.BodyA, e.B, e.Point, e.Normal);
            for (int r = 0; r < _receivers.Count; r++)
            {
                Deliver(_receivers[r], e.Kind, r < split ? toA : toB);
            }
        }

        _events.Clear();
        _receivers.Clear();
    }

    private void CollectReceivers(Collider2D collider, Body2D? body, ContactEventKind kind)
    {
        SceneObject own = collider.Object;
        CollectReceivers(own, kind);
        // When the body sits on the collider's own object, a second walk would list the same
        // behaviours twice.
        if (body is not null && !ReferenceEquals(body.Object, own))
        {
            CollectReceivers(body.Object, kind);
        }
    }

    private void CollectReceivers(SceneObject obj, ContactEventKind kind)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.Running && Handles(b, kind))
            {
                _receivers.Add(b);
            }
        }
    }

    private static bool Handles(Behaviour b, ContactEventKind kind) => kind switch
    {
        ContactEventKind.TriggerEntered => b is ITriggerEnteredHandler2D,
        ContactEventKind.TriggerStaying => b is ITriggerStayingHandler2D,
        ContactEventKind.TriggerExited => b is ITriggerExitedHandler2D,
        _ => b is ICollidedHandler2D,
    };

    private void Deliver(Behaviour b, ContactEventKind kind, in Contact2D contact)
    {
        // An earlier handler of the same event may have stopped this behaviour after it was
        // collected.
        if (!b.Running)
        {
            return;
        }

        // The catch surrounds a single call, so one throwing handler does not keep the remaining
        // receivers from their turn. The casts rely on Handles having tested the same interface.
        try
        {
            switch (kind)
            {
                case ContactEventKind.TriggerEntered:
                    ((ITriggerEnteredHandler2D)b).OnTriggerEntered(contact);
                    break;
                case ContactEventKind.TriggerStaying:
                    ((ITriggerStayingHandler2D)b).OnTriggerStaying(contact);
                    break;
                case ContactEventKind.TriggerExited:
                    ((ITriggerExitedHandler2D)b).OnTriggerExited(contact);
                    break;
                default:
                    ((ICollidedHandler2D)b).OnCollided(contact);
                    break;
            }
        }
        catch (Exception ex)
        {
            _world.ReportFault(b, HookName(kind), ex);
        }
    }

    private static string HookName(ContactEventKind kind) => kind switch
    {
        ContactEventKind.TriggerEntered => nameof(ITriggerEnteredHandler2D.OnTriggerEntered),
        ContactEventKind.TriggerStaying => nameof(ITriggerStayingHandler2D.OnTriggerStaying),
        ContactEventKind.TriggerExited => nameof(ITriggerExitedHandler2D.OnTriggerExited),
        _ => nameof(ICollidedHandler2D.OnCollided),
    };
}
