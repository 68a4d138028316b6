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

    // The physics colliders on this object, told of every change so the broad phase re-files only what moved.
    internal List<Collider> Colliders;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public Transform Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Bumped when this transform changes (and when an ancestor changes while this one's world values were fresh).</summary>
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

        if (!ReferenceEquals(Parent, null)) Parent._children.Remove(this);
        else EngineWorld.Current.Scenes.RemoveRoot(SceneObject);

        Parent = parent;
        if (!ReferenceEquals(parent, null))
        {
            parent._children.Add(this);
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
        if (ReferenceEquals(Parent, null)) return 0;
        return Parent._children.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        if (ReferenceEquals(Parent, null)) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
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

    internal void DetachChildForDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentForDestroy() => Parent = null;

    private void MarkDirty()
    {
        Version++;
        if (Colliders != null)
            for (int i = 0; i < Colliders.Count; i++) Colliders[i].QueueSync();
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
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
        }
        _dirty = false;
    }
}
