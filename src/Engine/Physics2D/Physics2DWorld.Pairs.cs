/*
 * Finds which colliders touch in a step and remembers touching pairs from one step to the next.
 * FindContacts sweeps the sorted proxies and passes overlapping bounds to ConsiderPair, which
 * filters, runs the narrow phase, stamps the pair with StepCount, queues events and hands solid
 * pairs to the solver. EndUntouchedPairs then removes pairs with an older stamp. It has to run
 * after StoreImpulses, because constraints refer to pairs by index and removal moves entries.
 */
using System.Numerics;

namespace CartridgeDuel.Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    // Collider slots sorted by the left edge of their bounds; nearly sorted from one step to the next.
    private int[] _proxies = new int[64];
    private int _proxyCount;
    /// <summary>
    /// Packed without gaps in the first _pairCount entries; _pairIndex maps each key to its current
    /// position and has to follow every move.
    /// </summary>
    private PairState[] _pairs = new PairState[128];
    private int _pairCount;
    // The key comparer is named here so that it is made with the world, not by the first contact of play.
    private readonly Dictionary<ulong, int> _pairIndex = new(128, EqualityComparer<ulong>.Default);
    private readonly List<ContactEvent> _events = new(64);
    /// <summary>
    /// Scratch result of the latest narrow phase test; AddConstraint reads it, so no other test may
    /// come between.
    /// </summary>
    private Manifold2D _manifold;

    private void AddProxy(int slot)
    {
        if (_proxyCount == _proxies.Length)
        {
            Array.Resize(ref _proxies, _proxies.Length * 2);
        }

        // Appended out of order; the next SortProxies moves it into place.
        _proxies[_proxyCount++] = slot;
    }

    private void RemoveProxy(int slot)
    {
        int index = Array.IndexOf(_proxies, slot, 0, _proxyCount);
        if (index >= 0)
        {
            // Closes the gap by shifting, which keeps the remaining slots in order for the next
            // sort.
            Array.Copy(_proxies, index + 1, _proxies, index, _proxyCount - index - 1);
            _proxyCount--;
        }
    }

    /// <summary>Sort and sweep along x, then the narrow phase of every pair whose bounds overlap.</summary>
    private void FindContacts(float dt)
    {
        SortProxies();
        for (int i = 0; i < _proxyCount; i++)
        {
            int a = _proxies[i];
            ref ColliderState ca = ref _colliders[a];
            for (int j = i + 1; j < _proxyCount; j++)
            {
                int b = _proxies[j];
                ref ColliderState cb = ref _colliders[b];
                // Later proxies start at least as far right, so none of them can reach a either.
                if (cb.Min.X > ca.Max.X)
                {
                    break;
                }

                if (cb.Min.Y <= ca.Max.Y && cb.Max.Y >= ca.Min.Y)
                {
                    // The lower Id goes first whatever the sort order, so a pair keeps one key and
                    // its normal keeps one direction between steps.
                    if (ca.Id < cb.Id)
                    {
                        ConsiderPair(a, b, dt);
                    }
                    else
                    {
                        ConsiderPair(b, a, dt);
                    }
                }
            }
        }
    }

    private void SortProxies()
    {
        // Insertion sort: an almost sorted list needs few moves, and equal edges keep their order.
        for (int i = 1; i < _proxyCount; i++)
        {
            int slot = _proxies[i];
            float x = _colliders[slot].Min.X;
            int j = i - 1;
            while (j >= 0 && _colliders[_proxies[j]].Min.X > x)
            {
                _proxies[j + 1] = _proxies[j];
                j--;
            }

            _proxies[j + 1] = slot;
        }
    }

    /// <summary>Which pairs meet: solid pairs with a dynamic side are solved; triggers need a body on one side.</summary>
    private void ConsiderPair(int a, int b, float dt)
    {
        ref ColliderState ca = ref _colliders[a];
        ref ColliderState cb = ref _colliders[b];
        // Colliders of one body do not meet. Like the other early returns, this leaves an existing
        // pair unstamped, so EndUntouchedPairs will end it.
        if (ca.Body == cb.Body)
        {
            return;
        }

        ref BodyState ba = ref _bodies[ca.Body];
        ref BodyState bb = ref _bodies[cb.Body];
        if ((ba.Mode == BodyMode.Static && bb.Mode == BodyMode.Static) || !Settings.LayersCollide(ca.Layer, cb.Layer))
        {
            return;
        }

        bool trigger = ca.IsTrigger || cb.IsTrigger;
        bool solve = false;
        if (!trigger)
        {
            bool anyDynamic = ba.Mode == BodyMode.Dynamic || bb.Mode == BodyMode.Dynamic;
            solve = anyDynamic && ba.Mode != BodyMode.Unsimulated && bb.Mode != BodyMode.Unsimulated;
            // Without a dynamic side nothing is solved, but the pair still counts if either body
            // reports kinematic contacts.
            if (!anyDynamic && !ba.ReportKinematicContacts && !bb.ReportKinematicContacts)
            {
                return;
            }
        }

        if (!NarrowPhase2D.Collide(ca, cb, ref _manifold))
        {
            return;
        }

        // First Id in the high half, second in the low half. The uint casts keep a negative Id
        // from spreading its sign bits over the other half.
        ulong key = ((ulong)(uint)ca.Id << 32) | (uint)cb.Id;
        bool isNew = !_pairIndex.TryGetValue(key, out int p);
        if (isNew)
        {
            p = AddPair(key, a, b, trigger);
        }
        else if (_pairs[p].IsTrigger != trigger)
        {
            // The trigger flag changed while touching: the old kind of contact ends, the new one begins.
            if (_pairs[p].IsTrigger)
            {
                AddEvent(ContactEventKind.TriggerExited, a, b, Vector2.Zero, Vector2.Zero);
            }

            // A fresh state has Count 0, so no impulses of the old contact are carried over.
            _pairs[p] = new PairState { Key = key, A = a, B = b, IsTrigger = trigger };
            isNew = true;
        }

        _pairs[p].Stamp = StepCount;
        if (trigger)
        {
            AddEvent(isNew ? ContactEventKind.TriggerEntered : ContactEventKind.TriggerStaying, a, b, Vector2.Zero, Vector2.Zero);
            return;
        }

        if (isNew)
        {
            // One event stands for the whole contact, so two points are reported as their middle.
            Vector2 point = _manifold.Count == 2 ? (_manifold.Point0 + _manifold.Point1) * 0.5f : _manifold.Point0;
            AddEvent(ContactEventKind.Collided, a, b, point, _manifold.Normal);
        }

        if (solve)
        {
            AddConstraint(a, b, p, dt);
        }
    }

    private int AddPair(ulong key, int a, int b, bool trigger)
    {
        if (_pairCount == _pairs.Length)
        {
            Array.Resize(ref _pairs, _pairs.Length * 2);
        }

        int p = _pairCount++;
        _pairs[p] = new PairState { Key = key, A = a, B = b, IsTrigger = trigger, Stamp = StepCount };
        _pairIndex[key] = p;
        return p;
    }

    /// <summary>Ends the pairs that did not touch this step. Runs after the solver has stored its impulses.</summary>
    private void EndUntouchedPairs()
    {
        // Runs backwards because EndPair fills the hole with the last entry, which this loop has
        // already checked.
        for (int p = _pairCount - 1; p >= 0; p--)
        {
            if (_pairs[p].Stamp != StepCount)
            {
                EndPair(p);
            }
        }
    }

    /// <summary>Ends every pair of a collider that is going away, reporting the exits of its triggers.</summary>
    private void EndPairsOf(int slot)
    {
        // Has to run while the collider's owner is still registered, since the exit event looks it
        // up by slot.
        for (int p = _pairCount - 1; p >= 0; p--)
        {
            if (_pairs[p].A == slot || _pairs[p].B == slot)
            {
                EndPair(p);
            }
        }
    }

    private void EndPair(int p)
    {
        PairState pair = _pairs[p];
        if (pair.IsTrigger)
        {
            AddEvent(ContactEventKind.TriggerExited, pair.A, pair.B, Vector2.Zero, Vector2.Zero);
        }

        _pairIndex.Remove(pair.Key);
        int last = --_pairCount;
        if (p != last)
        {
            // The last pair moves into the hole, and its index entry must follow or later lookups
            // would find the wrong pair.
            _pairs[p] = _pairs[last];
            _pairIndex[_pairs[p].Key] = p;
        }
    }

    private void AddEvent(ContactEventKind kind, int a, int b, Vector2 point, Vector2 normal)
    {
        // Owners are looked up now, not when the hooks run, so the event keeps the bodies the
        // colliders had at this moment.
        Body2D? bodyA = _bodyOwners[_colliders[a].Body];
        Body2D? bodyB = _bodyOwners[_colliders[b].Body];
        _events.Add(new ContactEvent(kind, _colliderOwners[a]!, bodyA, _colliderOwners[b]!, bodyB, point, normal));
    }
}
