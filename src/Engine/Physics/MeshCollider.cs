/*
 * Casts a ray against each triangle of a mesh in the mesh's local space and reports the nearest
 * crossing in world space. Raycast inverts the world matrix, runs Intersect over the submeshes and
 * carries the best crossing back. RecordShape and ShapeChangedSinceRecorded work as a pair: the
 * first notes the mesh and its version, the second compares them with the current ones.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Physics;

/// <summary>The triangles of a mesh (its own, or the object's mesh filter's), hit from either side.</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? sharedMesh;
    private Mesh? recordedMesh;
    private int recordedVersion;

    /// <summary>The mesh hit; the object's mesh filter's when none is set.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh ?? SceneObject.GetComponent<MeshFilter>()?.SharedMesh;
        // Needs no BoundsChanged call, since polling notices the different mesh.
        set => sharedMesh = value;
    }

    /// <summary>
    /// Without a mesh the bounds shrink to a point at the object's position, and Raycast reports no
    /// hit.
    /// </summary>
    public override Bounds Bounds => SharedMesh is { } mesh ? mesh.Bounds.Transform(Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, Vector3.Zero);

    // A mesh can be edited in place, and the mesh filter's can be swapped, without this collider hearing of it.
    internal override bool PollsShape => true;

    internal override void RecordShape()
    {
        recordedMesh = SharedMesh;
        recordedVersion = recordedMesh?.Version ?? 0;
    }

    internal override bool ShapeChangedSinceRecorded()
    {
        var mesh = SharedMesh;
        // The reference is compared as well as the version, because two different meshes can carry
        // the same version number.
        return !ReferenceEquals(mesh, recordedMesh) || (mesh?.Version ?? 0) != recordedVersion;
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = SharedMesh;
        var toWorld = Transform.LocalToWorldMatrix;
        if (mesh is null || !Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        var origin = Vector3.Transform(ray.Origin, toLocal);
        // Left unnormalised so that the ray parameter means the same in both spaces. At scale 2 a
        // unit direction becomes 0.5 long, and a triangle 3 local units away gives t = 6, the
        // world distance.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var vertices = mesh.Vertices;
        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var triangles = mesh.GetTriangles(s);
            // One or two leftover indices are ignored: 7 indices make two triangles.
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var a = vertices[triangles[i]];
                var b = vertices[triangles[i + 1]];
                var c = vertices[triangles[i + 2]];
                // The strict comparison keeps the first triangle found when two are crossed at the
                // same t.
                if (Intersect(origin, direction, a, b, c, out var t) && t < best)
                {
                    best = t;
                    bestNormal = Vector3.Cross(b - a, c - a);
                }
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            return false;
        }

        var point = Vector3.Transform(origin + direction * best, toWorld);
        var distance = Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance)
        {
            return false;
        }

        var normal = Vector3.Normalize(Vector3.TransformNormal(bestNormal, Matrix4x4.Transpose(toLocal)));
        // Triangles are hit from both sides, so the normal is turned to face against the ray,
        // whatever the winding.
        if (Vector3.Dot(normal, ray.Direction) > 0f)
        {
            normal = -normal;
        }

        hit = new RaycastHit(point, normal, distance, this);
        return true;
    }

    /// <summary>Möller–Trumbore: the ray parameter where it crosses the triangle, in units of <paramref name="direction"/>.</summary>
    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(direction, e2);
        var determinant = Vector3.Dot(e1, p);
        // Near zero, the ray runs parallel to the triangle or the triangle has no area. Taking the
        // absolute value keeps back faces.
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return false;
        }

        var inverse = 1f / determinant;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u is < 0f or > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inverse;
        // Both weights can be in range and still miss: u = 0.7 and v = 0.6 sum to 1.3, beyond the
        // edge opposite a.
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        t = Vector3.Dot(e2, q) * inverse;
        // Crossings behind the origin are rejected; one exactly at the origin counts.
        return t >= 0f;
    }
}
