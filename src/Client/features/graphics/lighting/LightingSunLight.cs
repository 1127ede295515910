using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The sun: turns its colour and direction into the world shaders' light globals.</summary>
public sealed class LightingSunLight : Component
{
    private static readonly int WorldLightColorId = Shader.PropertyToId("_WorldLightColor");
    private static readonly int WorldLightDirId = Shader.PropertyToId("_WorldLightDir");

    public Light? sunLight;

    public Light? GetLight() => sunLight ??= GetComponent<Light>();

    public void UpdateLight(Color color, float intensity, Vector3 localEulerAngles)
    {
        UpdateLightColor(color, intensity);
        UpdateLightRotation(localEulerAngles);
    }

    public void UpdateLightColor(Color color, float intensity)
    {
        if (GetLight() is { } light)
        {
            light.Color = color;
            light.Intensity = intensity;
        }

        OnUpdateLightColor();
    }

    public void UpdateLightRotation(Vector3 localEulerAngles)
    {
        Transform.LocalEulerAngles = localEulerAngles;
        OnUpdateLightRotation();
    }

    /// <summary>Publishes the sun's colour times its intensity, in linear space.</summary>
    public void OnUpdateLightColor()
    {
        if (GetLight() is not { } light)
        {
            return;
        }

        var c = light.Color;
        var i = light.Intensity;
        Shader.SetGlobalVector(WorldLightColorId, new Vector4(GammaToLinear(c.R * i), GammaToLinear(c.G * i), GammaToLinear(c.B * i), c.A * i));
    }

    /// <summary>Publishes the direction the light travels towards the scene (the negated forward axis).</summary>
    public void OnUpdateLightRotation()
    {
        var forward = Transform.Forward;
        Shader.SetGlobalVector(WorldLightDirId, new Vector4(-forward, 0f));
    }

    /// <summary>The standard sRGB to linear conversion.</summary>
    public static float GammaToLinear(float value) =>
        value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    protected override void OnEnable() => sunLight = GetComponent<Light>();
}
