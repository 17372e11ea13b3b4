using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.Physics;

/// <summary>
/// A volume of an object seen by ray casts and trigger contacts. It takes part while it is enabled and its object is
/// active in the hierarchy; switching it on inside another volume gives a fresh Enter at the next physics step, while
/// switching it off, deactivating or destroying it inside sends no Exit.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private bool live;
    private PhysicsWorld? physics;

    // Kept by the physics world while registered.
    internal int Slot = -1;
    internal int Registration;
    internal int SyncedVersion = int.MinValue;
    internal int SyncedBodyEpoch = -1;
    internal bool ShapeDirty = true;
    internal Bounds CachedBounds;
    internal Rigidbody? CachedBody;
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InGrid, InLargeList;
    internal int QueryStamp;
    // Where the collider's box stood after the last physics step, for the next step's sweep; HasSweepFrom is false
    // until it took part in a step, and SweepTeleports tells a move from a teleport of its body.
    internal Bounds SweepFrom;
    internal bool HasSweepFrom;
    internal int SweepTeleports;

    /// <summary>Takes effect at once for ray casts; trigger contacts notice it at the next physics step.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            UpdateRegistration();
        }
    }

    /// <summary>A trigger raises contact callbacks instead of blocking; ray casts see it unless told not to.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (physics != null && IsRegistered) physics.RefreshFilter(this);
        }
    }

    /// <summary>Taking part in physics now: enabled, live and not removed.</summary>
    public bool IsRegistered => Slot >= 0;

    /// <summary>The world-space box around the collider, current with its transform.</summary>
    public Bounds Bounds
    {
        get
        {
            if (physics != null && IsRegistered) { physics.Sync(this); return CachedBounds; }
            return ComputeWorldBounds(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>The body this collider moves with: its own object's, else the nearest parent's; null for static colliders.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (physics != null && IsRegistered) { physics.Sync(this); return CachedBody; }
            return FindBody();
        }
    }

    /// <summary>The world box of the shape under the given object-to-world matrix.</summary>
    internal abstract Bounds ComputeWorldBounds(in Matrix4x4 localToWorld);

    /// <summary>Shape setters call this so the next step or query re-reads the shape.</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        physics?.MarkShapeChanged();
    }

    internal Rigidbody? FindBody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body != null) return body;
        }
        return null;
    }

    internal override void OnLiveChanged(bool isLive)
    {
        live = isLive;
        physics ??= World.Physics;
        UpdateRegistration();
    }

    internal override void OnRemoved()
    {
        live = false;
        UpdateRegistration();
    }

    private void UpdateRegistration()
    {
        if (physics == null) return;
        bool should = live && enabled && !IsDestroyed;
        if (should && !IsRegistered) physics.Register(this);
        else if (!should && IsRegistered) physics.Unregister(this);
    }
}
