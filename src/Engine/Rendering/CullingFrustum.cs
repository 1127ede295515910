using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// Six frustum planes made ready for testing many boxes: each plane's normal with its absolute value beside it, so
/// that a box costs two dot products a plane. Answers as <see cref="GeometryUtility.TestPlanesAabb"/> does over the
/// same planes, by the same sums.
/// </summary>
internal struct CullingFrustum
{
    private Side p0, p1, p2, p3, p4, p5;

    public CullingFrustum(ReadOnlySpan<Plane> planes)
    {
        p0 = new Side(planes[0]);
        p1 = new Side(planes[1]);
        p2 = new Side(planes[2]);
        p3 = new Side(planes[3]);
        p4 = new Side(planes[4]);
        p5 = new Side(planes[5]);
    }

    /// <summary>True when the box is inside or straddles every plane (it may be visible).</summary>
    public readonly bool MayContain(in Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        return p0.Keeps(center, extents) && p1.Keeps(center, extents) && p2.Keeps(center, extents)
            && p3.Keeps(center, extents) && p4.Keeps(center, extents) && p5.Keeps(center, extents);
    }

    private readonly struct Side(Plane plane)
    {
        private readonly Vector3 normal = plane.Normal;
        private readonly Vector3 absoluteNormal = Vector3.Abs(plane.Normal);
        private readonly float distance = plane.Distance;

        public bool Keeps(Vector3 center, Vector3 extents) => !(Vector3.Dot(normal, center) + distance < -Vector3.Dot(absoluteNormal, extents));
    }
}
