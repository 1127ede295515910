/*
 * Builds a new lighting preset from a small table of base colours and a brightness factor. Scene
 * picks the row for the segment type and derives the other values from it: Dim darkens ambient,
 * sky, fog and cloud colours, and Mix averages two of them for the middle of the sky. The sun's
 * own colour, strength and shape do not depend on brightness.
 */
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public static partial class LightingPresets
{
    /// <summary>The look of one kind of segment: sun, ambient trilight, sky gradient, fog and clouds.</summary>
    public static DayCycleSceneObject Scene(DayCycleSegmentType type, float brightness)
    {
        // Several neighbouring entries are colours, so a swapped pair would still compile; keep
        // each row in the order of the names on the left. The last row serves Midight and any
        // undefined value, so the switch cannot fail.
        var (sun, intensity, skyTop, horizon, ground, fog, ambient, stars) = type switch
        {
            DayCycleSegmentType.Day => (new Color(1f, 0.96f, 0.88f), 1.1f, new Color(0.18f, 0.42f, 0.85f), new Color(0.62f, 0.8f, 0.95f), new Color(0.42f, 0.4f, 0.36f), new Color(0.7f, 0.82f, 0.92f), new Color(0.62f, 0.68f, 0.78f), 0f),
            DayCycleSegmentType.Sunrise => (new Color(1f, 0.7f, 0.42f), 0.85f, new Color(0.3f, 0.42f, 0.7f), new Color(0.98f, 0.7f, 0.45f), new Color(0.4f, 0.32f, 0.28f), new Color(0.9f, 0.72f, 0.58f), new Color(0.6f, 0.52f, 0.5f), 0.05f),
            DayCycleSegmentType.Sunset => (new Color(1f, 0.5f, 0.25f), 0.8f, new Color(0.28f, 0.24f, 0.5f), new Color(0.98f, 0.48f, 0.22f), new Color(0.38f, 0.26f, 0.22f), new Color(0.88f, 0.55f, 0.4f), new Color(0.6f, 0.45f, 0.42f), 0.1f),
            DayCycleSegmentType.Dawn => (new Color(0.75f, 0.55f, 0.75f), 0.45f, new Color(0.16f, 0.16f, 0.36f), new Color(0.7f, 0.5f, 0.62f), new Color(0.22f, 0.2f, 0.26f), new Color(0.52f, 0.44f, 0.56f), new Color(0.38f, 0.34f, 0.46f), 0.4f),
            DayCycleSegmentType.Dusk => (new Color(0.6f, 0.35f, 0.6f), 0.4f, new Color(0.1f, 0.08f, 0.26f), new Color(0.5f, 0.26f, 0.42f), new Color(0.18f, 0.14f, 0.2f), new Color(0.38f, 0.26f, 0.4f), new Color(0.3f, 0.24f, 0.38f), 0.5f),
            DayCycleSegmentType.Night => (new Color(0.45f, 0.55f, 0.85f), 0.3f, new Color(0.02f, 0.03f, 0.1f), new Color(0.1f, 0.14f, 0.26f), new Color(0.06f, 0.07f, 0.1f), new Color(0.1f, 0.13f, 0.22f), new Color(0.16f, 0.19f, 0.3f), 1f),
            _ => (new Color(0.4f, 0.5f, 0.8f), 0.25f, new Color(0.01f, 0.02f, 0.07f), new Color(0.07f, 0.1f, 0.2f), new Color(0.04f, 0.05f, 0.08f), new Color(0.07f, 0.09f, 0.16f), new Color(0.12f, 0.15f, 0.25f), 1f),
        };
        var scene = new DayCycleSceneObject { sceneType = type };
        scene.lightColor = sun;
        scene.lightIntensity = intensity * brightness;
        scene.ambientSkyColor = Dim(ambient, brightness);
        // The equator gets 80 percent of the sky's ambient light. For Day at brightness 0.5, red
        // is 0.31 in the sky and 0.248 at the equator.
        scene.ambientEquatorColor = Dim(ambient, brightness * 0.8f);
        scene.ambientGroundColor = Dim(ground, brightness);
        scene.skyTop = Dim(skyTop, brightness);
        scene.skyMiddle = Dim(Mix(skyTop, horizon), brightness);
        scene.skyBottom = Dim(horizon, brightness);
        scene.skyHorizon = Dim(horizon, brightness);
        scene.skyGround = Dim(ground, brightness);
        scene.fogColor = Dim(fog, brightness);
        // Clouds follow the sun's intensity as well as brightness, so they darken at night: red is
        // 0.95 * 0.3 = 0.285 for Night at full brightness. Day gives 1.045, which is not clamped
        // here.
        scene.cloudColor = Dim(new Color(0.95f, 0.95f, 0.97f), brightness * intensity);
        scene.cloudColorBottom = Dim(new Color(0.6f, 0.62f, 0.68f), brightness * intensity);
        scene.cloudScatterColor = sun;
        // A step and not a blend: any brightness below 1 gives the thick clouds, and 1 or more the
        // thin ones.
        scene.cloudThickness = brightness < 1f ? 0.85f : 0.45f;
        scene.starsStrength = stars;
        scene.sunColor = sun;
        // Unlike lightIntensity, this stays at the row's value: Day at brightness 0.5 lights the
        // scene with 0.55 but keeps a sun strength of 1.1.
        scene.sunStrength = intensity;
        scene.sunSize = 0.04f;
        scene.sunHardness = 0.8f;
        scene.sunBloomStrength = 0.5f;
        scene.sunBloomSize = 0.2f;
        scene.sunRotationOffset = 0f;
        return scene;
    }

    /// <summary>
    /// Scales only the colour channels, so dimming does not make a colour more transparent.
    /// </summary>
    private static Color Dim(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static Color Mix(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, (a.A + b.A) / 2f);
}
