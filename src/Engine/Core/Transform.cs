using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached
/// and recomputed only after the transform or one of its ancestors changed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    // Place among the parent's children.
    private int _siblingIndex;
    // One bit per child (the first 64): set when the child may need telling of a change here, because its
    // world values are fresh or physics watches it. A clear bit is a child known to be stale and unwatched,
    // which a change of this transform leaves alone. Bits are set generously and cleared as marking finds
    // them stale; with more children than bits, every child is told.
    private ulong _childrenToMark;

    // The physics colliders on this object, told of every change so the broad phase re-files only what moved.
    internal List<Collider> Colliders;

    // Rigidbodies on this object; with its colliders, they read its version to see that it moved.
    internal int Bodies;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public Transform Parent { get; private set; }

    // Physics compares the versions of transforms that carry colliders or bodies, so those are told of every
    // change above them, fresh or not.
    private bool Watched => Bodies > 0 || (Colliders != null && Colliders.Count > 0);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Bumped when this transform changes, and when an ancestor changes while this one's world values were fresh
    /// or while it carries a collider or a rigidbody.
    /// </summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (!ReferenceEquals(t.Parent, null)) t = t.Parent;
            return t;
        }
    }

    // Most writes in a round give a transform the value it already has (a character standing still, a limb
    // at rest): those change nothing, so they neither bump the version nor make the subtree recompute.
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (_localRotation == normalized) return;
            _localRotation = normalized;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => QuaternionUtil.ToEuler(_localRotation);
        set => LocalRotation = QuaternionUtil.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            LocalPosition = ReferenceEquals(Parent, null) ? value : Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            LocalRotation = ReferenceEquals(Parent, null) ? value : Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => QuaternionUtil.ToEuler(Rotation);
        set => Rotation = QuaternionUtil.Euler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => ReferenceEquals(Parent, null) ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = QuaternionUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Matrix from local to world space (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inv);
            return inv;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var normalized = Quaternion.Normalize(rotation);
        if (_localPosition == position && _localRotation == normalized) return;
        _localPosition = position;
        _localRotation = normalized;
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Transforms a vector by rotation and scale (no translation).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false)
        => Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by euler degrees, in local space by default.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = QuaternionUtil.Euler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = QuaternionUtil.AngleAxis(degrees, axis);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = QuaternionUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform parent) => SetParent(parent, true);

    public void SetParent(Transform parent, bool worldPositionStays)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; !ReferenceEquals(p, null); p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent '{Name}' under its own child");

        bool wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (!ReferenceEquals(Parent, null)) Parent.RemoveChild(this);
        else EngineWorld.Current.Scenes.RemoveRoot(SceneObject);

        Parent = parent;
        if (!ReferenceEquals(parent, null))
        {
            parent.AddChild(this);
            EngineWorld.Current.Scenes.SetSceneRecursive(SceneObject, parent.SceneObject.Scene);
        }
        else
        {
            EngineWorld.Current.Scenes.AddRoot(SceneObject, SceneObject.Scene);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            if (!ReferenceEquals(parent, null))
            {
                var ps = parent.LossyScale;
                _localScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
            }
            else _localScale = worldScale;
        }
        MarkDirty();
        EngineWorld.Current.OnHierarchyChanged(this);

        bool isActive = SceneObject.ActiveInHierarchy;
        if (wasActive != isActive) EngineWorld.Current.OnActiveInHierarchyChanged(SceneObject, isActive);

        static float Safe(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;
    }

    public int GetSiblingIndex()
    {
        return ReferenceEquals(Parent, null) ? 0 : _siblingIndex;
    }

    public void SetSiblingIndex(int index)
    {
        if (ReferenceEquals(Parent, null)) return;
        var parent = Parent;
        parent.RemoveChild(this);
        var list = parent._children;
        int at = Math.Clamp(index, 0, list.Count);
        list.Insert(at, this);
        parent.Renumber(at);
        EngineWorld.Current.OnHierarchyChanged(this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Body/LeftHand".</summary>
    public Transform Find(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            Transform next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.IsDestroyed || child.Name != part) continue;
                next = child;
                break;
            }
            if (ReferenceEquals(next, null)) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.SceneObject.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (!ReferenceEquals(found, null)) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; !ReferenceEquals(t, null); t = t.Parent)
            if (ReferenceEquals(t, ancestor)) return true;
        return false;
    }

    internal void DetachChildForDestroy(Transform child)
    {
        if (ReferenceEquals(child.Parent, this)) RemoveChild(child);
    }

    /// <summary>Physics started watching this transform (a collider or a rigidbody came); a watch that ends needs nothing.</summary>
    internal void WatchChanged()
    {
        if (!ReferenceEquals(Parent, null)) Parent.MayMark(_siblingIndex);
    }

    private void AddChild(Transform child)
    {
        child._siblingIndex = _children.Count;
        _children.Add(child);
        MayMark(child._siblingIndex);
    }

    private void RemoveChild(Transform child)
    {
        int i = child._siblingIndex;
        _children.RemoveAt(i);
        Renumber(i);
    }

    // Places from index on moved: their bits no longer match, so all of them may need marking.
    private void Renumber(int from)
    {
        for (int i = from; i < _children.Count; i++) _children[i]._siblingIndex = i;
        _childrenToMark = ulong.MaxValue;
    }

    private void MayMark(int index)
    {
        if (index < 64) _childrenToMark |= 1UL << index;
    }

    internal void ClearParentForDestroy() => Parent = null;

    private void MarkDirty()
    {
        Version++;
        if (Colliders != null)
            for (int i = 0; i < Colliders.Count; i++) Colliders[i].QueueSync();
        if (_dirty) return;
        _dirty = true;
        var children = _children;
        if (children.Count > 64)
        {
            for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
            return;
        }
        // A child that was stale before this change has stale descendants too: unless physics watches it,
        // there is nothing to tell it.
        ulong bits = _childrenToMark;
        ulong keep = 0;
        while (bits != 0)
        {
            int i = System.Numerics.BitOperations.TrailingZeroCount(bits);
            bits &= bits - 1;
            if (i >= children.Count) break;
            var child = children[i];
            bool watched = child.Watched;
            if (!child._dirty || watched)
            {
                child.MarkDirty();
                if (watched) keep |= 1UL << i;
            }
        }
        _childrenToMark = keep;
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (ReferenceEquals(Parent, null))
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
            Parent.MayMark(_siblingIndex);
        }
        _dirty = false;
    }
}
