/*
 * Holds one node of the scene hierarchy and converts between its local pose and world space.
 * Setters write only local values, then mark this node and its descendants dirty; the next world
 * read goes through EnsureWorld, which first brings the parent chain up to date and then rebuilds
 * the cached matrix, position, rotation and scale. World setters work the other way, turning the
 * given value into a local one through the parent. SetParent relinks the tree, then tells the
 * GameObject so that its active state follows the new parent.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are cached and recomputed
/// on first read after a change anywhere up the chain; <see cref="Version"/> changes whenever the world pose may have.
/// </summary>
public sealed class Transform : Component
{

    private Transform? parent;
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Invariant: a dirty transform has only dirty descendants, so invalidation can stop at a dirty node.
    private bool worldDirty = true;
    /// <summary>
    /// Tracked apart from worldDirty so that the matrix inversion is paid for only when
    /// WorldToLocalMatrix is read.
    /// </summary>
    private bool inverseDirty = true;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;

    /// <summary>Changes whenever this transform's world pose may have changed (own or an ancestor's change).</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// A live view of the list, not a copy: re-parenting a child while enumerating it breaks the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return worldPosition; }
        set
        {
            // Under a parent at (10,0,0) with scale 2, a world value of (12,0,0) is stored as
            // local (1,0,0).
            localPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocalMatrix);
            Invalidate();
        }
    }

    public Quaternion Rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // EnsureWorld computes world as parent * local, so the parent's inverse goes on the
            // left to cancel it.
            localRotation = parent == null ? q : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * q);
            Invalidate();
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>World scale, approximate under rotated non-uniform parents.</summary>
    public Vector3 LossyScale { get { EnsureWorld(); return lossyScale; } }

    public Matrix4x4 LocalToWorldMatrix { get { EnsureWorld(); return localToWorld; } }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (inverseDirty)
            {
                // A zero scale on any axis leaves no inverse; identity then stands in, so
                // InverseTransformPoint returns its input unchanged.
                if (!Matrix4x4.Invert(localToWorld, out worldToLocal)) worldToLocal = Matrix4x4.Identity;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Advances Version at most once: the first setter leaves this node dirty, and the second reads
    /// only the parent's rotation.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);
    /// <summary>
    /// Applies rotation alone, so unlike TransformPoint it ignores position and scale and keeps the
    /// vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees about the object's own axes (or the world's).</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = Rotations.Euler(euler);
        // The right-hand factor acts first: q on the left turns about world axes, q on the right
        // about the object's own.
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.LookRotation(worldPoint - Position);

    /// <summary>Re-parents; by default the world pose is kept and the local values recomputed.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at newParent itself, so parenting to itself is refused too; a cycle would make
        // the walks up the chain endless.
        for (var t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("a transform cannot be its own ancestor");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // Must be read before the links change, since EnsureWorld would otherwise combine the old
        // local values with the new parent.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }

        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            if (newParent == null) { localPosition = pos; localRotation = rot; localScale = scale; }
            else
            {
                localPosition = Vector3.Transform(pos, newParent.WorldToLocalMatrix);
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rot);
                Vector3 ps = newParent.LossyScale;
                // World scale 6 under a parent of scale 2 gives local 3.
                localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            }
        }
        // Forced because this node may already be dirty, and Version must still change. It also
        // keeps the dirty invariant when a clean node moves under a dirty parent.
        ForceInvalidate();
        // Last, because it can activate or deactivate the subtree, and callbacks run there should
        // see the finished links and pose.
        GameObject.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from the list.
        foreach (var child in children.ToArray()) child.SetParent(null);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The index counts siblings without this one: in A, B, C, moving A to 1 gives B, A, C, and
        // int.MaxValue clamps to 2, the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path "a/b/c" of children.</summary>
    public Transform? Find(string path)
    {
        // Takes the first name match at each level without backtracking, and does not skip
        // inactive children.
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t!.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Also true when other is this transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void RemoveChildOnDestroy(Transform child) => children.Remove(child);

    private void Invalidate()
    {
        // Repeated writes with no world read between them change Version only once.
        if (worldDirty) return;
        ForceInvalidate();
    }

    private void ForceInvalidate()
    {
        worldDirty = true;
        inverseDirty = true;
        Version = GameObject.World.NextTransformVersion();
        for (int i = 0; i < children.Count; i++) children[i].Invalidate();
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        // Row-vector order: scale applies first, then rotation, then translation, and the parent's
        // matrix is multiplied on the right.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent == null)
        {
            localToWorld = local;
            worldPosition = localPosition;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // Comes first because the parent's cached fields are read directly below; it also
            // ensures a clean node has only clean ancestors.
            parent.EnsureWorld();
            localToWorld = local * parent.localToWorld;
            worldPosition = Vector3.Transform(localPosition, parent.localToWorld);
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            lossyScale = parent.lossyScale * localScale;
        }
        worldDirty = false;
    }
}
