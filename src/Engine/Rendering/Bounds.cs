/*
 * Stores a box as centre and half-size and derives its corners on demand. Growing a box goes
 * through the corners and back by FromMinMax, while Transform and IntersectRay work axis by axis.
 */
using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>An axis-aligned box by centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The world-space box around this local box carried through <paramref name="matrix"/>.</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        // The centre moves as a point, translation included; the half-size takes only the matrix's
        // upper three rows.
        var center = Vector3.Transform(Center, matrix);
        var x = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * Extents.X);
        var y = Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * Extents.Y);
        var z = Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * Extents.Z);
        // Summing absolute values covers every corner: half-sizes of 1 turned 45° about z reach
        // 0.707 + 0.707 = 1.414 along x.
        return new Bounds(center, x + y + z);
    }

    /// <summary>The distance along <paramref name="ray"/> to where it enters the box (0 when it starts inside); false when it misses.</summary>
    public bool IntersectRay(Ui.Ray ray, out float distance, out Vector3 normal)
    {
        // Unit length makes the t values below distances.
        var direction = Vector3.Normalize(ray.Direction);
        var min = Min;
        var max = Max;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var d = direction[axis];
            // A ray parallel to this pair of faces can't be divided by d; it misses unless its
            // origin lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (origin < min[axis] || origin > max[axis])
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - origin) / d;
            var t2 = (max[axis] - origin) / d;
            // Travelling towards +axis enters by the min face, whose outward normal is negative;
            // the swap below means the opposite.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > near)
            {
                near = t1;
                normal = Vector3.Zero;
                normal[axis] = sign;
            }

            far = MathF.Min(far, t2);
            // The ray is inside only between the latest entry and earliest exit: entries 2 and 5
            // with an exit at 4 miss.
            if (near > far || far < 0f)
            {
                distance = 0f;
                return false;
            }
        }

        // A negative entry means the origin is inside, so distance becomes 0 while normal keeps
        // the face behind it.
        distance = MathF.Max(near, 0f);
        return true;
    }
}
