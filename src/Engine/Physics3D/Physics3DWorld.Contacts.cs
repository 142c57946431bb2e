using System.Numerics;
using System.Runtime.InteropServices;
using CartridgeDuel.Engine.Scene;

namespace CartridgeDuel.Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    /// <summary>
    /// Pairs touching as of the last close, keyed by both ids; presence here is what separates
    /// staying from entered.
    /// </summary>
    private readonly Dictionary<long, ContactPair> _pairs = new(ScratchCapacity);
    private readonly List<long> _stalePairs = new(ScratchCapacity);
    private readonly List<PendingContact> _pending = new(ScratchCapacity);
    private int _step;
    private bool _dispatching;

    /// <summary>
    /// Every trigger against everything its shape overlaps; a pair of two triggers is tested once, and only when one
    /// of them moves with a body, so that many bodiless triggers side by side (a volley of shots) cost no reports.
    /// </summary>
    private void FindTriggerPairs()
    {
        for (int slot = 0; slot < _slotCount; slot++)
        {
            Collider3D? trigger = _colliders[slot];
            if (trigger is null || !trigger.IsTrigger)
            {
                continue;
            }

            _candidates.Clear();
            _grid.Query(_shapes[slot].Min, _shapes[slot].Max, _candidates);
            for (int i = 0; i < _candidates.Count; i++)
            {
                int otherSlot = _candidates[i];
                Collider3D? other = _colliders[otherSlot];
                // With trigger ids 4 and 9, the pair is tested from 4's turn and skipped on 9's,
                // because 4 < 9.
                if (other is null || otherSlot == slot || (other.IsTrigger && (other.Id < trigger.Id || BothBodiless(trigger, other))) || SameMover(trigger, other))
                {
                    continue;
                }

                // The cheap bounds test accepts touching boxes; the exact test at margin 0 needs a
                // depth above zero, so mere surface contact is no overlap.
                if (_shapes[slot].BoundsOverlap(_shapes[otherSlot], 0f) && ShapeContacts.Penetration(_shapes[slot], _shapes[otherSlot], 0f, out _, out _))
                {
                    MarkPair(trigger, other, isTrigger: true, Vector3.Zero);
                }
            }
        }
    }

    private static bool BothBodiless(Collider3D a, Collider3D b) => a.Body is null && b.Body is null;

    /// <summary>
    /// The null check matters: without it two bodiless colliders would count as sharing a mover and
    /// never be reported.
    /// </summary>
    private static bool SameMover(Collider3D a, Collider3D b) =>
        ReferenceEquals(a.Object, b.Object) || (a.Body is not null && ReferenceEquals(a.Body, b.Body));

    /// <summary>Records that a pair touches in this step and queues its report: entry or collision when new, stay for a trigger seen before.</summary>
    private void MarkPair(Collider3D a, Collider3D b, bool isTrigger, Vector3 normal)
    {
        bool aFirst = a.Id < b.Id;
        Collider3D first = aFirst ? a : b;
        Collider3D second = aFirst ? b : a;
        // Ordering by id gives one key whichever way round the pair arrives: ids 7 and 3 both ways
        // give 3 * 2^32 + 7. The uint cast stops sign extension from overwriting the upper half.
        long key = ((long)first.Id << 32) | (uint)second.Id;
        // The ref points into the dictionary's own storage, so nothing may be added to or removed
        // from _pairs while it is in use.
        ref ContactPair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool known);
        bool seenThisStep = known && pair.LastStep == _step;
        if (!known)
        {
            pair.First = first;
            pair.Second = second;
            pair.IsTrigger = isTrigger;
        }

        pair.LastStep = _step;
        // A second mark in the same step adds no report, so the normal of the first one stands.
        if (seenThisStep)
        {
            return;
        }

        if (isTrigger)
        {
            _pending.Add(new PendingContact(known ? ContactKind.Staying : ContactKind.Entered, first, second, Vector3.Zero));
        }
        else if (!known)
        {
            // The normal is flipped along with the swap, so the stored one always relates to
            // First. A solid pair that keeps touching stays silent until it has parted and met
            // again.
            _pending.Add(new PendingContact(ContactKind.Collided, first, second, aFirst ? normal : -normal));
        }
    }

    /// <summary>Pairs not seen in this step have parted (or a side was switched off or destroyed): triggers report an exit.</summary>
    private void CloseStalePairs()
    {
        _stalePairs.Clear();
        foreach (KeyValuePair<long, ContactPair> entry in _pairs)
        {
            if (entry.Value.LastStep != _step)
            {
                // Keys are gathered first and removed after the loop, so the table does not change
                // while it is enumerated.
                _stalePairs.Add(entry.Key);
                if (entry.Value.IsTrigger)
                {
                    _pending.Add(new PendingContact(ContactKind.Exited, entry.Value.First, entry.Value.Second, Vector3.Zero));
                }
            }
        }

        for (int i = 0; i < _stalePairs.Count; i++)
        {
            _pairs.Remove(_stalePairs[i]);
        }
    }

    /// <summary>Runs the contact hooks after the whole step is computed, so hooks may move, switch off or destroy anything.</summary>
    private void DispatchContacts()
    {
        // A hook that causes another step ends up here and returns; the outer loop rereads Count,
        // so it also delivers whatever that step queued.
        if (_dispatching)
        {
            return;
        }

        _dispatching = true;
        try
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                PendingContact p = _pending[i];
                // The two sides get opposite normals, First before Second.
                Tell(p.First, p.Second, p.Kind, -p.Normal);
                Tell(p.Second, p.First, p.Kind, p.Normal);
            }
        }
        finally
        {
            // Runs even when something throws; a flag left set would make every later dispatch
            // return at once.
            _pending.Clear();
            _dispatching = false;
        }
    }

    /// <summary>Tells every running behaviour that handles the kind, on the receiver's object and on its body's object when that is another one.</summary>
    private void Tell(Collider3D receiver, Collider3D other, ContactKind kind, Vector3 normal)
    {
        if (receiver.IsDestroyed)
        {
            return;
        }

        var contact = new Contact3D(other, other.Body, normal);
        SceneObject own = receiver.Object;
        HandlerEvent<Contact3D> e = _contactEvents[(int)kind];
        Handlers.Send(_world, own, e, contact);
        Body3D? body = receiver.Body;
        if (body is not null && !body.IsDestroyed && !ReferenceEquals(body.Object, own))
        {
            Handlers.Send(_world, body.Object, e, contact);
        }
    }

    // One event per contact kind, in the order of ContactKind; made with the world, not at its first contact, which
    // may come in the middle of play.
    private readonly HandlerEvent<Contact3D>[] _contactEvents =
    [
        HandlerEvent<Contact3D>.Of<ITriggerEnteredHandler3D>(nameof(ITriggerEnteredHandler3D.OnTriggerEntered), static (h, c) => h.OnTriggerEntered(c)),
        HandlerEvent<Contact3D>.Of<ITriggerStayingHandler3D>(nameof(ITriggerStayingHandler3D.OnTriggerStaying), static (h, c) => h.OnTriggerStaying(c)),
        HandlerEvent<Contact3D>.Of<ITriggerExitedHandler3D>(nameof(ITriggerExitedHandler3D.OnTriggerExited), static (h, c) => h.OnTriggerExited(c)),
        HandlerEvent<Contact3D>.Of<ICollidedHandler3D>(nameof(ICollidedHandler3D.OnCollided), static (h, c) => h.OnCollided(c)),
    ];

    /// <summary>
    /// A mutable struct, edited in place through the ref in MarkPair; the copies met while
    /// enumerating are only read.
    /// </summary>
    private struct ContactPair
    {
        public Collider3D First;
        public Collider3D Second;
        public int LastStep;
        public bool IsTrigger;
    }

    private readonly record struct PendingContact(ContactKind Kind, Collider3D First, Collider3D Second, Vector3 Normal);
}
