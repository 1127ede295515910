using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The 23 authored lighting values of a scene preset, held in two tables (colours and floats) so that copying goes
/// through one loop each and a value added later cannot be forgotten by it; the blends name each value.
/// </summary>
public abstract class DayCycleValues
{
    public const int ColorCount = 14;
    public const int FloatCount = 9;

    internal readonly Color[] colors = new Color[ColorCount];
    internal readonly float[] floats = new float[FloatCount];

    /// <summary>The colour values in table order, for code that treats every value alike.</summary>
    public Span<Color> Colors => colors;

    /// <summary>The float values in table order.</summary>
    public Span<float> Floats => floats;

    public ref Color lightColor => ref colors[0];
    public ref Color ambientSkyColor => ref colors[1];
    public ref Color ambientEquatorColor => ref colors[2];
    public ref Color ambientGroundColor => ref colors[3];
    public ref Color skyTop => ref colors[4];
    public ref Color skyMiddle => ref colors[5];
    public ref Color skyBottom => ref colors[6];
    public ref Color skyHorizon => ref colors[7];
    public ref Color skyGround => ref colors[8];
    public ref Color fogColor => ref colors[9];
    public ref Color cloudColor => ref colors[10];
    public ref Color cloudColorBottom => ref colors[11];
    public ref Color cloudScatterColor => ref colors[12];
    public ref Color sunColor => ref colors[13];

    public ref float lightIntensity => ref floats[0];
    public ref float cloudThickness => ref floats[1];
    public ref float starsStrength => ref floats[2];
    public ref float sunStrength => ref floats[3];
    public ref float sunSize => ref floats[4];
    public ref float sunHardness => ref floats[5];
    public ref float sunBloomStrength => ref floats[6];
    public ref float sunBloomSize => ref floats[7];
    public ref float sunRotationOffset => ref floats[8];

    internal void CopyValuesTo(DayCycleValues target)
    {
        Array.Copy(colors, target.colors, ColorCount);
        Array.Copy(floats, target.floats, FloatCount);
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    internal static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
