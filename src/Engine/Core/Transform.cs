/*
 * Keeps objects in a tree where local position, rotation and scale are the stored truth and world
 * matrix and rotation are derived on demand. Local setters store a value and call MarkStale, which
 * flags the subtree; world reads go through Refresh, which brings ancestors up to date first.
 * World-space setters convert their value through the parent and store the local result. SetParent
 * relinks both ends of the tree and reports the move to the current World. Reading a world value
 * can therefore write the caches of this transform and its ancestors.
 */
namespace BottleShoot.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are cached
/// and recomputed lazily; changing a transform marks its whole subtree stale.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Held in sibling order, which Find searches by; SetParent keeps it in step with the child's
    /// parentTransform.
    /// </summary>
    internal readonly List<Transform> children = new(0);
    private Transform? parentTransform;

    private Vector3 localPos = Vector3.zero;
    private Quaternion localRot = Quaternion.identity;
    private Vector3 localScl = Vector3.one;

    /// <summary>
    /// While this is true, the descendants are stale too: Refresh cleans parents before children,
    /// and MarkStale flags downwards. It starts true so that the first world read computes the
    /// caches.
    /// </summary>
    private bool worldStale = true;
    private Matrix4x4 localToWorld = Matrix4x4.identity;
    private Matrix4x4 worldToLocal = Matrix4x4.identity;
    /// <summary>
    /// Separate from worldStale because the inverse is worked out only when worldToLocalMatrix is
    /// read, not on each Refresh.
    /// </summary>
    private bool inverseStale = true;
    private Quaternion worldRot = Quaternion.identity;

    /// <summary>Set whenever the transform changes; whoever reads it clears it.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>
    /// Assigning keeps the world pose; call SetParent with false to keep the local values instead.
    /// </summary>
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkStale(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalised on the way in, so repeated Rotate calls don't let rounding errors build up.
        set { localRot = value.normalized; MarkStale(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkStale(); }
    }

    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return new Vector3(localToWorld.m03, localToWorld.m13, localToWorld.m23);
        }
        // The parent's inverse matrix turns the world point into a local one, so the parent's
        // scale and rotation are accounted for.
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRot;
        }
        // Solves parent * local = value for local, hence the inverse on the left.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>Scale in world space, ignoring any shear from rotated, unevenly scaled parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            // Multiplied up the chain on each read, not cached: a local scale of 2 under parents
            // of 3 and 0.5 gives 3.
            for (var p = parentTransform; p is not null; p = p.parentTransform) s = Vector3.Scale(s, p.localScl);
            return s;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        // Replaces the whole rotation with one that carries the world axis onto the value; the
        // earlier roll is not kept.
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Must come before the test below, since Refresh is what raises inverseStale after a
            // change.
            Refresh();
            if (inverseStale)
            {
                worldToLocal = localToWorld.inverse;
                inverseStale = false;
            }
            return worldToLocal;
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        localPos = pos;
        localRot = rot.normalized;
        MarkStale();
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/>. With <paramref name="worldPositionStays"/>
    /// the object keeps its place in the world; otherwise its local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // IsChildOf also returns true for the transform itself, so this rejects self-parenting as
        // well as cycles, which would make the parent walks endless.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{name}' under its own child '{newParent.name}'.");

        Vector3 wp = default;
        Quaternion wr = default;
        Vector3 ws = default;
        // World values have to be read while the old parent is still linked, as they are derived
        // from it.
        if (worldPositionStays)
        {
            wp = position;
            wr = rotation;
            ws = lossyScale;
        }

        // Read before relinking, so that World is told which scene the object was in before the
        // move.
        var sceneBefore = gameObject.scene;
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPos = wp;
                localRot = wr;
                localScl = ws;
            }
            else
            {
                localPos = newParent.InverseTransformPoint(wp);
                localRot = (Quaternion.Inverse(newParent.rotation) * wr).normalized;
                var ps = newParent.lossyScale;
                // Undoes the new parent's scale per axis: a world scale of 2 under a parent scale
                // of 4 becomes 0.5.
                localScl = new Vector3(Div(ws.x, ps.x), Div(ws.y, ps.y), Div(ws.z, ps.z));
            }
        }
        MarkStale();
        World.Current.OnParentChanged(gameObject, sceneBefore);
    }

    /// <summary>
    /// A parent flattened to zero on an axis keeps the world scale there, avoiding infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? World.Current.RootIndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        list.Remove(this);
        // The index is clamped to the list without this item, so with three siblings int.MaxValue
        // becomes 2, the end. Roots returned earlier and keep their place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        // For "a/b" the first pass matches "a" and the second, from index 2, matches "b". The
        // first child with a matching name wins, with no return to a later namesake if the rest of
        // the path fails. An empty segment, as in "a/", matches only a child with an empty name.
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
            {
                if (segment.SequenceEqual(t.children[i].name.AsSpan()))
                {
                    next = t.children[i];
                    break;
                }
            }
            if (next is null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return null;
    }

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes each child from this list.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    public Vector3 TransformPoint(Vector3 p) => localToWorldMatrix.MultiplyPoint3x4(p);

    public Vector3 InverseTransformPoint(Vector3 p) => worldToLocalMatrix.MultiplyPoint3x4(p);

    public Vector3 TransformDirection(Vector3 d) => rotation * d;

    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    /// <summary>
    /// Applies rotation and scale but no translation; TransformDirection applies rotation alone,
    /// and TransformPoint all three.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => localToWorldMatrix.MultiplyVector(v);

    public Vector3 InverseTransformVector(Vector3 v) => worldToLocalMatrix.MultiplyVector(v);

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // Self turns the offset by the rotation but ignores scale, so the distance moved is in
        // world units.
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Swings the offset from the pivot: 180 degrees about up takes (2, 0, 0) around the origin
        // to (-2, 0, 0). The next line turns the object by the same amount.
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    /// <summary>Turns the forward axis towards a world point, keeping the up axis as close to <paramref name="worldUp"/> as it can.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation stays as it
        // is.
        if (dir.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    private void MarkStale()
    {
        hasChanged = true;
        // An already stale node has a stale subtree, so repeated changes between reads cost no
        // further walk.
        if (worldStale) return;
        worldStale = true;
        inverseStale = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkStale();
    }

    private void Refresh()
    {
        if (!worldStale) return;
        var local = Matrix4x4.TRS(localPos, localRot, localScl);
        if (parentTransform is null)
        {
            localToWorld = local;
            worldRot = localRot;
        }
        else
        {
            // The parent's matrix and rotation are used directly below, so they must be current
            // first.
            parentTransform.Refresh();
            localToWorld = parentTransform.localToWorld * local;
            worldRot = (parentTransform.worldRot * localRot).normalized;
        }
        worldStale = false;
        inverseStale = true;
    }
}
