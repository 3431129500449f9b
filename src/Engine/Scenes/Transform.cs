using System.Runtime.Intrinsics;

namespace Dolcetta.Engine.Scenes;

/// <summary>An object's placement and its place in the tree. It works on inactive and detached objects too.</summary>
public class Transform : Component
{
    // Replaced and never changed, so that the children may be re-parented while they are being walked.
    private Transform[] _children = [];
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;
    private int _placement;
    private Quaternion _rotation;
    private bool _isRotationStale = true;

    // The turn and scale as a matrix, and what it was made from: an object that only slides, or one whose parent
    // moved, need not make it anew.
    private Matrix4x4 _turnAndScale;
    private Quaternion _turnAndScaleRotation;
    private Vector3 _turnAndScaleScale;
    private bool _hasTurnAndScale;

    [Authored]
    private Vector3 _localPosition;

    [Authored]
    private Quaternion _localRotation = Quaternion.Identity;

    [Authored]
    private Vector3 _localScale = Vector3.One;

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;

    /// <summary>The children as they are now; later changes do not show in the array, which must not be written.</summary>
    public Transform[] Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value.Normalized;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_isRotationStale)
            {
                _rotation = Parent == null ? _localRotation : Parent.Rotation * _localRotation;
                _isRotationStale = false;
            }
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale in the world along this transform's own axes; approximate under a parent that skews it.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalToWorld => WorldMatrix;

    /// <summary><see cref="LocalToWorld"/> without a copy, for callers that read it often.</summary>
    internal ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isStale)
                Place();
            return ref _localToWorld;
        }
    }

    /// <summary>
    /// Changes whenever <see cref="LocalToWorld"/> is worked out anew, so that what is derived from it can be kept
    /// for as long as this stays the same.
    /// </summary>
    internal int Placement
    {
        get
        {
            if (_isStale)
                Place();
            return _placement;
        }
    }

    private void Place()
    {
        var local = TurnAndScale;
        local.Translation = LocalPosition;
        _localToWorld = Parent == null ? local : local * Parent.WorldMatrix;
        _isStale = false;
        _placement++;
    }

    /// <summary>Made anew only when the local rotation or scale differs, to the bit, from what it was made from.</summary>
    private ref readonly Matrix4x4 TurnAndScale
    {
        get
        {
            if (
                !_hasTurnAndScale
                || _localRotation.AsVector128().AsInt32() != _turnAndScaleRotation.AsVector128().AsInt32()
                || _localScale.AsVector128().AsInt32() != _turnAndScaleScale.AsVector128().AsInt32()
            )
            {
                _turnAndScale = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                (_turnAndScaleRotation, _turnAndScaleScale, _hasTurnAndScale) = (_localRotation, _localScale, true);
            }
            return ref _turnAndScale;
        }
    }

    /// <summary>The place among the parent's children. Later siblings draw over earlier ones in a canvas.</summary>
    public int SiblingIndex
    {
        get => Parent == null ? 0 : Array.IndexOf(Parent._children, this);
        set
        {
            if (Parent == null)
                return;

            var others = Array.FindAll(Parent._children, child => child != this);
            var index = Math.Clamp(value, 0, others.Length);
            Parent.SetChildren([.. others[..index], this, .. others[index..]]);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Without a parent a live object becomes a root of its scene. A live parent brings a detached tree to life.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;
        if (IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot put {this} under {parent}: one of them is destroyed.");
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot put {this} under itself.");

        var scene = (parent ?? this).SceneObject.Scene;
        Relink(parent, keepWorldPlacement);
        if (parent == null)
            scene?.AddRoot(SceneObject);
        SceneObject.MoveTo(scene);
    }

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The child at a path of names such as "Body/Arm".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first transform of that name anywhere below, depth first, inactive ones included.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Along an axis that is scaled to nothing the answer is 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        var unturned = Quaternion.Conjugate(_localRotation) * (inParent - LocalPosition);
        // Dividing by one gives the very same number, so the common unscaled object skips it.
        return _localScale.AsVector128().AsInt32() == Vector3.One.AsVector128().AsInt32()
            ? unturned
            : Divide(unturned, _localScale, Vector3.Zero);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= Quaternion.Euler(eulerDegrees);

    public void LookAt(Vector3 worldPoint) => Rotation = Quaternion.LookRotation(worldPoint - Position);

    /// <summary>Has the world matrices and rotations from here down worked out anew when they are next needed.</summary>
    protected void MarkMoved()
    {
        // Below a stale transform everything is stale already.
        if (_isStale && _isRotationStale)
            return;

        (_isStale, _isRotationStale) = (true, true);
        foreach (var child in _children)
            child.MarkMoved();
    }

    /// <summary>The parent has changed; a kept world placement has not been restored yet.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or reordered.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Takes the local placement that will be this place in the world under a parent yet to be set.</summary>
    internal void PlaceFor(Transform? parent, Vector3 position, Quaternion rotation)
    {
        LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        LocalRotation = parent == null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
    }

    internal virtual void Relink(Transform? parent, bool keepWorldPlacement)
    {
        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        parent?.SetChildren([.. parent._children, this]);
        MarkMoved();
        OnParentChanged();
        if (!keepWorldPlacement)
            return;

        (Position, Rotation) = (position, rotation);
        var ownScale = _localScale;
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale, ownScale);
    }

    internal void Unlink()
    {
        if (Parent == null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        else
            Parent.SetChildren(Array.FindAll(Parent._children, child => child != this));
        Parent = null;
        GameHost.Running?.NoteTreeChanged();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by, Vector3 whereZero) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), whereZero, value / by);

    private void SetChildren(Transform[] children)
    {
        _children = children;
        OnChildrenChanged();
    }
}
