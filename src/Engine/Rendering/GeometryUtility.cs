using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Frustum planes and the bounds test that culls against them.</summary>
public static class GeometryUtility
{
    /// <summary>Writes the six planes (left, right, bottom, top, near, far; normals pointing inwards) of a view-projection matrix.</summary>
    public static void CalculateFrustumPlanes(in Matrix4x4 worldToClip, Span<Plane> planes)
    {
        if (planes.Length < 6)
        {
            throw new ArgumentException("A frustum has six planes; the array holds fewer.", nameof(planes));
        }

        // Row vectors: clip = world · M, so each clip coordinate is a column of M.
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalise(w + x);
        planes[1] = Normalise(w - x);
        planes[2] = Normalise(w + y);
        planes[3] = Normalise(w - y);
        planes[4] = Normalise(w + z);
        planes[5] = Normalise(w - z);
    }

    /// <summary>The six frustum planes of <paramref name="camera"/> into a new array.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        var planes = new Plane[6];
        camera.CalculateFrustumPlanes(planes);
        return planes;
    }

    /// <summary>True when the box is inside or straddles every plane (it may be visible).</summary>
    public static bool TestPlanesAabb(ReadOnlySpan<Plane> planes, in Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var reach = Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents);
            if (plane.GetDistanceToPoint(bounds.Center) < -reach)
            {
                return false;
            }
        }

        return true;
    }

    private static Plane Normalise(Vector4 p)
    {
        var normal = new Vector3(p.X, p.Y, p.Z);
        var length = normal.Length();
        return length < 1e-12f ? new Plane(Vector3.UnitY, 0f) : new Plane(normal / length, p.W / length);
    }
}
