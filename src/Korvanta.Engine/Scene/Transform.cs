using System.Numerics;

namespace Korvanta.Engine;

/// <summary>
/// Where a scene object sits: a rectangle layout inside its parent's rectangle (anchors, pivot, size),
/// a position of the pivot, an Euler z rotation in degrees (counter-clockwise) and a 3-D scale.
/// Units are canvas units, y grows upwards.
/// </summary>
public sealed class Transform
{
    public SceneObject SceneObject { get; }
    Transform? parent;
    readonly List<Transform> children = new();

    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);
    Vector2 anchoredPosition;
    float z, rotationZ;
    Vector3 localScale = Vector3.One;

    bool dirty = true;
    Matrix3x2 world;
    float worldRotation;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public int SiblingIndex => parent?.children.IndexOf(this) ?? SceneObject.World?.RootIndex(SceneObject) ?? 0;

    // ---- layout ----
    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; MarkDirty(); } }

    /// <summary>Size of this object's rectangle: the anchored share of the parent's plus SizeDelta.</summary>
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (anchorMax - anchorMin);

    /// <summary>Left-bottom and right-top edges relative to the anchors (as in a stretch layout).</summary>
    public Vector2 OffsetMin => anchoredPosition - sizeDelta * pivot;
    public Vector2 OffsetMax => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        MarkDirty();
    }

    /// <summary>This object's rectangle in its own local space (the pivot is the origin).</summary>
    public RectF LocalRect
    {
        get { var s = Size; return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y); }
    }

    Vector2 ParentSize => parent?.Size ?? Vector2.Zero;

    Vector2 AnchorReference
    {
        get
        {
            if (parent is null) return Vector2.Zero;
            var ps = parent.Size;
            var parentMin = -parent.pivot * ps;
            return parentMin + ps * Vector2.Lerp(anchorMin, anchorMax, pivot);
        }
    }

    // ---- local ----
    public Vector3 LocalPosition
    {
        get { var p = AnchorReference + anchoredPosition; return new Vector3(p, z); }
        set { anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; z = value.Z; MarkDirty(); }
    }

    public float LocalRotation { get => rotationZ; set { rotationZ = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    // ---- world ----
    public Matrix3x2 LocalToWorld { get { Refresh(); return world; } }

    public Vector3 Position
    {
        get { Refresh(); return new Vector3(world.Translation, WorldZ); }
        set
        {
            var local = new Vector2(value.X, value.Y);
            if (parent is not null && Matrix3x2.Invert(parent.LocalToWorld, out var inv)) local = Vector2.Transform(local, inv);
            LocalPosition = new Vector3(local, value.Z - (parent?.WorldZ ?? 0));
        }
    }

    float WorldZ => z + (parent?.WorldZ ?? 0);

    /// <summary>World Euler z rotation in degrees (the sum along the parent chain).</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = value - (parent?.Rotation ?? 0);
    }

    /// <summary>The product of scales along the parent chain.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector2 WorldToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(worldPoint, inv) : new Vector2(float.NaN);

    public Vector2 LocalToWorldPoint(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>Whether a world point lies in this object's rectangle.</summary>
    public bool RectContains(Vector2 worldPoint) => LocalRect.Contains(WorldToLocal(worldPoint));

    /// <summary>Centre of the rectangle in world space.</summary>
    public Vector2 WorldRectCenter => LocalToWorldPoint(LocalRect.Center);

    void Refresh()
    {
        if (!dirty) return;
        var p = AnchorReference + anchoredPosition;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(rotationZ * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(p);
        if (parent is null) { world = local; worldRotation = rotationZ; }
        else { world = local * parent.LocalToWorld; worldRotation = parent.Rotation + rotationZ; }
        dirty = false;
    }

    internal void MarkDirty()
    {
        // A clean transform always has clean ancestors, so an already dirty one has dirty descendants.
        if (dirty) { MarkChildrenDirty(); return; }
        dirty = true;
        MarkChildrenDirty();
    }

    void MarkChildrenDirty()
    {
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyDown();
    }

    void MarkDirtyDown()
    {
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyDown();
    }

    // ---- hierarchy ----
    internal void SetParentRaw(Transform? newParent, int index = -1)
    {
        parent?.children.Remove(this);
        parent = newParent;
        if (newParent is not null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
        }
        MarkDirtyDown();
    }

    public void SetAsLastSibling()
    {
        if (parent is null) { SceneObject.World?.MoveRootToEnd(SceneObject); return; }
        parent.children.Remove(this);
        parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
    }

    /// <summary>The direct child with this name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..") { t = t.parent; if (t is null) return null; continue; }
            Transform? next = null;
            foreach (var c in t.children) if (c.SceneObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant (depth first) with this name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.SceneObject.Name == name) return c;
            var d = c.FindDeep(name);
            if (d is not null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    /// <summary>Path of names from the root, like "Game/Canvas/Door".</summary>
    public string Path => parent is null ? SceneObject.Name : parent.Path + "/" + SceneObject.Name;

    public override string ToString() => Path;
}
