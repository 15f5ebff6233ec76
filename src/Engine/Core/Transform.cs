/*
 * Holds the object tree and each object's placement in it. Local values are stored, and world
 * values are worked out on every read by walking up the parents, so a change to a parent shows at
 * once in its descendants. SetParent updates the links on both sides together with the scene's
 * roots, the scene of the whole subtree and the active state. The virtual localPosition lets
 * RectTransform derive the position from its anchors.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation (degrees about z) and scale relative to the parent, and the children.</summary>
public class Transform : Component
{
    readonly List<Transform> children = new();
    Transform? parentTransform;
    protected Vector3 localPos;
    Vector3 localScl = Vector3.One;
    float localRot;

    internal Transform(GameObject go) => Bind(go);

    public Transform? parent => parentTransform;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// The live list, not a copy; a foreach whose body adds or removes children needs one of the
    /// snapshots below.
    /// </summary>
    internal List<Transform> ChildList => children;
    internal Transform[] ChildrenSnapshot() => children.ToArray();

    /// <summary>A copy of the children for a walk that may change them, without allocating.</summary>
    internal PooledSnapshot<Transform> PooledChildren() => PooledSnapshot<Transform>.Of(children);

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform != null)
                t = t.parentTransform;
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    public Vector3 localScale
    {
        get => localScl;
        set => localScl = value;
    }

    /// <summary>Rotation about the z axis in degrees.</summary>
    public float localRotation
    {
        get => localRot;
        set => localRot = value;
    }

    /// <summary>The transform from this object's local space (at its pivot) to world space.</summary>
    public Affine2D localToWorld
    {
        get
        {
            var local = LocalMatrix();
            return parentTransform == null ? local : parentTransform.localToWorld.Multiply(local);
        }
    }

    internal Affine2D LocalMatrix()
    {
        // Read through the virtual property, not localPos, because a RectTransform computes X and
        // Y from its anchors.
        var p = localPosition;
        return Affine2D.TRS(new Vector2(p.X, p.Y), localRot, new Vector2(localScl.X, localScl.Y));
    }

    public Vector3 position
    {
        get
        {
            var p = localPosition;
            if (parentTransform == null)
                return p;
            // localPosition is already in the parent's space, so only the parent's matrix applies;
            // Z passes through unchanged.
            var w = parentTransform.localToWorld.Apply(new Vector2(p.X, p.Y));
            return new Vector3(w.X, w.Y, p.Z);
        }
        set
        {
            if (parentTransform == null)
            {
                localPosition = value;
                return;
            }
            parentTransform.localToWorld.TryInvert(out var inv);
            var l = inv.Apply(new Vector2(value.X, value.Y));
            localPosition = new Vector3(l.X, l.Y, value.Z);
        }
    }

    public Vector3 lossyScale
    {
        get
        {
            // X and Y combine the scales of all ancestors, but Z is this object's own local value.
            var m = localToWorld;
            return new Vector3(m.ScaleX, m.ScaleY, localScl.Z);
        }
    }

    public void Translate(Vector3 delta) => localPosition += delta;

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <param name="worldPositionStays">keep the world placement (else keep the local values).</param>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        // Setting the same parent again returns early, so the sibling order stays as it is.
        if (newParent == parentTransform || IsDestroyed)
            return;
        // Runs before anything changes, so a throw leaves the tree intact. A cycle would make each
        // walk up the parents endless.
        for (var t = newParent; t != null; t = t.parentTransform)
            if (t == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            // These are read while the old parent is still linked; afterwards they would be
            // measured through the new one.
            worldPos = position;
            worldRot = WorldRotation();
            worldScale = lossyScale;
        }

        var go = gameObject;
        if (parentTransform != null)
            parentTransform.children.Remove(this);
        else
            go.scene.RemoveRoot(go);

        parentTransform = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(go, newParent.gameObject.scene);
        }
        else
        {
            // A detached object joins the active scene, even if it came from the persistent one.
            var scene = go.world.Scenes.ActiveScene;
            SetSceneRecursive(go, scene);
            scene.AddRoot(go);
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // A world rotation of 90 under a parent at 30 becomes a local 60.
            localRot = worldRot - (newParent?.WorldRotation() ?? 0);
            // A world scale of 2 under a parent scale of 4 becomes 0.5; a parent scale of 0 keeps
            // the world value to avoid dividing by zero.
            localScl = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                localScl.Z);
            // Needs the new link in place, since the setter converts through parentTransform. On a
            // RectTransform this rewrites the anchored position.
            position = worldPos;
        }
        OnParentChanged();
        go.UpdateHierarchyActive(newParent == null || newParent.gameObject.hierarchyActive);
    }

    protected virtual void OnParentChanged() { }

    static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children)
            SetSceneRecursive(c.gameObject, scene);
    }

    float WorldRotation()
    {
        // A plain sum of degrees with no wrapping: 350 under 20 gives 370.
        var r = 0f;
        for (var t = this; t != null; t = t.parentTransform)
            r += t.localRot;
        return r;
    }

    /// <summary>
    /// Without a parent, the index is the place among the scene's roots.
    /// </summary>
    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? gameObject.scene.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform == null)
        {
            gameObject.scene.MoveRoot(gameObject, index);
            return;
        }
        var list = parentTransform.children;
        list.Remove(this);
        // Clamped after the removal, so with three children the last valid index is 2, which is
        // where int.MaxValue lands.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names, "a/b/c".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
            {
                // Takes the first live match at each level and never backtracks: with two children
                // named "a", "a/b" fails if only the second holds "b".
                if (c.gameObject.name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search for a descendant with this name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName && !c.IsDestroyed)
                return c;
            // Searches below this child before trying its next sibling, so a deeper match under an
            // earlier child wins. A destroyed child is not returned itself, but its children are
            // still searched.
            var d = c.FindDeep(childName);
            if (d != null)
                return d;
        }
        return null;
    }

    public IEnumerable<Transform> Children() => children;

    /// <summary>
    /// Removes only the parent's side of the link; ClearParentForDestroy drops the child's side.
    /// Unlike SetParent, neither touches scene roots or active state.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);
    internal void ClearParentForDestroy() => parentTransform = null;
}
