/*
 * Carries a weather choice into the scene as effects, ground wetness and lightning. SetWeather is
 * the entry point: it informs the view weather managers, replaces the wetness routine and starts
 * or stops the lightning routine. BlendWetness moves wetnessLevel towards 0 or 1 and publishes it
 * to shaders, while LightningLoop waits a random gap and calls Strike. The flash light's Enabled
 * state doubles as the sign that lightning is on, so light and loop must be switched together.
 */
using System.Collections;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class LightingManager
{
    private static readonly int WorldWetnessStrengthId = Shader.PropertyToId("_WorldWetnessStrength");
    private static readonly WaitForSeconds WaitForWetnessTick = new(WetnessBlendTickTime);

    /// <summary>Whether a lightning loop is running.</summary>
    public bool IsLightningActive => lightningStrikeRoutine is { IsRunning: true };

    /// <summary>Sets the weather under every view camera, blends the wetness towards it and starts or stops lightning.</summary>
    public void SetWeather(WeatherEffectManager.WeatherType weatherType, bool doLightingStrike, bool instant, bool isRegion)
    {
        worldWeatherManager?.SetWeather(weatherType, instant, isRegion, false);
        baseWeatherManager?.SetWeather(weatherType, instant, isRegion, false);
        minigameBattleWeatherManager?.SetWeather(weatherType, instant, isRegion, false);

        // Two blends would pull wetnessLevel in different directions, so the old one stops first.
        // The new one continues from the level already reached.
        if (blendWetnessCadence is not null)
        {
            StopRoutine(blendWetnessCadence);
        }

        blendWetnessCadence = StartRoutine(BlendWetness(weatherType, instant));

        var flash = worldLightningFlash;
        // A flash whose object is inactive counts as off even if the light itself is enabled. A
        // later request then starts a new loop, whereas a request during active lightning leaves
        // the loop and its timing alone.
        var flashOn = flash is not null && EngineObject.IsAlive(flash) && flash.SceneObject.ActiveInHierarchy && flash.Enabled;
        if (doLightingStrike)
        {
            if (!flashOn && flash is not null && EngineObject.IsAlive(flash))
            {
                flash.Enabled = true;
                // Keeps the enabled light dark until the first strike raises it.
                flash.Intensity = 0f;
                if (lightningStrikeRoutine is not null)
                {
                    StopRoutine(lightningStrikeRoutine);
                }

                lightningStrikeRoutine = StartRoutine(LightningLoop());
            }
        }
        else if (flashOn)
        {
            flash!.Enabled = false;
            if (lightningStrikeRoutine is not null)
            {
                StopRoutine(lightningStrikeRoutine);
                lightningStrikeRoutine = null;
            }
        }
    }

    /// <summary>
    /// Wetting is twice as fast as drying: from 0 to 1 takes about 50 steps of 0.25 seconds, or
    /// 12.5 seconds, and the way back about 100 steps, or 25 seconds. A level already at its target
    /// ends the routine without a write.
    /// </summary>
    private IEnumerator BlendWetness(WeatherEffectManager.WeatherType weatherType, bool instant)
    {
        var wet = WeatherEffectManager.IsWet(weatherType);
        if (instant)
        {
            SetWetness(wet ? 1f : 0f);
            yield break;
        }

        while (wet ? wetnessLevel < 1f : wetnessLevel > 0f)
        {
            SetWetness(Math.Clamp(wet ? wetnessLevel + WetnessBlendTickAmountIn : wetnessLevel - WetnessBlendTickAmountOut, 0f, 1f));
            yield return WaitForWetnessTick;
        }
    }

    private void SetWetness(float level)
    {
        // Float steps of 0.02 and 0.01 would end a hair short of the ends; snap them so the blend stops exactly there.
        wetnessLevel = level > 0.9999f ? 1f : level < 0.0001f ? 0f : level;
        Shader.SetGlobalFloat(WorldWetnessStrengthId, wetnessLevel);
    }

    /// <summary>
    /// Waits before striking, so the first flash comes 3 to 12 seconds after the start. The loop
    /// has no exit of its own and runs until its routine is stopped.
    /// </summary>
    private IEnumerator LightningLoop()
    {
        while (true)
        {
            yield return new WaitForSeconds(LightingEnvironment.Range(LightingStrikeGapMin, LightingStrikeGapMax));
            Strike();
        }
    }

    /// <summary>One flash: turned by its strength, one of three intensity shapes, then thunder as loud as the flash.</summary>
    private void Strike()
    {
        if (worldLightningFlash is not { } flash || !EngineObject.IsAlive(flash))
        {
            return;
        }

        // Serves as both peak intensity and tilt: a strength of 2 peaks at 2 and pitches the light
        // by 20 degrees.
        var s = LightingEnvironment.Range(1f, 4f);
        flash.Transform.LocalEulerAngles = new System.Numerics.Vector3(s * 10f, LightingEnvironment.Range(0f, 360f), 0f);
        // Below 0.33 the flash opens at its peak; otherwise it flickers up to it, and from 0.67 on
        // it also gets an afterglow. With s = 2 and r = 0.7 the intensities run 0.8, 0.6, 2, 0.4,
        // 0.6 and 0, lasting 0.88 seconds in total.
        var r = (float)LightingEnvironment.Random.NextDouble();
        var sequence = Tweens.Sequence();
        if (r < 0.33f)
        {
            AppendIntensity(sequence, flash, s, LightingTimeQuick);
            AppendIntensity(sequence, flash, 0.4f * s, LightingTimeQuick);
            AppendIntensity(sequence, flash, 0.6f * s, LightingTimeQuick);
        }
        else
        {
            AppendIntensity(sequence, flash, 0.4f * s, LightingTimeQuick);
            AppendIntensity(sequence, flash, 0.3f * s, LightingTimeQuick);
            AppendIntensity(sequence, flash, s, LightingTimeQuick);
            if (r >= 0.67f)
            {
                AppendIntensity(sequence, flash, 0.2f * s, LightingTimeSlow);
                AppendIntensity(sequence, flash, 0.3f * s, LightingTimeQuick);
            }
        }

        AppendIntensity(sequence, flash, 0f, LightingTimeFade);
        sequence.SetLink(flash.SceneObject);
        sequence.Play();
        // Kept so that OnDestroy can kill a flash still in progress.
        lightningSequence = sequence;
        SoundManager.Instance?.PlayEffectThunderSequence(SoundUtils.RemapRange(s, 1f, 4f, 0.5f, 1f));
    }

    private static void AppendIntensity(Sequence sequence, Light flash, float intensity, float duration) =>
        sequence.Append(Tweens.To(() => flash.Intensity, v => flash.Intensity = v, intensity, duration));
}
