using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>A plane with a unit normal: points p with Dot(Normal, p) + Distance = 0; positive distances lie on the normal's side.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance)
{
    /// <summary>The plane through <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public static Plane FromPointNormal(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>Where <paramref name="ray"/> meets the plane; false when it runs parallel or the plane is behind it.</summary>
    public bool Raycast(Ui.Ray ray, out float enter)
    {
        var direction = Vector3.Normalize(ray.Direction);
        var denominator = Vector3.Dot(Normal, direction);
        if (MathF.Abs(denominator) < 1e-8f)
        {
            enter = 0f;
            return false;
        }

        enter = -GetDistanceToPoint(ray.Origin) / denominator;
        return enter >= 0f;
    }
}
