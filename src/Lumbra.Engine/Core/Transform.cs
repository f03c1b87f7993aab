using System.Numerics;

namespace Lumbra.Engine;

/// <summary>Position, rotation about the view axis and scale relative to a parent. y points up.</summary>
public sealed class Transform : Component
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    Vector3 localEuler;

    internal Transform(GameObject owner) => Attach(owner);

    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Moved();
        }
    }

    /// <summary>Rotation in degrees; only z turns a drawing, x and y are kept for callers that store them.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            Moved();
        }
    }

    /// <summary>The matrix from local to world units.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var epoch = WorldCache.Epoch;
            if (epoch != 0 && worldEpoch == epoch) return world;
            var m = Local();
            if (Parent is not null) m *= Parent.LocalToWorld;
            if (epoch != 0)
            {
                world = m;
                worldEpoch = epoch;
            }
            return m;
        }
    }

    /// <summary>
    /// Scale, then the turn about the view axis, then the move, written out: the same numbers as the product of the
    /// three matrices, whose other terms are all zeros and ones, without the two products (a zero added, as the
    /// product adds them, so that no term comes out as a negative zero).
    /// </summary>
    Matrix4x4 Local()
    {
        var radians = localEuler.Z * MathF.PI / 180f;
        var (sin, cos) = radians == 0 ? (0f, 1f) : (MathF.Sin(radians), MathF.Cos(radians));
        return new Matrix4x4(
            0f + localScale.X * cos, 0f + localScale.X * sin, 0, 0,
            0f + localScale.Y * -sin, 0f + localScale.Y * cos, 0, 0,
            0, 0, localScale.Z, 0,
            localPosition.X, localPosition.Y, localPosition.Z, 1);
    }

    // The world matrix as last worked out while a frame was drawn (see WorldCache), and the nearest panel as last
    // worked out while the trees stood still (see TreeVersion).
    Matrix4x4 world;
    long worldEpoch;
    Panel? nearestPanel;
    long panelVersion;

    /// <summary>The panel on this object or the nearest one above it, as <see cref="GameObject.GetComponentInParent{T}"/> finds it.</summary>
    internal Panel? NearestPanel
    {
        get
        {
            var version = TreeVersion.Current;
            if (panelVersion == version) return nearestPanel;
            var panel = GameObject.GetComponent<Panel>() ?? Parent?.NearestPanel;
            nearestPanel = panel;
            panelVersion = version;
            return panel;
        }
    }

    static void Moved() => WorldCache.Invalidate();

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            localPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
            Moved();
        }
    }

    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public float WorldRotationZ => localEuler.Z + (Parent?.WorldRotationZ ?? 0f);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        var worldPos = Position;
        var worldScale = LossyScale;
        var worldRot = WorldRotationZ;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent.children.Remove(this);
        Parent = parent;
        Moved();
        TreeVersion.Changed();
        GameObject.RefreshActiveChain();
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            parent.children.Add(this);
            if (parent.GameObject.Scene != GameObject.Scene)
                foreach (var go in SelfAndDescendants()) go.Scene = parent.GameObject.Scene;
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Safe(worldScale.X, parentScale.X), Safe(worldScale.Y, parentScale.Y), Safe(worldScale.Z, parentScale.Z));
            localEuler = localEuler with { Z = worldRot - (parent?.WorldRotationZ ?? 0f) };
            Position = worldPos;
            Moved();
        }

        var isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Current.Lifecycle.HierarchyActivationChanged(GameObject, isActive);

        static float Safe(float a, float b) => b == 0 ? a : a / b;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene.RootIndex(GameObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        TreeVersion.Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or a descendant by a path "a/b/c"; inactive children included.</summary>
    /// <summary>The child down a path of names split by '/', or null; the path is read in place, making nothing new.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.IsDestroyed && part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            if (next is null) return null;
            t = next;
            if (cut < 0) return t;
            rest = rest[(cut + 1)..];
        }
    }

    /// <summary>Adds this object and all below it to a list, parents before their children, as <see cref="SelfAndDescendants"/> yields them.</summary>
    internal void GatherSelfAndDescendants(List<GameObject> into)
    {
        into.Add(GameObject);
        for (var i = 0; i < children.Count; i++) children[i].GatherSelfAndDescendants(into);
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return GameObject;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else GameObject.Scene.RemoveRoot(GameObject);
        Parent = null;
        Moved();
        TreeVersion.Changed();
        GameObject.RefreshActiveChain();
    }
}
