/*
 * Stores local position, rotation and scale, and derives the world values from the parent chain on
 * demand. Local setters call MarkDirty, which flags the subtree and bumps versions; world getters
 * call Clean, which brings the parents up to date first and then recomputes. World setters convert
 * their value through the parent and end in the local setters. SetParent updates the child lists
 * or the registry's roots and then tells the registry, so that scene and active state follow; the
 * methods ending in Raw change links without telling it.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale in a parent-child hierarchy. The world is 2D: rotation is degrees
/// about z and z is a depth that adds up but is never rotated or scaled. World values are cached
/// and recomputed when this transform or an ancestor changes.
/// </summary>
public partial class Transform : Component
{
    private readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    /// <summary>
    /// True while the cached world values are stale. The descendants of a dirty transform are dirty
    /// too, and MarkDirty relies on that to stop early.
    /// </summary>
    private bool dirty = true;
    private Matrix3x2 world = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale = Vector3.One;

    public Transform? Parent => parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Raised by every change that may move this transform in the world (its own or an ancestor's).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty(poseOnly: true);
        }
    }

    /// <summary>Local rotation in degrees about z.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty(poseOnly: true);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>
    /// Only z carries a rotation: X and Y read as 0 and are ignored when set.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0f, 0f, localRotation);
        set => LocalRotation = value.Z;
    }

    public Vector3 Position
    {
        get
        {
            Clean();
            // M31 and M32 are the translation of the matrix, which is where the local origin lands
            // in the world.
            return new Vector3(world.M31, world.M32, worldZ);
        }

        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            // The inverse of the parent's matrix takes the world point into its space: under an
            // unrotated parent at x 10 with scale 2, world x 14 becomes local 2. Depth is only a
            // difference, as it is neither rotated nor scaled.
            var pw = parent.WorldMatrix;
            Matrix3x2.Invert(pw, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World rotation in degrees about z.</summary>
    public float Rotation
    {
        get
        {
            Clean();
            return worldRotation;
        }

        // Angles are not wrapped: setting 10 under a parent at 350 stores a local rotation of
        // -340.
        set => LocalRotation = parent is null ? value : value - parent.Rotation;
    }

    public Vector3 EulerAngles
    {
        get => new(0f, 0f, Rotation);
        set => Rotation = value.Z;
    }

    public Vector3 LossyScale
    {
        get
        {
            Clean();
            return lossyScale;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Clean();
            return world;
        }
    }

    /// <summary>The world +x direction of this transform's rotation (scale does not flip it).</summary>
    public Vector3 Right => VectorMath.FromAngle(Rotation).ToVector3();

    public Vector3 Up => VectorMath.FromAngle(Rotation + 90f).ToVector3();

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        if (worldSpace)
        {
            Position += delta;
        }
        else
        {
            // The delta is turned by the rotation but not scaled, so a delta of length 2 moves two
            // world units even at scale 3.
            Position += TransformDirection(delta);
        }
    }

    public void Rotate(float degrees) => LocalRotation += degrees;

    public Vector3 TransformPoint(Vector3 local)
    {
        // Reading WorldMatrix runs Clean, so the plain worldZ field on the next line is current.
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), inv);
        return new Vector3(p.X, p.Y, worldPoint.Z - worldZ);
    }

    /// <summary>Rotates a direction into world space (no scale), as movement code wants it.</summary>
    public Vector3 TransformDirection(Vector3 local)
    {
        var d = VectorMath.Rotate(new Vector2(local.X, local.Y), Rotation);
        return new Vector3(d.X, d.Y, local.Z);
    }

    public Vector3 InverseTransformDirection(Vector3 worldDirection)
    {
        var d = VectorMath.Rotate(new Vector2(worldDirection.X, worldDirection.Y), -Rotation);
        return new Vector3(d.X, d.Y, worldDirection.Z);
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A transform without a parent is counted among the roots of its own scene by the registry.
    /// </summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Host.Objects.RootIndex(this);

    public void SetSiblingIndex(int index)
    {
        // The order of roots belongs to the registry, so this call does nothing for a root.
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        // Clamped against the count after the removal: among four siblings the highest index is 3,
        // which is how int.MaxValue lands last.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Counts the transform as a child of itself, so SetParent also refuses a transform as its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A child by name, or a path of names "A/B/C" below this transform.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each name goes down one level and takes the first match, without trying later siblings
        // of the same name: if only the second of two children called A has a B, "A/B" gives null.
        // A path with no names returns this transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (c.GameObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    /// <summary>After a change of parent; a UI rectangle uses it to keep its place through its first layout.</summary>
    private protected virtual void OnParentSet(bool worldPositionStays)
    {
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        // A cycle would make every walk up the parents, such as Root, run forever.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"cannot parent {Name} under its own child {newParent.Name}");
        }

        // Read before the links change, since Clean would otherwise compute these against the new
        // parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var lossy = LossyScale;
        var host = GameObject.Host;
        // A transform is listed in its parent's children or, when it has none and is not a
        // prototype, in the registry's roots. Both lists must change together with the parent
        // field.
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else if (!GameObject.IsPrototype)
        {
            host.Objects.RemoveRoot(this);
        }

        parent = newParent;
        if (parent is not null)
        {
            parent.children.Add(this);
        }
        else if (!GameObject.IsPrototype)
        {
            host.Objects.AddRoot(this);
        }

        if (worldPositionStays)
        {
            // With the new parent in place, these setters work out the local values that give the
            // old world pose.
            Position = worldPos;
            Rotation = worldRot;
            if (parent is not null)
            {
                var ps = parent.LossyScale;
                // A lossy scale of 6 under a parent scale of 2 gives a local 3; z keeps its local
                // scale. The field is written directly, so the MarkDirty below must follow.
                localScale = new Vector3(Div(lossy.X, ps.X), Div(lossy.Y, ps.Y), localScale.Z);
            }
            else
            {
                localScale = new Vector3(lossy.X, lossy.Y, localScale.Z);
            }
        }

        // Needed even when the local values stay, because the new parent changes the world values.
        // It is not pose-only, as the lossy scale may change too.
        MarkDirty();
        OnParentSet(worldPositionStays);
        if (!GameObject.IsPrototype)
        {
            // Comes last because it can run game callbacks, which must find the links and local
            // values finished.
            host.Objects.OnParentChanged(GameObject);
        }
    }

    public void DetachChildren()
    {
        // Runs backwards because each SetParent call removes the child from this list.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null);
        }
    }

    /// <summary>
    /// Neither leaves an old parent's child list nor touches the registry's roots, so the caller
    /// must have dealt with both.
    /// </summary>
    internal void SetParentRaw(Transform? newParent)
    {
        parent = newParent;
        parent?.children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Drops only this side of the link; the child's own parent field is left to ClearParentRaw.
    /// </summary>
    internal void RemoveChildRaw(Transform child) => children.Remove(child);

    internal void ClearParentRaw() => parent = null;

    internal T? FindInChildren<T>(bool includeInactive)
        where T : class
    {
        // An inactive object ends the search of its whole branch. Prototypes are let through,
        // since RefreshActive does not count them as active.
        if (!includeInactive && !GameObject.ActiveInHierarchy && !GameObject.IsPrototype)
        {
            return null;
        }

        var own = GameObject.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var c in children)
        {
            var found = c.FindInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !GameObject.ActiveInHierarchy && !GameObject.IsPrototype)
        {
            return;
        }

        foreach (var c in GameObject.Components)
        {
            // Adds every match on the object, parents before children, and leaves out components
            // already destroyed.
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        foreach (var c in children)
        {
            c.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>A pose-only change (a new local position or rotation) leaves every lossy scale below as it was.</summary>
    private void MarkDirty(bool poseOnly = false)
    {
        // Bumped even when already dirty, so a reader comparing versions notices a second move
        // made before the world values were read.
        BumpVersion(poseOnly);
        if (dirty)
        {
            // Descendants were marked when this one was; only their versions need a bump.
            BumpDescendants(poseOnly);
            return;
        }

        dirty = true;
        foreach (var c in children)
        {
            c.MarkDirty(poseOnly);
        }
    }

    private void BumpDescendants(bool poseOnly)
    {
        foreach (var c in children)
        {
            c.BumpVersion(poseOnly);
            c.BumpDescendants(poseOnly);
        }
    }

    private void Clean()
    {
        if (!dirty)
        {
            return;
        }

        // Vectors multiply from the left, so scale acts first, then rotation, then translation.
        // With scale 2, rotation 90 and position (5, 0), the local point (1, 0) lands at (5, 2).
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent is null)
        {
            world = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            // Must come first: the WorldMatrix getter cleans the parent, which makes the plain
            // parent fields read below current.
            world = local * parent.WorldMatrix;
            worldZ = parent.worldZ + localPosition.Z;
            worldRotation = parent.worldRotation + localRotation;
            var ps = parent.lossyScale;
            // Multiplied axis by axis without regard to rotation; the matrix is what carries the
            // combined effect.
            lossyScale = new Vector3(ps.X * localScale.X, ps.Y * localScale.Y, ps.Z * localScale.Z);
        }

        dirty = false;
    }

    /// <summary>
    /// A parent scale of zero cannot be divided out, so the value is kept: Div(6, 0) is 6, not
    /// infinity.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
