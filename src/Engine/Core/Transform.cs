using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to the parent, and the
/// ordered children. World values are derived from the parent chain and cached; a change marks the
/// transform and its descendants dirty and the world matrices are rebuilt on the next read.
/// </summary>
/// <remarks>
/// <para>Derived transforms (the UI's rect transform) hook in through <see cref="OnTransformChanged"/>,
/// <see cref="OnParentChanged"/>, <see cref="OnChildrenChanged"/> and <see cref="OnParentRectChanged"/>,
/// and may override the local placement properties.</para>
/// <para>Euler angles are degrees applied z, then x, then y, read back in [0, 360). The local Euler angles
/// last set are remembered while the local rotation stays the one they made, so reading them back gives
/// the same angles (100 stays 100 rather than coming back as an equivalent triple).</para>
/// <para>Re-parenting moves the object into its new parent's scene and runs the activation callbacks
/// that follow, inside <see cref="SetParent(Transform?, bool)"/>.</para>
/// </remarks>
public class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private Vector3 _eulerHint;
    private Quaternion _eulerHintRotation;
    private bool _hasEulerHint;

    /// <summary>
    /// Transforms come with their object (a <c>new SceneObject</c> makes one); derived transforms are added with
    /// <c>AddComponent</c>, which replaces the plain one.
    /// </summary>
    protected Transform()
    {
    }

    /// <summary>The parent, or null for a root. Setting keeps the world placement.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (this transform for a root).</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Set whenever the placement changes; only callers clear it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>
    /// Counts placement changes of any transform, so a module that mirrors placements (the physics
    /// world) can tell in one comparison whether anything moved since it last looked.
    /// </summary>
    internal static int PlacementStamp { get; private set; }

    /// <summary>Counts parent changes of any transform.</summary>
    internal static int HierarchyStamp { get; private set; }

    /// <summary>
    /// The position relative to the parent (world position for a root), in the parent's space: parent scale applies to
    /// it.
    /// </summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            PlacementChanged();
        }
    }

    /// <summary>The rotation relative to the parent (world rotation for a root).</summary>
    public virtual Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _hasEulerHint = false;
            PlacementChanged();
        }
    }

    /// <summary>The scale relative to the parent; (1, 1, 1) for a new transform.</summary>
    public virtual Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            PlacementChanged();
        }
    }

    /// <summary>
    /// The position in world space; setting it converts through the parent chain and changes the local position.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return _localToWorld.Translation;
        }

        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>The rotation in world space; setting it changes the local rotation through the parent's rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            EnsureWorld();
            return _worldRotation;
        }

        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>The world rotation as Euler angles in degrees (z, then x, then y), each read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>
    /// The local rotation as Euler angles in degrees (z, then x, then y); the angles last set read back as set (wrapped
    /// into [0, 360)) while the rotation stays theirs.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => _hasEulerHint && _eulerHintRotation == _localRotation ? _eulerHint : _localRotation.EulerAngles;
        set
        {
            Quaternion rotation = Quaternion.Euler(value);
            LocalRotation = rotation;
            _eulerHint = new Vector3(Wrap360(value.X), Wrap360(value.Y), Wrap360(value.Z));
            _eulerHintRotation = rotation;
            _hasEulerHint = true;
        }
    }

    /// <summary>The world scale as far as a vector can say it (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.LossyScale, _localScale);

    /// <summary>The blue axis in world space; setting turns the object to face it.</summary>
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    /// <summary>The green axis in world space; setting turns the object the shortest way to it.</summary>
    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromToRotation(Vector3.Up, value);
    }

    /// <summary>The red axis in world space; setting turns the object the shortest way to it.</summary>
    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromToRotation(Vector3.Right, value);
    }

    /// <summary>
    /// The matrix from this object's local space to world space (position, rotation, scale of the whole chain); cached,
    /// rebuilt on read after a change.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    /// <summary>
    /// The inverse of <see cref="LocalToWorldMatrix"/>, world space to local; cached; the zero matrix while a scale of 0
    /// makes it singular.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            EnsureWorld();
            if (_inverseDirty)
            {
                _worldToLocal = _localToWorld.Inverse;
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    /// <summary>
    /// The direct child at <paramref name="index"/>, in sibling order; throws <see cref="ArgumentOutOfRangeException"/>
    /// outside 0..<see cref="ChildCount"/> - 1.
    /// </summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "The transform has " + _children.Count + " children.");
        }

        return _children[index];
    }

    /// <summary>Enumerates the direct children in order (no allocation with <c>foreach</c>).</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    /// <summary>
    /// The descendant at <paramref name="path"/>: a child name, or names joined by '/' ("a/b"), matched
    /// exactly, inactive children included; null when a step is not found.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform current = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            Transform? next = current.FindChild(path.AsSpan(start, end - start));
            if (next is null)
            {
                return null;
            }

            if (slash < 0)
            {
                return next;
            }

            current = next;
            start = slash + 1;
        }
    }

    /// <summary>True when this transform is <paramref name="parent"/> or one of its descendants.</summary>
    public bool IsChildOf(Transform? parent)
    {
        if (parent is null)
        {
            return false;
        }

        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == parent)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Re-parents keeping the world placement (see <see cref="SetParent(Transform?, bool)"/>).</summary>
    public void SetParent(Transform? parent)
    {
        SetParent(parent, true);
    }

    /// <summary>
    /// Re-parents this transform as the last child of <paramref name="parent"/> (null: a root of its
    /// current scene). With <paramref name="worldPositionStays"/> the world placement is kept and the
    /// local values change; without, the local values are kept. A parent inside this transform's own
    /// subtree is refused with an error.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (IsDestroyed || parent == _parent)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            Log.Error("Cannot make '" + parent.Name + "' the parent of '" + Name + "': it is destroyed or inside this object's own tree.", this);
            return;
        }

        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPosition = Position;
            worldRotation = Rotation;
            worldScale = LossyScale;
        }

        Transform? oldParent = _parent;
        Scene? scene = SceneObject.Scene;
        if (oldParent is null)
        {
            SceneRegistry.RemoveRoot(SceneObject);
        }
        else
        {
            oldParent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            SceneRegistry.AddRoot(SceneObject, scene);
        }
        else
        {
            parent._children.Add(this);
        }

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPosition;
                _localRotation = worldRotation;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(worldPosition);
                _localRotation = Quaternion.Inverse(parent.Rotation) * worldRotation;
                _localScale = DivideScale(worldScale, parent.LossyScale);
            }

            _hasEulerHint = false;
        }

        HierarchyStamp++;
        PlacementChanged();
        oldParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        OnParentChanged(oldParent);
        SceneObject.RefreshActivation();
    }

    /// <summary>
    /// The position among the parent's children, or among the scene's roots for a root (0 for a template root).
    /// </summary>
    public int GetSiblingIndex()
    {
        if (_parent is not null)
        {
            return _parent._children.IndexOf(this);
        }

        Scene? scene = SceneObject.OwnScene;
        return scene is null ? 0 : scene.Roots.IndexOf(SceneObject);
    }

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            if (MoveInList(_parent._children, this, index))
            {
                _parent.OnChildrenChanged();
            }

            return;
        }

        Scene? scene = SceneObject.OwnScene;
        if (scene is not null)
        {
            MoveInList(scene.Roots, SceneObject, index);
        }
    }

    /// <summary>
    /// Moves this transform to the front of its siblings: it draws first among UI siblings, under the others.
    /// </summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Moves this transform to the end of its siblings: it draws last among UI siblings, over the others.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Sets world position and rotation, in that order.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Sets local position and rotation together, with one change notification for both.</summary>
    public void SetLocalPositionAndRotation(Vector3 localPosition, Quaternion localRotation)
    {
        _localPosition = localPosition;
        LocalRotation = localRotation;
    }

    /// <summary>Moves by <paramref name="translation"/> along this object's axes (Self) or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        Position = relativeTo == Space.World ? Position + translation : Position + TransformDirection(translation);
    }

    /// <summary>
    /// Moves by (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) along this object's axes (Self) or the
    /// world's.
    /// </summary>
    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves by <paramref name="translation"/> along the axes of <paramref name="relativeTo"/> (world axes when null).</summary>
    public void Translate(Vector3 translation, Transform? relativeTo)
    {
        Position = relativeTo is null ? Position + translation : Position + relativeTo.TransformDirection(translation);
    }

    /// <summary>Turns by Euler angles (z, x, y order) about this object's axes (Self) or the world's.</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion turn = Quaternion.Euler(eulers);
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * turn;
        }
        else
        {
            Rotation = turn * Rotation;
        }
    }

    /// <summary>Turns by Euler angles in degrees (z, x, y order) about this object's axes (Self) or the world's.</summary>
    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) => Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    /// <summary>Turns by <paramref name="angle"/> degrees about <paramref name="axis"/>, given in this object's or the world's frame.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            LocalRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
        }
        else
        {
            Rotation = Quaternion.AngleAxis(angle, axis) * Rotation;
        }
    }

    /// <summary>Turns about the world axis <paramref name="axis"/> through <paramref name="point"/>: position and rotation both change.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        Position = point + (turn * (Position - point));
        Rotation = turn * Rotation;
    }

    /// <summary>Turns the forward axis towards <paramref name="worldPosition"/>, the up axis towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - Position;
        if (direction == Vector3.Zero)
        {
            return;
        }

        Rotation = Quaternion.LookRotation(direction, worldUp);
    }

    /// <summary>
    /// Turns the forward axis towards <paramref name="worldPosition"/> with world up as up; a target at the object's own
    /// position changes nothing.
    /// </summary>
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.Up);

    /// <summary>Turns the forward axis towards <paramref name="target"/>'s position with world up as up.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.Up);

    /// <summary>
    /// Turns the forward axis towards <paramref name="target"/>'s position, the up axis towards
    /// <paramref name="worldUp"/>.
    /// </summary>
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.Position, worldUp);

    /// <summary>A point from local to world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(Vector3 position) => LocalToWorldMatrix.MultiplyPoint3x4(position);

    /// <summary>A point from local to world space (position, rotation and scale).</summary>
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>A point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 position) => WorldToLocalMatrix.MultiplyPoint3x4(position);

    /// <summary>A point from world to local space.</summary>
    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>A direction from local to world space: rotation only, the length is kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>A direction from local to world space: rotation only, the length is kept.</summary>
    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    /// <summary>A direction from world to local space: rotation only.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation) * direction;

    /// <summary>A direction from world to local space: rotation only.</summary>
    public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));

    /// <summary>A vector from local to world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => LocalToWorldMatrix.MultiplyVector(vector);

    /// <summary>A vector from local to world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(float x, float y, float z) => TransformVector(new Vector3(x, y, z));

    /// <summary>A vector from world to local space: rotation and scale, no translation.</summary>
    public Vector3 InverseTransformVector(Vector3 vector) => WorldToLocalMatrix.MultiplyVector(vector);

    /// <summary>A vector from world to local space: rotation and scale, no translation.</summary>
    public Vector3 InverseTransformVector(float x, float y, float z) => InverseTransformVector(new Vector3(x, y, z));

    /// <summary>Copies the children into <paramref name="buffer"/> (at least <see cref="ChildCount"/> long).</summary>
    internal void CopyChildrenTo(Transform[] buffer) => _children.CopyTo(buffer);

    /// <summary>
    /// Takes <paramref name="source"/>'s local placement into this copy (instantiation, after the serialized
    /// fields); a derived transform whose placement lives in its own fields overrides it.
    /// </summary>
    internal virtual void CopyLocalPlacementFrom(Transform source)
    {
        LocalPosition = source.LocalPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }

    /// <summary>Takes the place of <paramref name="old"/> (the plain transform a derived one replaces).</summary>
    internal void TakeOverFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _eulerHint = old._eulerHint;
        _eulerHintRotation = old._eulerHintRotation;
        _hasEulerHint = old._hasEulerHint;
        HasChanged = old.HasChanged;
        _parent = old._parent;
        if (_parent is not null)
        {
            int index = _parent._children.IndexOf(old);
            _parent._children[index] = this;
        }

        foreach (Transform child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }

        old._children.Clear();
        old._parent = null;
        PlacementChanged();
    }

    /// <summary>Unlinks this transform from its parent or its scene when its object is destroyed.</summary>
    internal void DetachForDestroy()
    {
        Transform? parent = _parent;
        if (parent is null)
        {
            SceneRegistry.RemoveRoot(SceneObject);
            return;
        }

        parent._children.Remove(this);
        _parent = null;
        parent.OnChildrenChanged();
    }

    /// <summary>After a change of this transform's own local position, rotation or scale.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>After re-parenting, before the activation callbacks that follow from it.</summary>
    protected virtual void OnParentChanged(Transform? oldParent)
    {
    }

    /// <summary>On the parent, after a child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>When the parent's rectangle changed (raised by derived transforms through <see cref="NotifyChildrenOfRectChange"/>).</summary>
    protected virtual void OnParentRectChanged()
    {
    }

    /// <summary>Calls <see cref="OnParentRectChanged"/> on every direct child.</summary>
    protected void NotifyChildrenOfRectChange()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].OnParentRectChanged();
        }
    }

    /// <summary>Marks the world values of this transform and its descendants stale.</summary>
    protected void PlacementChanged()
    {
        PlacementStamp++;
        MarkDirty();
        OnTransformChanged();
    }

    private static float Wrap360(float angle)
    {
        float wrapped = angle % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        return wrapped >= 360f ? 0f : wrapped;
    }

    private static Vector3 DivideScale(Vector3 scale, Vector3 by)
    {
        return new Vector3(by.X == 0f ? 0f : scale.X / by.X, by.Y == 0f ? 0f : scale.Y / by.Y, by.Z == 0f ? 0f : scale.Z / by.Z);
    }

    private static bool MoveInList<T>(List<T> list, T item, int index)
        where T : class
    {
        int current = list.IndexOf(item);
        if (current < 0)
        {
            return false;
        }

        int target = Math.Clamp(index, 0, list.Count - 1);
        if (target == current)
        {
            return false;
        }

        list.RemoveAt(current);
        list.Insert(target, item);
        return true;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].Name.AsSpan()))
            {
                return _children[i];
            }
        }

        return null;
    }

    private void MarkDirty()
    {
        HasChanged = true;

        // A dirty transform never has a clean descendant (reading a descendant cleans its ancestors
        // first), so the walk can stop at the first dirty one.
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void EnsureWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        Matrix4x4 local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.EnsureWorld();
            _localToWorld = _parent._localToWorld * local;
            _worldRotation = _parent._worldRotation * _localRotation;
        }

        _worldDirty = false;
        _inverseDirty = true;
    }
}
