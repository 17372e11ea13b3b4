using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Physics;

/// <summary>
/// The trigger contacts alive between steps, and the callbacks one step raises. A step first records every touching
/// pair (Enter for new ones, Stay for known ones), then turns the pairs it did not see into Exits, and only then
/// calls the behaviours, so callbacks that move, deactivate or destroy objects cannot disturb the bookkeeping.
/// A pair is keyed by the two registrations, so a collider switched off and on again starts a new contact.
/// </summary>
internal sealed class TriggerContacts
{
    private struct Contact
    {
        public Collider A, B;
        public long Key;
        public int SeenStep;
    }

    private struct Pending
    {
        public CallbackMask Kind;
        public Collider A, B;
        public int RegistrationA, RegistrationB;
    }

    private Contact[] contacts = new Contact[32];
    private int count;
    private readonly Dictionary<long, int> index = [];
    private Pending[] pending = new Pending[32];
    private int pendingCount;
    private int step;

    public int Count => count;

    public void BeginStep() => step++;

    /// <summary>Records that the two colliders touch in this step.</summary>
    public void Touch(Collider a, Collider b)
    {
        long key = KeyOf(a.Registration, b.Registration);
        if (index.TryGetValue(key, out int i))
        {
            contacts[i].SeenStep = step;
            Queue(CallbackMask.TriggerStay, contacts[i].A, contacts[i].B);
            return;
        }
        if (count == contacts.Length) Array.Resize(ref contacts, count * 2);
        contacts[count] = new Contact { A = a, B = b, Key = key, SeenStep = step };
        index[key] = count++;
        Queue(CallbackMask.TriggerEnter, a, b);
    }

    /// <summary>Pairs not seen in this step have separated: they end with an Exit.</summary>
    public void EndStep()
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (contacts[i].SeenStep == step) continue;
            Queue(CallbackMask.TriggerExit, contacts[i].A, contacts[i].B);
            RemoveAt(i);
        }
    }

    /// <summary>Forgets a collider's contacts without any Exit (it was switched off, deactivated or destroyed).</summary>
    public void Drop(Collider c)
    {
        for (int i = count - 1; i >= 0; i--)
            if (contacts[i].A == c || contacts[i].B == c) RemoveAt(i);
    }

    /// <summary>Sends the step's callbacks, skipping pairs whose colliders left physics during earlier callbacks.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < pendingCount; i++)
        {
            ref var p = ref pending[i];
            if (!Valid(p)) continue;
            SendToBody(p.A, p.Kind, p.B);
            if (!Valid(p)) continue;
            SendToBody(p.B, p.Kind, p.A);
        }
        Array.Clear(pending, 0, pendingCount);
        pendingCount = 0;
    }

    private static bool Valid(in Pending p) =>
        p.A.Registration == p.RegistrationA && p.A.IsRegistered &&
        p.B.Registration == p.RegistrationB && p.B.IsRegistered;

    /// <summary>The collider's own object, and the object of its body when that is another (a compound body).</summary>
    private static void SendToBody(Collider self, CallbackMask kind, Collider other)
    {
        var owner = self.GameObject;
        Send(owner, kind, self, other);
        var body = self.CachedBody;
        if (body != null && body.GameObject != owner) Send(body.GameObject, kind, self, other);
    }

    /// <summary>Every behaviour on the object that overrides the callback, enabled or not.</summary>
    private static void Send(GameObject target, CallbackMask kind, Collider self, Collider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (!self.IsRegistered || !other.IsRegistered) return; // an earlier callback took one of them out
            if (components[i] is not Behaviour b || (b.Callbacks & kind) == 0 || b.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case CallbackMask.TriggerEnter: b.OnTriggerEnter(other); break;
                    case CallbackMask.TriggerStay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Log.Error($"trigger callback of {b} failed: {e}"); }
        }
    }

    private void Queue(CallbackMask kind, Collider a, Collider b)
    {
        if (pendingCount == pending.Length) Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = new Pending
        {
            Kind = kind, A = a, B = b, RegistrationA = a.Registration, RegistrationB = b.Registration,
        };
    }

    private void RemoveAt(int i)
    {
        index.Remove(contacts[i].Key);
        int last = --count;
        if (i != last)
        {
            contacts[i] = contacts[last];
            index[contacts[i].Key] = i;
        }
        contacts[last] = default;
    }

    private static long KeyOf(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        return ((long)a << 32) | (uint)b;
    }
}
