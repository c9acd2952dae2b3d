using System.Numerics;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Physics;

/// <summary>
/// Remembers which collider pairs touch, turns changes into enter / stay / exit callbacks and delivers them.
/// Callbacks are queued and delivered in one loop, so a handler that disables a collider only adds that
/// collider's exits to the end of the queue; nothing a handler does can disturb a pass over the contacts.
/// Within a step, exits come first (in the order the contacts began), then enters and stays in the order the
/// pairs were found.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, Contact> _byKey = new();
    private readonly List<Contact> _contacts = new();
    private readonly Stack<Contact> _pool = new();
    private readonly List<Contact> _released = new();
    private readonly StructList<PendingEvent> _events = new();
    private readonly StructList<PendingEvent> _found = new();
    private readonly List<Behaviour> _receivers = new();
    private long _step;
    private bool _dispatching;

    public int Count => _contacts.Count;

    public void BeginStep()
    {
        _step++;
        _found.Clear();
    }

    /// <summary>Records that the pair touches in this step.</summary>
    public void Touch(Collider first, Collider second, ContactKind kind, Vector3 point, Vector3 normal)
    {
        var key = Key(first, second);
        if (_byKey.TryGetValue(key, out var existing))
        {
            if (existing.Kind == kind)
            {
                existing.LastSeenStep = _step;
                existing.Point = point;
                existing.Normal = normal;
                if (kind == ContactKind.Trigger) _found.Add(new PendingEvent(EventKind.TriggerStay, existing.First, existing.Second, existing, default, default));
                return;
            }
            // A collider switched between trigger and solid while touching: the old contact ends, a new one starts.
            End(existing);
            _contacts.Remove(existing);
        }

        var c = _pool.Count > 0 ? _pool.Pop() : new Contact();
        c.First = first;
        c.Second = second;
        c.Kind = kind;
        c.Key = key;
        c.LastSeenStep = _step;
        c.Alive = true;
        c.EnterSent = false;
        c.Point = point;
        c.Normal = normal;
        first.ContactCount++;
        second.ContactCount++;
        _byKey.Add(key, c);
        _contacts.Add(c);
        _found.Add(new PendingEvent(kind == ContactKind.Trigger ? EventKind.TriggerEnter : EventKind.CollisionEnter, first, second, c, default, default));
    }

    /// <summary>Ends the contacts that were not touched in this step, then delivers the step's callbacks.</summary>
    public void EndStep()
    {
        int w = 0;
        for (int i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            if (c.LastSeenStep != _step) End(c);
            else _contacts[w++] = c;
        }
        _contacts.RemoveRange(w, _contacts.Count - w);
        for (int i = 0; i < _found.Count; i++) _events.Add(_found[i]);
        _found.Clear();
        Dispatch();
    }

    /// <summary>Ends every contact of a collider that stops taking part (disabled, deactivated, destroyed).</summary>
    public void EndContactsOf(Collider collider, bool dispatch = true)
    {
        if (collider.ContactCount == 0) return;
        int w = 0;
        for (int i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            if (c.First == collider || c.Second == collider) End(c);
            else _contacts[w++] = c;
        }
        _contacts.RemoveRange(w, _contacts.Count - w);
        if (dispatch) Dispatch();
    }

    /// <summary>Forgets every contact without callbacks (the world is being cleared).</summary>
    public void Clear()
    {
        foreach (var c in _contacts)
        {
            c.First.ContactCount = 0;
            c.Second.ContactCount = 0;
            c.Alive = false;
        }
        _contacts.Clear();
        _byKey.Clear();
        _events.Clear();
        _found.Clear();
    }

    public void Dispatch()
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            for (int i = 0; i < _events.Count; i++) Deliver(_events[i]);
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
            for (int i = 0; i < _released.Count; i++) _pool.Push(_released[i]);
            _released.Clear();
        }
    }

    private void End(Contact c)
    {
        c.Alive = false;
        _byKey.Remove(c.Key);
        c.First.ContactCount--;
        c.Second.ContactCount--;
        if (c.EnterSent)
        {
            var kind = c.Kind == ContactKind.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit;
            _events.Add(new PendingEvent(kind, c.First, c.Second, null, c.Point, c.Normal));
        }
        _released.Add(c);
    }

    private void Deliver(in PendingEvent e)
    {
        var contact = e.Contact;
        switch (e.Kind)
        {
            case EventKind.TriggerEnter:
            case EventKind.CollisionEnter:
                if (contact == null || !contact.Alive) return;
                contact.EnterSent = true;
                break;
            case EventKind.TriggerStay:
                if (contact == null || !contact.Alive || !contact.EnterSent) return;
                break;
        }
        var point = contact?.Point ?? e.Point;
        var normal = contact?.Normal ?? e.Normal;
        Send(e.Kind, e.First, e.Second, point, normal);
        Send(e.Kind, e.Second, e.First, point, -normal);
    }

    /// <summary>Calls every enabled behaviour on <paramref name="self"/>'s object (and on its body's object, when that is another one).</summary>
    private void Send(EventKind kind, Collider self, Collider other, Vector3 point, Vector3 normalTowardsSelf)
    {
        _receivers.Clear();
        Collect(self.SceneObject);
        var body = self.AttachedRigidBody;
        if (body != null && !body.IsDestroyed && body.SceneObject != self.SceneObject) Collect(body.SceneObject);
        if (_receivers.Count == 0) return;

        var collision = new Collision(other, point, normalTowardsSelf);
        for (int i = 0; i < _receivers.Count; i++)
        {
            var b = _receivers[i];
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case EventKind.TriggerStay: b.OnTriggerStay(other); break;
                    case EventKind.TriggerExit: b.OnTriggerExit(other); break;
                    case EventKind.CollisionEnter: b.OnCollisionEnter(collision); break;
                    case EventKind.CollisionExit: b.OnCollisionExit(collision); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, b.ToString());
            }
        }
        _receivers.Clear();
    }

    private void Collect(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b and not Collider and not RigidBody && b.IsActiveAndEnabled) _receivers.Add(b);
    }

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private enum EventKind : byte { TriggerEnter, TriggerStay, TriggerExit, CollisionEnter, CollisionExit }

    private readonly record struct PendingEvent(EventKind Kind, Collider First, Collider Second, Contact? Contact, Vector3 Point, Vector3 Normal);

    private sealed class Contact
    {
        public Collider First = null!;
        public Collider Second = null!;
        public ContactKind Kind;
        public long Key;
        public long LastSeenStep;
        public bool Alive;
        public bool EnterSent;
        public Vector3 Point;
        public Vector3 Normal;
    }
}

/// <summary>Whether a tracked contact raises trigger callbacks or collision callbacks.</summary>
internal enum ContactKind : byte { Trigger, Collision }
