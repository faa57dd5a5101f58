namespace Serpentine.Engine;

/// <summary>
/// Position, rotation about the z axis (degrees), scale, and the place in the hierarchy. Children
/// keep their creation order unless moved. World values combine the parents' transforms. Every change
/// of a local value or of the parent takes a new stamp of the engine, so that a world value worked out
/// once can be kept until the transform or one of its parents changes.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> _children = [];
    Transform? _parent;
    Vector3 _localPosition;
    Vector3 _localScale = Vector3.One;
    float _localRotation;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, worldPositionStays: true);
    }

    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set => SetValue(ref _localPosition, value);
    }

    public Vector3 localScale
    {
        get => _localScale;
        set => SetValue(ref _localScale, value);
    }

    /// <summary>Rotation about the z axis in degrees, relative to the parent.</summary>
    public float localRotation
    {
        get => _localRotation;
        set => SetValue(ref _localRotation, value);
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => localRotation = value.Z;
    }

    public float rotation
    {
        get => _localRotation + (_parent?.rotation ?? 0f);
        set => localRotation = value - (_parent?.rotation ?? 0f);
    }

    /// <summary>The engine's stamp of the last change of this transform's local values or parent; 0 for none.</summary>
    internal long changedAt;

    /// <summary>The latest change of this transform or of any of its parents.</summary>
    internal long ChainChangedAt()
    {
        var latest = changedAt;
        for (var t = _parent; t is not null; t = t._parent)
            latest = Math.Max(latest, t.changedAt);
        return latest;
    }

    /// <summary>Stores a local value; a different one takes a new change stamp.</summary>
    protected void SetValue<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Changed();
    }

    void Changed()
    {
        if (owner is SceneObject o)
            changedAt = o.context.NextSequence();
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    public Vector3 position
    {
        get => _parent is null ? localPosition : _parent.TransformPoint(localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            // Multiplies axis by axis up the chain and takes no account of rotation.
            return _parent is null ? s : s * _parent.lossyScale;
        }
    }

    public Vector3 right => Rotate(Vector3.UnitX, rotation);
    public Vector3 up => Rotate(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local)
    {
        // The order is scale, rotate, then move. With scale 2, rotation 90 and position (5, 0),
        // the point (1, 0) becomes (2, 0), then (0, 2), then (5, 2). Z is not scaled.
        var scaled = new Vector3(local.X * _localScale.X, local.Y * _localScale.Y, local.Z);
        var p = Rotate(scaled, _localRotation) + localPosition;
        return _parent is null ? p : _parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes TransformPoint in reverse, starting with the outermost parent and ending with
        // this node's own scale.
        var inParent = _parent is null ? world : _parent.InverseTransformPoint(world);
        var d = Rotate(inParent - localPosition, -_localRotation);
        return new Vector3(SafeDiv(d.X, _localScale.X), SafeDiv(d.Y, _localScale.Y), d.Z);
    }

    /// <summary>A direction or offset from local to world space, ignoring position.</summary>
    public Vector3 TransformVector(Vector3 v) => TransformPoint(v) - TransformPoint(Vector3.Zero);

    public void Translate(Vector3 worldOffset) => position += worldOffset;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
            return;
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this)
                throw new InvalidOperationException($"{name} cannot become a child of its own descendant");
        var worldPos = position;
        var worldRot = rotation;
        var wasActive = gameObject.activeInHierarchy;
        _parent?._children.Remove(this);
        if (_parent is null)
            gameObject.context.scenes.RemoveRoot(gameObject);
        _parent = newParent;
        Changed();
        if (newParent is null)
            gameObject.context.scenes.AddRoot(gameObject);
        else
            newParent._children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        if (wasActive != gameObject.activeInHierarchy)
            gameObject.context.behaviours.RefreshLiveTree(gameObject);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.context.scenes.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
            return;
        _parent._children.Remove(this);
        // The index is clamped after the removal, so Count is the slot behind the last sibling.
        // With three children, int.MaxValue becomes 2 and the node lands at the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // scripts look children up while they play: the path is walked without splitting it into strings
        var t = this;
        var all = path.AsSpan();
        foreach (var range in all.Split('/'))
        {
            t = t.Child(all[range]);
            if (t is null)
                return null;
        }
        return t;
    }

    Transform? Child(ReadOnlySpan<char> name)
    {
        foreach (var c in _children)
            if (name.SequenceEqual(c.name))
                return c;
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other)
                return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
        Changed();
    }

    /// <summary>
    /// Positive angles turn anticlockwise with y up: (1, 0) turned by 90 gives (0, 1). Z passes
    /// through.
    /// </summary>
    internal static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        var r = degrees * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    /// <summary>
    /// A zero scale cannot be undone, so that coordinate becomes 0 instead of infinity or NaN.
    /// </summary>
    static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
}
