using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Physics;

/// <summary>
/// The trigger contacts alive between steps, and the callbacks one step raises. A step first records every touching
/// pair (Enter for new ones, Stay for known ones), then turns the pairs it did not see into Exits, and only then
/// calls the behaviours, so callbacks that move, deactivate or destroy objects cannot disturb the bookkeeping.
/// A pair is keyed by the two registrations, so a collider switched off and on again starts a new contact.
/// The callbacks of one swept collider come in the order of its path; when one of them moves that collider, its
/// path ends there: the rest of this step's callbacks for it are dropped and the next step sweeps on from the new pose.
/// </summary>
internal sealed class TriggerContacts
{
    private struct Contact
    {
        public Collider A, B;
        public long Key;
        public int SeenStep;
    }

    /// <summary>What dropping a callback at a cut gives back to the table.</summary>
    private enum Undo : byte
    {
        None,
        /// <summary>An Enter of a pair that touches at the end: the pair was added, take it out.</summary>
        Forget,
        /// <summary>An Exit on the way: the pair was taken out (or never added); keep it if the two still meet.</summary>
        Keep,
    }

    private struct Pending
    {
        public CallbackMask Kind;
        public Collider A, B;
        public int RegistrationA, RegistrationB;
        public int Group;
        public float Time;
        public Undo Undo;
        public bool Dropped;
        public Collider? Mover;
        public int MoverVersion;
    }

    private Contact[] contacts = new Contact[32];
    private int count;
    private readonly Dictionary<long, int> index = [];
    private Pending[] pending = new Pending[32];
    private int pendingCount;
    private int step;
    private int group = int.MaxValue;
    private Collider? mover;
    private int moverVersion;
    private bool anySweep;

    public int Count => count;

    public void BeginStep() => step++;

    /// <summary>The pairs recorded next are those of one body collider's pass; mover is set when it was swept.</summary>
    public void BeginGroup(int passIndex, Collider? sweptCollider)
    {
        group = passIndex;
        mover = sweptCollider;
        moverVersion = sweptCollider?.Transform.Version ?? 0;
        anySweep |= sweptCollider != null;
    }

    /// <summary>The passes are over; the Exits of pairs not seen come after all of them.</summary>
    public void EndGroups()
    {
        group = int.MaxValue;
        mover = null;
    }

    /// <summary>Records that the two colliders touch at the end of this step, having met at time (0..1) of its path.</summary>
    public void Touch(Collider a, Collider b, float time)
    {
        long key = KeyOf(a.Registration, b.Registration);
        if (index.TryGetValue(key, out int i))
        {
            contacts[i].SeenStep = step;
            Queue(CallbackMask.TriggerStay, contacts[i].A, contacts[i].B, time, Undo.None);
            return;
        }
        Add(a, b, key);
        Queue(CallbackMask.TriggerEnter, a, b, time, Undo.Forget);
    }

    /// <summary>The two met only on the way, from enter to exit (0..1): a new pair enters and leaves, a known one leaves.</summary>
    public void Cross(Collider a, Collider b, float enter, float exit)
    {
        long key = KeyOf(a.Registration, b.Registration);
        if (index.TryGetValue(key, out int i))
        {
            Queue(CallbackMask.TriggerExit, contacts[i].A, contacts[i].B, exit, Undo.Keep);
            RemoveAt(i);
            return;
        }
        Queue(CallbackMask.TriggerEnter, a, b, enter, Undo.None);
        Queue(CallbackMask.TriggerExit, a, b, exit, Undo.Keep);
    }

    private void Add(Collider a, Collider b, long key)
    {
        if (count == contacts.Length) Array.Resize(ref contacts, count * 2);
        contacts[count] = new Contact { A = a, B = b, Key = key, SeenStep = step };
        index[key] = count++;
    }

    /// <summary>Pairs not seen in this step have separated: they end with an Exit.</summary>
    public void EndStep()
    {
        for (int i = count - 1; i >= 0; i--)
        {
            if (contacts[i].SeenStep == step) continue;
            Queue(CallbackMask.TriggerExit, contacts[i].A, contacts[i].B, 0f, Undo.None);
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
        if (anySweep) SortByPath();
        anySweep = false;
        for (int i = 0; i < pendingCount; i++)
        {
            ref var p = ref pending[i];
            if (p.Dropped) continue;
            if (Valid(p))
            {
                SendToBody(p.A, p.Kind, p.B);
                if (Valid(p)) SendToBody(p.B, p.Kind, p.A);
            }
            if (p.Mover != null && p.Mover.Transform.Version != p.MoverVersion) CutPath(i);
        }
        Array.Clear(pending, 0, pendingCount);
        pendingCount = 0;
    }

    /// <summary>Orders the callbacks by pass, and within a pass by the time on the path (stable, so ties keep their order).</summary>
    private void SortByPath()
    {
        // Few callbacks per step, nearly in order already: an insertion sort, without allocating.
        for (int i = 1; i < pendingCount; i++)
        {
            var item = pending[i];
            int j = i - 1;
            while (j >= 0 && (pending[j].Group > item.Group || (pending[j].Group == item.Group && pending[j].Time > item.Time)))
            {
                pending[j + 1] = pending[j];
                j--;
            }
            pending[j + 1] = item;
        }
    }

    /// <summary>The callback at index cut moved its swept collider: what lay further along that path did not happen.</summary>
    private void CutPath(int cut)
    {
        int passIndex = pending[cut].Group;
        for (int j = cut + 1; j < pendingCount && pending[j].Group == passIndex; j++)
        {
            ref var p = ref pending[j];
            if (p.Dropped) continue;
            p.Dropped = true;
            long key = KeyOf(p.RegistrationA, p.RegistrationB);
            if (p.Undo == Undo.Forget && index.TryGetValue(key, out int i)) RemoveAt(i);
            else if (p.Undo == Undo.Keep && Valid(p) && !index.ContainsKey(key) && EnteredBefore(cut, passIndex, p))
                Add(p.A, p.B, key);
        }
    }

    /// <summary>The pair of an Exit on the way was touching before the cut: it entered in this pass up to the cut, or earlier steps.</summary>
    private bool EnteredBefore(int cut, int passIndex, in Pending exit)
    {
        for (int k = cut; k >= 0 && pending[k].Group == passIndex; k--)
        {
            ref var e = ref pending[k];
            if (e.RegistrationA == exit.RegistrationA && e.RegistrationB == exit.RegistrationB)
                return e.Kind == CallbackMask.TriggerEnter;
        }
        // No Enter of this pass: the pair was known from an earlier step.
        for (int k = cut + 1; k < pendingCount && pending[k].Group == passIndex; k++)
        {
            ref var e = ref pending[k];
            if (e.Kind == CallbackMask.TriggerEnter && e.RegistrationA == exit.RegistrationA && e.RegistrationB == exit.RegistrationB)
                return false;
        }
        return true;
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

    private void Queue(CallbackMask kind, Collider a, Collider b, float time, Undo undo)
    {
        if (pendingCount == pending.Length) Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = new Pending
        {
            Kind = kind, A = a, B = b, RegistrationA = a.Registration, RegistrationB = b.Registration,
            Group = group, Time = time, Undo = undo, Mover = mover, MoverVersion = moverVersion,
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
