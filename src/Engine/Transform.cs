using System.Numerics;

namespace Zorvikar.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with cached world values.</summary>
/// <remarks>
/// The world matrix is recomputed only when this transform or one above it changed; a dirty transform implies that
/// every transform below it is dirty too, so invalidation stops at the first one already marked.
/// </remarks>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>
    /// Whether a move of this transform counts in the engine's placement version: a rect's does, and a camera's once
    /// it has put a point on the screen. A dirty transform is not walked into again, but one whose world matrix was
    /// read since its last change is, so a move anywhere above what a placement read still reaches it.
    /// </summary>
    internal bool CountsForPlacement { get; set; }

    // Counts the times the world matrix went out of date: what is cached from it (a renderer's world bounds) is
    // current while the count it was taken at still stands.
    private int worldVersion;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                InvalidateWorld();
            }
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                InvalidateWorld();
            }
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                InvalidateWorld();
            }
        }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (X pitch, Y yaw, Z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEulerDegrees(localRotation);
        set => LocalRotation = FromEulerDegrees(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            var parent = Parent;
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(parent.LocalToWorldMatrix, out var worldToParent);
            LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            var rotation = localRotation;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                rotation = Quaternion.Concatenate(rotation, p.localRotation);
            }

            return rotation;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
        }
    }

    /// <summary>Rotation in world space as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => ToEulerDegrees(Rotation);
        set => Rotation = FromEulerDegrees(value);
    }

    /// <summary>Scale in world space, ignoring the skew that rotated parents with uneven scale produce.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                scale *= p.localScale;
            }

            return scale;
        }
    }

    /// <summary>Matrix from this transform's space to world space (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                var parent = Parent;
                localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
                worldDirty = false;
            }

            return localToWorld;
        }
    }

    /// <summary>Matrix from world space to this transform's space.</summary>
    /// <summary>Changes whenever the world matrix goes out of date; read after <see cref="LocalToWorldMatrix"/>.</summary>
    internal int WorldVersion => worldVersion;

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The parent's transform, or null for a root.</summary>
    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>Number of children.</summary>
    public int ChildCount => SceneObject.ChildCount;

    /// <summary>The topmost transform above this one (itself for a root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is { } p)
            {
                t = p;
            }

            return t;
        }
    }

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => SceneObject.GetChild(index).Transform;

    /// <summary>Position among the parent's children (or among the scene's roots); also draw and layout order.</summary>
    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    /// <summary>Moves the object under <paramref name="parent"/>; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true) => SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    public void SetAsFirstSibling() => SceneObject.SiblingIndex = 0;

    public void SetAsLastSibling() => SceneObject.SiblingIndex = int.MaxValue;

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Title").</summary>
    public Transform? Find(string path) => SceneObject.Find(path)?.Transform;

    /// <summary>True when this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Transforms a point from this transform's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>Transforms a point from world space to this transform's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>Transforms a direction (no translation, no scale) from this transform's space to world space.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>Sets local position, rotation and scale in one call.</summary>
    public void SetLocalPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        InvalidateWorld();
    }

    /// <summary>Resets the placement of a fresh blueprint copy; rect transforms also reset their anchored position.</summary>
    protected internal virtual void ResetPlacement(bool flat)
    {
        SetLocalPlacement(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    /// <summary>Copies the local placement of the transform this one replaces (a plain transform swapped for a derived one).</summary>
    protected internal virtual void CopyPlacementFrom(Transform previous)
    {
        SetLocalPlacement(previous.localPosition, previous.localRotation, previous.localScale);
    }

    /// <summary>Places a derived transform its object was made with at the placement a fresh plain one has.</summary>
    protected internal virtual void PlaceAsFirst()
    {
    }

    /// <summary>Runs when a child of the object is added, removed or moved to another sibling position.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Runs when the object becomes active or inactive in the hierarchy (transforms take no enable hooks).</summary>
    protected internal virtual void OnActiveInHierarchyChanged(bool active)
    {
    }

    /// <summary>Marks the cached world matrix, and those of all descendants, out of date.</summary>
    protected internal virtual void InvalidateWorld()
    {
        if (!IsAttached)
        {
            worldDirty = true;
            worldVersion++;
            return;
        }

        // Colliders hear of every change (not only the first since the matrix was read), so one that has not been
        // read since an earlier change is still told; a dirty transform's descendants were told when it turned dirty.
        var sceneObject = SceneObject;
        sceneObject.WorldPlacementChanged();
        if (CountsForPlacement)
        {
            sceneObject.Engine.PlacementChanged();
        }

        if (worldDirty)
        {
            return;
        }

        worldDirty = true;
        worldVersion++;
        for (var i = 0; i < sceneObject.ChildCount; i++)
        {
            sceneObject.GetChild(i).Transform.InvalidateWorld();
        }
    }

    private static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    private static Vector3 ToEulerDegrees(Quaternion q)
    {
        const float toDegrees = 180f / MathF.PI;
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Normalise(pitch * toDegrees), Normalise(yaw * toDegrees), Normalise(roll * toDegrees));

        static float Normalise(float angle) => angle < 0f ? angle + 360f : angle;
    }
}
