/*
 * Turns the current position in the day into what is drawn: UpdateLight fetches the preset's
 * values for the segment, mixes in the previous look while a preset blend runs, then writes sun,
 * ambient light, sky, clear colour, fog and shader globals. It relies on the segment indices and
 * progress set by UpdateSegment and on the blend state that SetActive and its tween advance. Only
 * the sun's rotation and sky offset can glide between updates, through tweens that an instant
 * update kills first.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class DayCycle
{
    private static readonly int SunRotationOffsetId = Shader.PropertyToId("_SunRotationOffset");

    /// <summary>The sun's rotation for the current position in the day (or the preset's fixed one).</summary>
    public Vector3 CurrentLightRotation => activeDayCycleObject is { isFixedLightRotation: true } fixedPreset
        ? new Vector3(fixedPreset.fixedLightRotation.X, fixedPreset.fixedLightRotation.Y, 0f)
        : GetLightRotation(currentSegmentIndex, nextSegmentIndex, Math.Clamp(currentSegmentProgress, 0f, 1f));

    /// <summary>Applies the values for the current position in the day, through a running preset blend.</summary>
    public void UpdateLight(bool instant)
    {
        // A pause alone does not stop the update: SetActive pauses the day while it blends, and
        // its tween must still get through. The index is -1 until UpdateSegment has run once.
        if ((pauseDaycycle && blendProgress >= 1f) || activeDayCycleObject is null || currentSegmentIndex < 0)
        {
            return;
        }

        activeDayCycleObject.GetBlendScene(ref activeBlendScene, currentSegmentIndex, nextSegmentIndex, currentSegmentProgress);
        if (blendProgress < 1f)
        {
            // The fetched values are both the goal and the target; each is read before it is
            // overwritten, and the starting look stays untouched in previousBlendScene.
            BlendScenes(activeBlendScene, previousBlendScene, activeBlendScene, blendProgress);
        }

        var scene = activeBlendScene;
        var sky = SkyMaterial;
        if (sunLight is not null && Zorvikar.Engine.EngineObject.IsAlive(sunLight))
        {
            ApplySun(scene, sky, instant);
        }

        // The result is stored back, so each call closes a share of the remaining gap rather than
        // of the whole one: from 1 towards 0.5, progress 0.1 and then 0.2 gives 0.95 and then
        // 0.86.
        previousAmbienceTint = blendProgress < 1f ? DayCycleValues.Lerp(previousAmbienceTint, activeAmbienceTint, blendProgress) : activeAmbienceTint;
        var tint = previousAmbienceTint;
        var render = RenderSettings.Current;
        render.AmbientSkyColor = scene.ambientSkyColor;
        render.AmbientEquatorColor = Towards(scene.ambientEquatorColor, tint, AmbientEquatorBlendFactor);
        render.AmbientGroundColor = scene.ambientGroundColor * tint;

        var ground = Towards(scene.skyGround, tint, AmbientSkyGroundBlendFactor);
        if (sky is not null)
        {
            WriteSky(sky, scene, ground);
        }

        render.SkyTopColor = scene.skyTop;
        render.SkyHorizonColor = scene.skyHorizon;
        render.SkyBottomColor = ground;

        // Each channel is raised to at least the near-black floor, so a ground of (0, 0.005, 0.2)
        // clears to (0.01, 0.01, 0.2); alpha ends up at 1 or more.
        var clear = new Color(MathF.Max(ground.R, NearBlack.R), MathF.Max(ground.G, NearBlack.G), MathF.Max(ground.B, NearBlack.B), MathF.Max(ground.A, NearBlack.A));
        if (CameraManager.Instance is { } cameras)
        {
            cameras.SetDaycycleBackgroundColor(clear);
        }
        else if (Camera.Main is { } main)
        {
            main.BackgroundColor = clear;
        }

        MaterialManager.Instance?.UpdateSky(scene.skyTop, scene.skyMiddle, scene.skyBottom, scene.skyHorizon, ground);
        ApplyFog(render, scene);
        Shader.SetGlobalFloat(WorldCloudCoverageId, scene.cloudThickness);
        Shader.SetGlobalFloat(WorldSeaPenetrationLevelId, GetSeaPenetration(currentSegmentIndex, nextSegmentIndex, currentSegmentProgress));
        MaterialManager.Instance?.SetWindStrength(scene.windStrength);
    }

    /// <summary>E + (E × T − E) × factor: the colour moved part of the way to its tinted self.</summary>
    public static Color Towards(Color value, Color tint, float factor)
    {
        // With value 0.8, tint 0.5 and factor 0.5, the tinted 0.4 is met halfway at 0.6; a white
        // tint changes nothing.
        var tinted = value * tint;
        return new Color(value.R + (tinted.R - value.R) * factor, value.G + (tinted.G - value.G) * factor,
            value.B + (tinted.B - value.B) * factor, value.A + (tinted.A - value.A) * factor);
    }

    private void ApplySun(DayCycleScene scene, Material? sky, bool instant)
    {
        var sun = sunLight!;
        // The angle follows the hour or the preset's fixed value and is not blended between
        // presets, unlike the offset and colour taken from the scene.
        var rotation = CurrentLightRotation;
        if (instant)
        {
            // Glides still running would overwrite the values set here on their next step.
            lightRotationTween?.Kill();
            sunRotationOffsetTween?.Kill();
            sky?.SetFloat(SunRotationOffsetId, scene.sunRotationOffset);
            sun.UpdateLightColor(scene.lightColor, scene.lightIntensity);
            sun.UpdateLightRotation(rotation);
            return;
        }

        GlideSun(sun, sky, rotation, scene.sunRotationOffset);
        sun.UpdateLightColor(scene.lightColor, scene.lightIntensity);
    }

    /// <summary>
    /// Starts the sun's glides to the new rotation and sky offset. Kept apart from <see cref="ApplySun"/>, so that the
    /// closure its tweens capture is only allocated when a glide starts, never on an instant update.
    /// </summary>
    private void GlideSun(LightingSunLight sun, Material? sky, Vector3 rotation, float sunRotationOffset)
    {
        var transform = sun.Transform;
        // The glide starts from wherever the sun stands now and is linked to its object; colour
        // and intensity do not glide but are set at once by ApplySun.
        lightRotationTween = Tweens.To(() => transform.Rotation, v =>
        {
            transform.Rotation = v;
            sun.OnUpdateLightRotation();
        }, Rotations.Euler(rotation), LightingDefines.UpdateTickTime).SetEase(Ease.Linear).SetLink(sun.SceneObject);
        if (sky is not null)
        {
            sunRotationOffsetTween = Tweens.To(() => sky.GetFloat(SunRotationOffsetId), v => sky.SetFloat(SunRotationOffsetId, v), sunRotationOffset, LightingDefines.UpdateTickTime)
                .SetEase(Ease.Linear);
        }
    }

    private void ApplyFog(RenderSettings render, DayCycleScene scene)
    {
        if (blendProgress < 1f)
        {
            // Like the ambience tint, the colour moves on from its last value, which
            // ApplyFogSettings resets to the colour in effect.
            fogBlendColor = DayCycleValues.Lerp(fogBlendColor, scene.fogColor, blendProgress);
            render.FogColor = fogBlendColor;
            if (scene.fogSettings is { } fog)
            {
                render.FogMode = fog.fogMode;
                render.FogDensity = fog.fogDensity;
                render.FogStartDistance = fog.fogStartDistance;
                render.FogEndDistance = fog.fogEndDistance;
            }
        }
        else
        {
            // Outside a blend only the colour is written; it is also kept as the starting point of
            // the next blend.
            fogBlendColor = scene.fogColor;
            render.FogColor = fogBlendColor;
        }
    }

    private static void WriteSky(Material sky, DayCycleScene scene, Color ground)
    {
        sky.SetColor("_SkyTop", scene.skyTop);
        sky.SetColor("_SkyMid", scene.skyMiddle);
        sky.SetColor("_SkyBottom", scene.skyBottom);
        sky.SetColor("_SkyHorizon", scene.skyHorizon);
        // The ground is passed in already tinted; scene.skyGround is the raw colour.
        sky.SetColor("_Ground", ground);
        sky.SetColor("_CloudsColor", scene.cloudColor);
        sky.SetColor("_CloudsColorBottom", scene.cloudColorBottom);
        sky.SetColor("_CloudsColorScatter", scene.cloudScatterColor);
        sky.SetFloat("_CloudsThickness", scene.cloudThickness);
        sky.SetFloat("_StarsStrength", scene.starsStrength);
        sky.SetColor("_SunColor", scene.sunColor);
        sky.SetFloat("_SunStrength", scene.sunStrength);
        sky.SetFloat("_SunSize", scene.sunSize);
        sky.SetFloat("_SunHardness", scene.sunHardness);
        sky.SetFloat("_SunBloomStrength", scene.sunBloomStrength);
        sky.SetFloat("_SunBloomSize", scene.sunBloomSize);
    }
}
