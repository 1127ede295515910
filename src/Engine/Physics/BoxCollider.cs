/*
 * Casts a ray against a turned and scaled box by moving the ray into the box's local space, where
 * the box is axis-aligned. Raycast and Hits both go through Hit, so they agree on what counts as a
 * hit; only Raycast builds the world normal. Hit gets its matrix from ToLocal, which keeps the
 * last inverse until the world matrix differs. Changes to centre or size are reported through
 * BoundsChanged.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>A box in its object's space (centre and size, changeable at any time), turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    // The inverse of the last world matrix seen: a box that stands still is hit many times between moves.
    private Matrix4x4 invertedToWorld;
    private Matrix4x4 inverse;
    private bool invertible;
    private bool inverted;

    public Vector3 Center
    {
        get => center;
        set
        {
            // Only a real change marks the collider dirty, so assigning the same value again costs
            // no bounds update.
            if (center != value)
            {
                center = value;
                BoundsChanged();
            }
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                size = value;
                BoundsChanged();
            }
        }
    }

    public override Bounds Bounds => new Bounds(Center, Size * 0.5f).Transform(Transform.LocalToWorldMatrix);

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        if (!Hit(ray, maxDistance, out var toLocal, out var point, out var distance, out var localNormal))
        {
            hit = default;
            return false;
        }

        // Normals go to world space through the inverse transpose, so uneven scale keeps them perpendicular.
        var normal = localNormal == Vector3.Zero ? -Vector3.Normalize(ray.Direction) : Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(point, normal, distance, this);
        return true;
    }

    internal override bool Hits(Ray ray, float maxDistance) => Hit(ray, maxDistance, out _, out _, out _, out _);

    private bool Hit(Ray ray, float maxDistance, out Matrix4x4 toLocal, out Vector3 point, out float distance, out Vector3 localNormal)
    {
        var toWorld = Transform.LocalToWorldMatrix;
        point = default;
        distance = 0f;
        localNormal = default;
        if (!ToLocal(toWorld, out toLocal))
        {
            return false;
        }

        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        // The sign of the size is dropped: (-2, 1, 1) gives half extents (1, 0.5, 0.5).
        var box = new Bounds(Center, Vector3.Abs(Size) * 0.5f);
        if (!box.IntersectRay(new Ray(origin, direction), out var localDistance, out localNormal))
        {
            return false;
        }

        // Scale can change the direction's length, so it is made unit length before the local
        // distance is applied.
        var localPoint = origin + Vector3.Normalize(direction) * localDistance;
        point = Vector3.Transform(localPoint, toWorld);
        // Measured in world space because local lengths differ under scale: 3 local units at scale
        // 2 are 6 world units.
        distance = Vector3.Distance(ray.Origin, point);
        // Written as a negation so that a NaN limit lets the hit through.
        return !(distance > maxDistance);
    }

    private bool ToLocal(in Matrix4x4 toWorld, out Matrix4x4 toLocal)
    {
        if (!inverted || toWorld != invertedToWorld)
        {
            // A failed inversion is remembered too, so an object scaled flat to zero is not
            // inverted again on each cast.
            invertible = Matrix4x4.Invert(toWorld, out inverse);
            invertedToWorld = toWorld;
            inverted = true;
        }

        toLocal = inverse;
        return invertible;
    }
}
