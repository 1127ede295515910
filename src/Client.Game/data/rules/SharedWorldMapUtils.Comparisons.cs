using System.Numerics;

namespace Zorvikar.Client.Data.Rules;

public static partial class SharedWorldMapUtils
{
    /// <summary>Whether the points are equal up to single-precision rounding, component by component.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y);

    /// <inheritdoc cref="Approximately(Vector2, Vector2)"/>
    public static bool Approximately(Vector3 a, Vector3 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y) && Approximately(a.Z, b.Z);

    /// <summary>Whether the points lie within <paramref name="epsilon"/> on x and z, and on y unless it is ignored.</summary>
    public static bool Approximately(Vector3 a, Vector3 b, float epsilon, bool ignoreY) =>
        MathF.Abs(a.X - b.X) <= epsilon && MathF.Abs(a.Z - b.Z) <= epsilon && (ignoreY || MathF.Abs(a.Y - b.Y) <= epsilon);

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
