using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>Float comparisons and small helpers shared by the UI toolkit.</summary>
public static class UiMath
{
    /// <summary>
    /// True when the two values differ by less than one millionth of the larger magnitude,
    /// or by less than eight times the smallest positive float (so values near zero compare equal).
    /// </summary>
    public static bool Approximately(float a, float b)
    {
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
        return MathF.Abs(b - a) < tolerance;
    }

    /// <summary>Component-wise <see cref="Approximately(float, float)"/>.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => Approximately(a.X, b.X) && Approximately(a.Y, b.Y);

    /// <summary>Component-wise <see cref="Approximately(float, float)"/>.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) =>
        Approximately(a.X, b.X) && Approximately(a.Y, b.Y) && Approximately(a.Z, b.Z);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Position of <paramref name="value"/> between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : Clamp01((value - a) / (b - a));
}
