using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    private readonly List<Behaviour> _receivers = new(16);

    /// <summary>One simulation step of <paramref name="dt"/> seconds, then the contact hooks it produced.</summary>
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
    /// Calls the contact hooks of both sides: every behaviour on each collider's object and on its body's object.
    /// Exits caused by the hooks themselves (a collider disabled, a body removed) are reported in the same pass.
    /// </summary>
    private void ReportContacts()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            ContactEvent e = _events[i];
            _receivers.Clear();
            CollectReceivers(e.A, e.BodyA);
            int split = _receivers.Count;
            CollectReceivers(e.B, e.BodyB);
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

    private void CollectReceivers(Collider2D collider, Body2D? body)
    {
        SceneObject own = collider.Object;
        CollectReceivers(own);
        if (body is not null && !ReferenceEquals(body.Object, own))
        {
            CollectReceivers(body.Object);
        }
    }

    private void CollectReceivers(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.Running && b is not Collider2D && b is not Body2D)
            {
                _receivers.Add(b);
            }
        }
    }

    private void Deliver(Behaviour b, ContactEventKind kind, in Contact2D contact)
    {
        if (!b.Running)
        {
            return;
        }

        try
        {
            switch (kind)
            {
                case ContactEventKind.TriggerEntered:
                    b.OnTriggerEntered(contact);
                    break;
                case ContactEventKind.TriggerStaying:
                    b.OnTriggerStaying(contact);
                    break;
                case ContactEventKind.TriggerExited:
                    b.OnTriggerExited(contact);
                    break;
                default:
                    b.OnCollided(contact);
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
        ContactEventKind.TriggerEntered => nameof(Behaviour.OnTriggerEntered),
        ContactEventKind.TriggerStaying => nameof(Behaviour.OnTriggerStaying),
        ContactEventKind.TriggerExited => nameof(Behaviour.OnTriggerExited),
        _ => nameof(Behaviour.OnCollided),
    };
}
