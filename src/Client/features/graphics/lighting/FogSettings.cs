/*
 * Holds one set of fog values and pushes it to the scene on request. An instance is filled by a
 * constructor, by CopyFrom or by writing its fields, and nothing reaches RenderSettings.Current
 * until Apply runs. Changing a field alone therefore has no visible effect.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>One fog look: colour, mode, distances and density, applied to the scene's fog.</summary>
public sealed class FogSettings
{
    public Color fogColor;
    public FogMode fogMode;
    public float fogStartDistance;
    public float fogEndDistance;
    public float fogDensity;
    public bool fogEnabled;

    public FogSettings(Color color, FogMode mode, float start, float end, float density)
    {
        fogColor = color;
        fogMode = mode;
        fogStartDistance = start;
        fogEndDistance = end;
        fogDensity = density;
        fogEnabled = true;
    }

    /// <summary>
    /// Leaves the colour at transparent black, which Apply(true) would write to the scene unless
    /// fogColor is set first.
    /// </summary>
    public FogSettings(FogMode mode, float start, float end, float density)
        : this(new Color(0f, 0f, 0f, 0f), mode, start, end, density)
    {
    }

    /// <summary>
    /// Leaves fogEnabled false, so applying such an instance switches the scene's fog off until
    /// CopyFrom or a direct write enables it.
    /// </summary>
    public FogSettings()
    {
    }

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    public void CopyFrom(FogSettings other)
    {
        fogColor = other.fogColor;
        fogMode = other.fogMode;
        fogStartDistance = other.fogStartDistance;
        fogEndDistance = other.fogEndDistance;
        fogDensity = other.fogDensity;
        fogEnabled = other.fogEnabled;
    }

    /// <summary>Switches the scene's fog and, when on, writes the values that differ (the colour only with <paramref name="doColor"/>).</summary>
    public void Apply(bool doColor)
    {
        var scene = RenderSettings.Current;
        scene.Fog = fogEnabled;
        // With fog off, the scene's colour, mode, distances and density keep their last values,
        // and the next enabled Apply compares against those.
        if (!fogEnabled)
        {
            return;
        }

        if (doColor)
        {
            scene.FogColor = fogColor;
        }

        if (scene.FogMode != fogMode)
        {
            scene.FogMode = fogMode;
        }

        if (scene.FogStartDistance != fogStartDistance)
        {
            scene.FogStartDistance = fogStartDistance;
        }

        if (scene.FogEndDistance != fogEndDistance)
        {
            scene.FogEndDistance = fogEndDistance;
        }

        if (scene.FogDensity != fogDensity)
        {
            scene.FogDensity = fogDensity;
        }
    }
}
