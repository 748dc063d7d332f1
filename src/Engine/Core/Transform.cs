using System.Numerics;

namespace Nurie.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the conversions to and from world space.
/// Matrices follow System.Numerics: row vectors, so a point maps as <c>Vector3.Transform(p, LocalToWorldMatrix)</c>.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _dirty = true;

    /// <summary>Created by <see cref="GameObject"/>; an object has exactly one transform.</summary>
    public Transform() { }

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    /// <summary>Rotation relative to the parent as angles in degrees, applied z first, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEulerDegrees(_localRotation);
        set => LocalRotation = FromEulerDegrees(value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>The parent's transform, or null at the root.</summary>
    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>The number of direct children.</summary>
    public int ChildCount => GameObject.ChildCount;

    /// <summary>The transform of the direct child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => GameObject.GetChild(index).Transform;

    /// <summary>Same as <see cref="GameObject.SetParent"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        GameObject.SetParent(parent?.GameObject, worldPositionStays);

    /// <summary>Same as <see cref="GameObject.SetAsFirstSibling"/>.</summary>
    public void SetAsFirstSibling() => GameObject.SetAsFirstSibling();

    /// <summary>Same as <see cref="GameObject.SetAsLastSibling"/>.</summary>
    public void SetAsLastSibling() => GameObject.SetAsLastSibling();

    /// <summary>Same as <see cref="GameObject.SetSiblingIndex"/>.</summary>
    public void SetSiblingIndex(int index) => GameObject.SetSiblingIndex(index);

    /// <summary>Same as <see cref="GameObject.GetSiblingIndex"/>.</summary>
    public int GetSiblingIndex() => GameObject.GetSiblingIndex();

    /// <summary>Maps local space to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(LocalPosition);
                var parent = Parent;
                _localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>Maps world space to local space.</summary>
    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localRotation : Quaternion.Normalize(parent.Rotation * _localRotation);
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>The scale in world space, exact without rotations and an approximation with them.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent is null ? _localScale : parent.LossyScale * _localScale;
        }
    }

    internal void SetLossyScale(Vector3 scale)
    {
        var parent = Parent;
        if (parent is null) { LocalScale = scale; return; }
        var p = parent.LossyScale;
        LocalScale = new Vector3(Divide(scale.X, p.X), Divide(scale.Y, p.Y), Divide(scale.Z, p.Z));
    }

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Maps a point from local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>Maps a point from world space to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Forgets the cached matrices of this transform and of every descendant.</summary>
    internal void MarkDirty()
    {
        // A dirty transform never has a clean descendant, so the walk stops at dirty ones.
        if (_dirty) return;
        _dirty = true;
        if (!HasGameObject) return;
        foreach (var child in GameObject.ChildList) child.Transform.MarkDirty();
    }

    /// <summary>Like <see cref="MarkDirty"/>, but always walks the whole subtree: a rect change moves the children too.</summary>
    internal void MarkSubtreeDirty()
    {
        _dirty = true;
        if (!HasGameObject) return;
        foreach (var child in GameObject.ChildList) child.Transform.MarkSubtreeDirty();
    }

    internal bool HasGameObject => TryGetGameObject() is not null;

    /// <summary>Takes every placement value of <paramref name="other"/>, rect values included when both are rect transforms.</summary>
    internal virtual void CopyPlacementFrom(Transform other) => CopyLocalValuesFrom(other);

    internal virtual void CopyLocalValuesFrom(Transform other)
    {
        _localPosition = other.LocalPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        _dirty = true;
    }

    internal Vector3 StoredLocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    private static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        // Yaw turns about y, pitch about x, roll about z; the product applies z, then x, then y.
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    private static Vector3 ToEulerDegrees(Quaternion q)
    {
        const float toDegrees = 180f / MathF.PI;
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * toDegrees), Wrap(yaw * toDegrees), Wrap(roll * toDegrees));
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
