/*
 * Carries objects and components from registration to destruction. A behaviour gets Awake and
 * OnEnable when its object goes live, waits in pendingStarts for Start, and joins the per-frame
 * lists only once Start has been called. Tick drives the rest: RunPendingStarts ahead of the
 * callback passes, then ProcessDestroys, which empties the queues filled by QueueDestroy.
 * Callbacks can re-enter these methods, so flags are set before a callback runs, collections are
 * copied before being walked, and conditions are tested again afterwards. An exception from a
 * behaviour's callback is logged and the loop carries on.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Runtime;

// Object registration, activation, enabling, Start scheduling, the per-frame callback passes and removal.
public sealed partial class World
{
    /// <summary>
    /// Static, so worlds ticking on different threads share it, hence the concurrent dictionary. A
    /// mask depends only on the type, so computing one twice does no harm.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CallbackMask> MaskCache = new();

    /// <summary>
    /// Each object stores its own position here in RegistryIndex. The order changes whenever one is
    /// removed.
    /// </summary>
    private readonly List<GameObject> objects = [];
    private readonly BehaviourList updateList, fixedList, lateList;
    private readonly List<Behaviour> pendingStarts = [];
    /// <summary>
    /// Holds the round of Start calls being run, so that pendingStarts can take new entries
    /// meanwhile.
    /// </summary>
    private readonly List<Behaviour> startBatch = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(GameObject Obj, double Due)> delayedDestroys = [];

    /// <summary>Live (registered) objects, active or not; prototypes excluded.</summary>
    public int ObjectCount => objects.Count;

    internal void Register(GameObject go)
    {
        if (go.IsPrototype) return;
        go.RegistryIndex = objects.Count;
        objects.Add(go);
    }

    /// <summary>
    /// Constant-time removal: the last object moves into the gap and its index is corrected. With 5
    /// objects, removing index 1 moves the one at 4 to 1 and leaves 4. A negative index means not
    /// registered, so a repeated call does nothing.
    /// </summary>
    private void Unregister(GameObject go)
    {
        int i = go.RegistryIndex;
        if (i < 0) return;
        int last = objects.Count - 1;
        if (i != last)
        {
            objects[i] = objects[last];
            objects[i].RegistryIndex = i;
        }
        objects.RemoveAt(last);
        go.RegistryIndex = -1;
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.GameObject.IsPrototype) RegisterComponent(c);
        // Set even on inactive objects and prototypes, and before enabling, because AddToLists
        // reads the mask to choose lists.
        if (c is Behaviour b) b.Callbacks = MaskOf(b.GetType());
        if (!c.GameObject.ActiveInHierarchy) return;
        if (c is Behaviour beh) AwakenAndEnable(beh);
        else c.OnLiveChanged(true);
    }

    internal void ActivateSubtree(GameObject root)
    {
        // Set before any callback, since AwakenAndEnable gives up on an object that is not active.
        root.ActiveInHierarchy = true;
        // A copy, because callbacks may add or remove components. One added meanwhile is brought
        // to life by OnComponentAdded, as the object already counts as active.
        foreach (var c in root.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour b) AwakenAndEnable(b);
            else c.OnLiveChanged(true);
            if (!root.ActiveInHierarchy) return; // a callback deactivated it again
        }
        // A callback may already have activated a child or deactivated root, so both are checked
        // again for each child.
        foreach (var child in root.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf && !child.GameObject.ActiveInHierarchy && root.ActiveInHierarchy)
                ActivateSubtree(child.GameObject);
    }

    internal void DeactivateSubtree(GameObject root)
    {
        root.ActiveInHierarchy = false;
        foreach (var c in root.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                // Enabled is left as it is, so a later activation can enable the behaviour again.
                if (b.LiveEnabled) DisableBehaviour(b);
            }
            else c.OnLiveChanged(false);
        }
        Routines.StopAllOn(root);
        foreach (var child in root.Transform.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy) DeactivateSubtree(child.GameObject);
    }

    private void AwakenAndEnable(Behaviour b)
    {
        if (!b.Awakened)
        {
            // Set before the call, so Awake runs once even if it re-enters here or throws.
            b.Awakened = true;
            try { b.Awake(); }
            catch (Exception e) { Log.Error($"Awake of {b} failed: {e}"); }
            // Awake may have destroyed the behaviour or deactivated its object; in the latter case
            // the next activation does the enabling.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.LiveEnabled) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.LiveEnabled) return;
        b.LiveEnabled = true;
        // A started behaviour returns to its lists at once. Otherwise it is queued for Start, and
        // StartQueued keeps it from being queued twice when it is switched off and on before
        // Start.
        if (b.Started) AddToLists(b);
        else if (!b.StartQueued) { b.StartQueued = true; pendingStarts.Add(b); }
        try { b.OnEnable(); }
        catch (Exception e) { Log.Error($"OnEnable of {b} failed: {e}"); }
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.LiveEnabled) return;
        b.LiveEnabled = false;
        // Also reached by behaviours that have not started and so are in no list. Their
        // pendingStarts entry stays and is skipped when its turn comes.
        RemoveFromLists(b);
        try { b.OnDisable(); }
        catch (Exception e) { Log.Error($"OnDisable of {b} failed: {e}"); }
    }

    private void AddToLists(Behaviour b)
    {
        if ((b.Callbacks & CallbackMask.Update) != 0) updateList.Add(b);
        if ((b.Callbacks & CallbackMask.FixedUpdate) != 0) fixedList.Add(b);
        if ((b.Callbacks & CallbackMask.LateUpdate) != 0) lateList.Add(b);
    }

    private void RemoveFromLists(Behaviour b)
    {
        updateList.Remove(b);
        fixedList.Remove(b);
        lateList.Remove(b);
    }

    private void RunPendingStarts()
    {
        // Repeats until a round queues nothing new, so behaviours created inside Start are
        // themselves started before this returns.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var b in startBatch)
            {
                // Cleared even when the entry is skipped, so that enabling the behaviour later can
                // queue it again.
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed || !b.LiveEnabled) continue;
                b.Started = true;
                try { b.Start(); }
                catch (Exception e) { Log.Error($"Start of {b} failed: {e}"); }
                // Start may have disabled or destroyed the behaviour, which must then stay out of
                // the lists.
                if (b.LiveEnabled && !b.IsDestroyed) AddToLists(b);
            }
            startBatch.Clear();
        }
    }

    private void RunFixedUpdate()
    {
        fixedList.Compact();
        // Taken once, so entries added beyond it during the pass wait for the next fixed step.
        int n = fixedList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = fixedList[i];
            if (b == null) continue;
            try { b.FixedUpdate(); }
            catch (Exception e) { Log.Error($"FixedUpdate of {b} failed: {e}"); }
        }
    }

    private void RunUpdate()
    {
        updateList.Compact();
        int n = updateList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = updateList[i];
            if (b == null) continue;
            try { b.Update(); }
            catch (Exception e) { Log.Error($"Update of {b} failed: {e}"); }
        }
    }

    private void RunLateUpdate()
    {
        lateList.Compact();
        int n = lateList.Count;
        for (int i = 0; i < n; i++)
        {
            var b = lateList[i];
            if (b == null) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Log.Error($"LateUpdate of {b} failed: {e}"); }
        }
    }

    internal void QueueDestroy(GameObject go)
    {
        // Only marks and queues; the object stays live until ProcessDestroys. Queuing it twice is
        // harmless, as DestroyNow ignores a destroyed object.
        go.IsDestroyPending = true;
        destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        c.IsDestroyPending = true;
        componentDestroyQueue.Add(c);
    }

    /// <summary>
    /// Due is a point on the game clock: 2.5 seconds asked for at time 10 gives 12.5, met by the
    /// first check at or after that time.
    /// </summary>
    internal void QueueDelayedDestroy(GameObject go, float seconds) =>
        delayedDestroys.Add((go, (double)Time.Time + seconds));

    private void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        double now = Time.Time;
        // Backwards, so RemoveAt shifts only entries already visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > now) continue;
            GameObject.Destroy(delayedDestroys[i].Obj);
            delayedDestroys.RemoveAt(i);
        }
    }

    /// <summary>Carries out the destroys requested so far (OnDisable, then OnDestroy, children with parents).</summary>
    internal void ProcessDestroys()
    {
        // OnDisable and OnDestroy may request further destroys; looping carries those out in the
        // same call.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                // Copied and cleared first, so requests made by the callbacks land in the emptied
                // queue and are kept for the next round.
                var comps = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in comps) RemoveComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var go in objs) DestroyNow(go);
            }
        }
    }

    /// <summary>Removes an object and its children at once, with their OnDisable and OnDestroy callbacks.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Deactivates the whole subtree first, so its OnDisable calls come before the first
        // OnDestroy.
        if (go.ActiveInHierarchy) DeactivateSubtree(go);
        DestroyRecursive(go);
        // Only the top object is detached from its parent; its descendants go with it.
        go.Transform.Parent?.RemoveChildOnDestroy(go.Transform);
    }

    private void DestroyRecursive(GameObject go)
    {
        go.IsDestroyed = true;
        // Children finish before this object's own components, so their OnDestroy runs earlier
        // than the parent's.
        foreach (var child in go.Transform.Children.ToArray()) DestroyRecursive(child.GameObject);
        foreach (var c in go.Components.ToArray())
        {
            FinishComponent(c);
        }
        Routines.StopAllOn(go);
        Unregister(go);
    }

    private void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b && b.LiveEnabled) DisableBehaviour(b);
        else if (c is not Behaviour && c.GameObject.ActiveInHierarchy) c.OnLiveChanged(false);
        if (c is Behaviour owner) Routines.StopAll(owner);
        FinishComponent(c);
        // Needed here because the object lives on; destroying a whole object does not take this
        // step.
        c.GameObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c is Behaviour b)
        {
            RemoveFromLists(b);
            // A behaviour whose object was never active had no Awake, so it gets no OnDestroy
            // either.
            if (b.Awakened)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Error($"OnDestroy of {b} failed: {e}"); }
            }
        }
        c.OnRemoved();
        UnregisterComponent(c);
    }

    private static CallbackMask MaskOf(Type type) => MaskCache.GetOrAdd(type, static t =>
    {
        var mask = CallbackMask.None;
        if (Overrides(t, "FixedUpdate")) mask |= CallbackMask.FixedUpdate;
        if (Overrides(t, "Update")) mask |= CallbackMask.Update;
        if (Overrides(t, "LateUpdate")) mask |= CallbackMask.LateUpdate;
        if (Overrides(t, "OnTriggerEnter")) mask |= CallbackMask.TriggerEnter;
        if (Overrides(t, "OnTriggerStay")) mask |= CallbackMask.TriggerStay;
        if (Overrides(t, "OnTriggerExit")) mask |= CallbackMask.TriggerExit;
        return mask;
    });

    private static bool Overrides(Type t, string name)
    {
        // Climbs from the type to just below Behaviour, so an override inherited from a middle
        // class counts. If B derives from A and only A overrides Update, B declares none, A
        // matches, and the result is true.
        for (var x = t; x != null && x != typeof(Behaviour); x = x.BaseType)
        {
            var m = x.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // The base definition tells a real override from an unrelated method that merely has
            // the same name.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
