using Engine.Diagnostics;
using System.Numerics;

namespace Engine;

/// <summary>
/// Finds which colliders touch after each step and turns the changes into enter, stay and exit
/// callbacks. A pair is tracked when at least one side moves (has a body or is a character controller);
/// callbacks go to the components on each collider's own object, with the other collider.
/// </summary>
internal sealed class PairTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = new(256);
    private readonly List<ContactPair> _active = new(256);
    private readonly List<ContactPair> _pool = new(256);
    private readonly List<ContactPair> _retired = new(64);
    private readonly List<PendingContactEvent> _events = new(1024);
    private readonly List<Collider> _candidates = new();
    private int _stamp;
    private bool _flushing;

    public PairTracker()
    {
        // Enough pairs for a busy level up front, so new peaks of touching pairs don't allocate mid-game;
        // each with its collision data, so a pair that only ever held triggers doesn't allocate on its first hit.
        for (int i = 0; i < 256; i++) _pool.Add(NewPair());
    }

    /// <summary>The pairs touching after the last step.</summary>
    public IReadOnlyList<ContactPair> Active => _active;

    public void Update(PhysicsWorld world)
    {
        int stamp = ++_stamp;
        var colliders = world.Colliders;
        var manifold = new ContactManifold();
        for (int i = 0; i < colliders.Count; i++)
        {
            var m = colliders[i];
            if (!IsMover(m)) continue;
            float margin = world.ContactOffset + MoverSkin(m);
            _candidates.Clear();
            world.Hash.QueryPartners(m.Shape.Bounds.Expanded(margin), _candidates, m, world.Layers.CollisionMask(m.SceneObject.Layer));
            for (int j = 0; j < _candidates.Count; j++)
            {
                // The broad phase left out the mover itself, the movers before it (whose own search finds their pair)
                // and the layers the mover's layer doesn't meet.
                var o = _candidates[j];
                if (!ReferenceEquals(m.Body, null) && ReferenceEquals(m.Body, o.Body)) continue;
                bool trigger = m.IsTrigger || o.IsTrigger;
                // A crowd of characters touches in pairs by the thousand, and touches and parts again as they
                // jostle: a contact nobody on either side hears is not tracked at all. Those flags are read
                // before the layer matrix and the ignore list, so most neighbours cost no lookup.
                if (!trigger && ((!RaisesCollisions(m) && !RaisesCollisions(o)) || (!Listens(m, CollisionHooks) && !Listens(o, CollisionHooks))))
                    continue;
                if (world.IsIgnored(m, o)) continue;
                if (trigger)
                {
                    if (!Narrowphase.Overlaps(m.Shape, o.Shape)) continue;
                    Touch(m, o, true, stamp, manifold);
                }
                else
                {
                    if (!Narrowphase.Collide(m.Shape, o.Shape, margin + MoverSkin(o), ref manifold)) continue;
                    Touch(m, o, false, stamp, manifold);
                }
            }
        }
        _candidates.Clear();

        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var p = _active[i];
            if (p.Stamp == stamp) continue;
            QueueExit(p);
            Remove(p);
        }
    }

    private void Touch(Collider a, Collider b, bool trigger, int stamp, in ContactManifold manifold)
    {
        long key = PhysicsWorld.PairKey(a, b);
        bool isNew = false;
        if (!_pairs.TryGetValue(key, out var pair) || pair.IsTrigger != trigger)
        {
            if (pair != null)
            {
                QueueExit(pair);
                Remove(pair);
            }
            pair = Rent();
            pair.A = a;
            pair.B = b;
            pair.Key = key;
            pair.IsTrigger = trigger;
            pair.Index = _active.Count;
            _active.Add(pair);
            _pairs[key] = pair;
            a.PairCount++;
            b.PairCount++;
            isNew = true;
        }
        pair.Stamp = stamp;
        if (trigger)
        {
            var hook = isNew ? Hook.OnTriggerEnter : Hook.OnTriggerStay;
            Queue(hook, a, b, null);
            Queue(hook, b, a, null);
            return;
        }
        // Staying pairs are the bulk of a crowded step: when neither side listens, skip the contact data too.
        if (!isNew && !Listens(pair.A, Hook.OnCollisionStay) && !Listens(pair.B, Hook.OnCollisionStay))
            return;
        // The manifold's normal points from b to a (a was the first shape tested); keep each side's
        // normal pointing away from the other collider.
        bool swapped = !ReferenceEquals(pair.A, a);
        pair.ForA.Collider = pair.B;
        pair.ForB.Collider = pair.A;
        pair.ForA.SetContacts(pair.A, pair.B, manifold, swapped);
        pair.ForB.SetContacts(pair.B, pair.A, manifold, !swapped);
        var point = manifold.Count > 0 ? manifold.Points[0] : Vector3.Zero;
        var rel = PhysicsWorld.ImpactVelocity(pair.A, point) - PhysicsWorld.ImpactVelocity(pair.B, point);
        pair.ForA.RelativeVelocity = rel;
        pair.ForB.RelativeVelocity = -rel;
        var h = isNew ? Hook.OnCollisionEnter : Hook.OnCollisionStay;
        Queue(h, pair.A, pair.B, pair.ForA);
        Queue(h, pair.B, pair.A, pair.ForB);
    }

    // A stay is queued only for an object with a component that hears it; enters and exits always are, so
    // a component added mid-step still gets the pair's exit.
    private void Queue(Hook hook, Collider receiver, Collider other, Collision collision)
    {
        if ((hook == Hook.OnTriggerStay || hook == Hook.OnCollisionStay) && !Listens(receiver, hook)) return;
        _events.Add(new PendingContactEvent(hook, receiver, other, collision));
    }

    private static bool Listens(Collider c, Hook hook) => (c.SceneObject.ComponentHooks & hook) != 0;

    private const Hook CollisionHooks = Hook.OnCollisionEnter | Hook.OnCollisionStay | Hook.OnCollisionExit;

    /// <summary>Ends every pair of a collider that leaves the simulation (disabled or destroyed).</summary>
    public void RemoveCollider(Collider c)
    {
        for (int i = _active.Count - 1; i >= 0 && c.PairCount > 0; i--)
        {
            var p = _active[i];
            if (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c)) continue;
            QueueExit(p);
            Remove(p);
        }
    }

    /// <summary>Delivers the queued callbacks; callbacks queued by callbacks are delivered in the same pass.</summary>
    public void Flush()
    {
        if (_flushing) return;
        _flushing = true;
        try
        {
            for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            for (int i = 0; i < _retired.Count; i++)
            {
                var p = _retired[i];
                p.Clear();
                _pool.Add(p);
            }
            _retired.Clear();
            _flushing = false;
        }
    }

    private static void Deliver(in PendingContactEvent e)
    {
        var receiver = e.Receiver;
        var obj = receiver.SceneObject;
        if ((obj.ComponentHooks & e.Hook) == 0 || obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var components = obj.ContactListeners;
        if (components == null) return;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Hooks & e.Hook) == 0) continue;
            long before = AllocationProbe.On ? AllocationProbe.Now() : 0;
            if (e.Collision != null) c.CallCollision(e.Hook, e.Collision);
            else c.CallTrigger(e.Hook, e.Other);
            if (AllocationProbe.On && AllocationProbe.Since(before) is > 0 and var bytes) AllocationProbe.Report(e.Hook.ToString(), c, bytes);
        }
    }

    private void QueueExit(ContactPair p)
    {
        if (p.IsTrigger)
        {
            _events.Add(new PendingContactEvent(Hook.OnTriggerExit, p.A, p.B, null));
            _events.Add(new PendingContactEvent(Hook.OnTriggerExit, p.B, p.A, null));
        }
        else
        {
            _events.Add(new PendingContactEvent(Hook.OnCollisionExit, p.A, p.B, p.ForA));
            _events.Add(new PendingContactEvent(Hook.OnCollisionExit, p.B, p.A, p.ForB));
        }
    }

    private void Remove(ContactPair p)
    {
        _pairs.Remove(p.Key);
        p.A.PairCount--;
        p.B.PairCount--;
        int i = p.Index;
        var last = _active[^1];
        _active[i] = last;
        last.Index = i;
        _active.RemoveAt(_active.Count - 1);
        p.Index = -1;
        _retired.Add(p);
    }

    // Pairs go back to the pool and may come out again for a collision, so even a pair first needed for a
    // trigger is made with its collision data: a later collision with it must not allocate mid-game.
    private static ContactPair NewPair()
    {
        var pair = new ContactPair();
        _ = pair.ForA;
        _ = pair.ForB;
        return pair;
    }

    private ContactPair Rent()
    {
        if (_pool.Count == 0) return NewPair();
        var p = _pool[^1];
        _pool.RemoveAt(_pool.Count - 1);
        return p;
    }

    private static bool IsMover(Collider c) => !ReferenceEquals(c.Body, null) || c is CharacterController;

    /// <summary>Dynamic bodies and bodies moved by a character actor raise collision callbacks.</summary>
    private static bool RaisesCollisions(Collider c)
    {
        var b = c.Body;
        return !ReferenceEquals(b, null) && (b.IsDynamic || b.IsDriven);
    }

    private static float MoverSkin(Collider c)
    {
        var b = c.Body;
        return !ReferenceEquals(b, null) && b.IsDriven ? b.DriverSkin : 0f;
    }
}
