using System.Numerics;
using System.Runtime.InteropServices;
using Boomtoss.Engine.Core;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using static Boomtoss.Engine.Physics.PhysicsWorld;

namespace Boomtoss.Engine.Physics;

/// <summary>
/// The contacts of one physics world between steps: which collider pairs touch, and the begin, stay and exit
/// events of the last step, held until the tick delivers them (never from inside the solver).
/// </summary>
internal sealed class ContactTracker
{
    private readonly GameWorld game;
    private readonly Dictionary<long, ContactRecord> contacts = new();
    private readonly List<ContactEvent> events = new();
    private readonly List<long> staleKeys = new();

    public ContactTracker(GameWorld game) => this.game = game;

    private struct ContactRecord
    {
        public int Stamp;
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
    }

    private enum ContactPhase { Begin, Stay, Exit }

    private readonly record struct ContactEvent(ContactPhase Phase, bool Trigger, Collider2D A, Collider2D B, Vector2 RelativeVelocityOfB, Vector2 Point, Vector2 NormalAtoB);

    // the solver contacts the last full gather went through: while the level sleeps they stay the same ones
    private int gatheredContacts;

    /// <summary>
    /// Turns the solver's touching contacts after a step into begin, stay and exit events. After a step in which no
    /// body was awake (<paramref name="solverIdle"/>) no contact can have begun; when the touching contacts are as many
    /// as last time, none has ended either (only code removing a body, collider or filter takes one away between
    /// steps), and with both sides of each asleep none has anything to say: the pairs are not looked up again.
    /// </summary>
    public void Gather(AetherWorld world, int stepIndex, bool solverIdle)
    {
        events.Clear();
        if (solverIdle && Unchanged(world)) return;
        int stamped = 0;
        gatheredContacts = 0;
        for (var c = world.ContactList.Next; c != null && c != world.ContactList; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            gatheredContacts++;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa?.Tag is not Collider2D ca || fb?.Tag is not Collider2D cb) continue;
            if (ca.IsDestroyed || cb.IsDestroyed) continue;
            if (ca.Id > cb.Id) (ca, cb) = (cb, ca);
            long key = ((long)ca.Id << 32) | (uint)cb.Id;
            bool trigger = fa.IsSensor || fb.IsSensor;
            // one look-up for a pair seen before and for a new one alike: resting contacts come through every step
            ref var rec = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out bool known);
            if (known)
            {
                if (rec.Stamp == stepIndex) continue; // several fixtures of one collider pair
                rec.Stamp = stepIndex;
                stamped++;
                // two sleeping (or static) bodies resting together have nothing new to say, and a stay nobody
                // listens for is not raised at all
                if (!fa.Body.Awake && !fb.Body.Awake) continue;
                if (!HearsStay(ca, trigger) && !HearsStay(cb, trigger)) continue;
                events.Add(new ContactEvent(ContactPhase.Stay, trigger, ca, cb, RelativeVelocity(ca, cb, false), default, default));
            }
            else
            {
                rec = new ContactRecord { Stamp = stepIndex, A = ca, B = cb, Trigger = trigger };
                stamped++;
                Vector2 point = default, normal = default;
                if (!trigger)
                {
                    c.GetWorldManifold(out var n, out var pts);
                    point = ToNumerics(pts[0]);
                    normal = ToNumerics(n);
                    if (c.FixtureA.Tag != ca) normal = -normal;
                }
                events.Add(new ContactEvent(ContactPhase.Begin, trigger, ca, cb, RelativeVelocity(ca, cb, true), point, normal));
            }
        }
        if (stamped == contacts.Count) return; // every pair still touches: nothing ended
        staleKeys.Clear();
        foreach (var kv in contacts)
            if (kv.Value.Stamp != stepIndex) staleKeys.Add(kv.Key);
        foreach (var k in staleKeys)
        {
            var rec = contacts[k];
            contacts.Remove(k);
            if (!rec.A.IsDestroyed && !rec.B.IsDestroyed)
                events.Add(new ContactEvent(ContactPhase.Exit, rec.Trigger, rec.A, rec.B, default, default, default));
        }
    }

    /// <summary>True when the touching contacts are the ones of the last full gather and every one is asleep.</summary>
    private bool Unchanged(AetherWorld world)
    {
        // every touching contact counts, ours or not: a collider taken away takes its contacts with it
        int touching = 0;
        for (var c = world.ContactList.Next; c != null && c != world.ContactList; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA.Body.Awake || c.FixtureB.Body.Awake) return false; // an awake side (a static body can be) hears its stay
            touching++;
        }
        return touching == gatheredContacts;
    }

    /// <summary>
    /// Whether a component that overrides the stay callback (of a trigger or of a collision) sits on the collider's
    /// object or on its rigidbody's object, the two that hear its contacts; kept until either gains a component.
    /// Components only ever lose the callback by going away, so what is kept can at worst say yes for nothing.
    /// </summary>
    private static bool HearsStay(Collider2D c, bool trigger)
    {
        var self = c.SceneObject;
        var rb = c.AttachedRigidbody;
        var body = rb != null && rb.SceneObject != self ? rb.SceneObject : null;
        if (c.StayMask < 0 || c.StaySelfAdded != self.ComponentsAdded || c.StayBody != rb || body != null && c.StayBodyAdded != body.ComponentsAdded)
        {
            c.StayMask = StayInterest(self) | (body != null ? StayInterest(body) : 0);
            c.StaySelfAdded = self.ComponentsAdded;
            c.StayBody = rb;
            c.StayBodyAdded = body?.ComponentsAdded ?? 0;
        }
        return (c.StayMask & (trigger ? 2 : 1)) != 0;
    }

    // 1: a component hears collision stays, 2: trigger stays
    private static int StayInterest(SceneObject o)
    {
        int mask = 0;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].HearsContact((int)ContactPhase.Stay, trigger: false)) mask |= 1;
            if (list[i].HearsContact((int)ContactPhase.Stay, trigger: true)) mask |= 2;
        }
        return mask;
    }

    private static Vector2 RelativeVelocity(Collider2D a, Collider2D b, bool beforeStep)
    {
        return Velocity(b, beforeStep) - Velocity(a, beforeStep);
    }

    private static Vector2 Velocity(Collider2D c, bool beforeStep)
    {
        var rb = c.AttachedRigidbody;
        if (rb?.Body == null) return Vector2.Zero;
        return beforeStep ? rb.VelocityBeforeStep : ToNumerics(rb.Body.LinearVelocity);
    }

    /// <summary>Delivers the contacts of the last step to the components of both sides.</summary>
    public void Deliver()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.A.IsDestroyed || e.B.IsDestroyed) continue;
            if (e.Trigger)
            {
                Notify(e.Phase, e.A, trigger: true, e.B, default);
                Notify(e.Phase, e.B, trigger: true, e.A, default);
            }
            else
            {
                Notify(e.Phase, e.A, trigger: false, e.B, new Collision2D(e.B, e.A, e.RelativeVelocityOfB, e.Point, e.NormalAtoB));
                Notify(e.Phase, e.B, trigger: false, e.A, new Collision2D(e.A, e.B, -e.RelativeVelocityOfB, e.Point, -e.NormalAtoB));
            }
        }
        events.Clear();
    }

    // The collider's own object hears of its contacts, and so does the object of its rigidbody.
    // Dispatched without delegates: resting contacts are delivered every step and must not allocate.
    private void Notify(ContactPhase phase, Collider2D self, bool trigger, Collider2D other, in Collision2D collision)
    {
        DeliverTo(self.SceneObject, phase, trigger, other, collision);
        var rb = self.AttachedRigidbody;
        if (rb != null && rb.SceneObject != self.SceneObject) DeliverTo(rb.SceneObject, phase, trigger, other, collision);
    }

    private void DeliverTo(SceneObject o, ContactPhase phase, bool trigger, Collider2D other, in Collision2D collision)
    {
        if (!o.IsAlive || !o.ActiveInHierarchy) return;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.HearsContact((int)phase, trigger) || !c.IsActiveAndEnabled || !c.Started && !c.Awoken) continue;
            try
            {
                switch (phase, trigger)
                {
                    case (ContactPhase.Begin, true): c.OnTriggerEnter2D(other); break;
                    case (ContactPhase.Stay, true): c.OnTriggerStay2D(other); break;
                    case (ContactPhase.Exit, true): c.OnTriggerExit2D(other); break;
                    case (ContactPhase.Begin, false): c.OnCollisionEnter2D(collision); break;
                    case (ContactPhase.Stay, false): c.OnCollisionStay2D(collision); break;
                    default: c.OnCollisionExit2D(collision); break;
                }
            }
            catch (Exception ex) { game.ReportException(c, ex); }
            if (!o.IsAlive) return;
        }
    }
}
