/*
 * Shows a weather blueprint in its authored shape. Init instantiates it once and then waits for
 * its textures, OnTexturesLoaded collects the particle systems and records the first one's
 * measurements, and UpdateWeather stretches those to the current screen. UpdateWeather depends on
 * what OnTexturesLoaded stored, so the calls must come in that order.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>Weather shown as authored: its particle systems are only scaled to the screen and faded, never tiled or moved.</summary>
public sealed class WeatherEffectSimple : WeatherEffect
{
    public override bool IsInitialized() => particlesInstance is not null && !isWaitingOnTextures;

    public override void Init(Transform particlesTransform)
    {
        if (particlesInstance is null && particlesBlueprint is not null)
        {
            particlesInstance = particlesBlueprint.Instantiate(particlesTransform.SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
        }

        WaitForMaterialTextures();
    }

    public override void OnTexturesLoaded()
    {
        if (particlesInstance is null)
        {
            return;
        }

        var systems = new List<ParticleSystem>();
        particlesInstance.GetComponentsInChildren(systems, true);
        particles = [.. systems];
        if (systems.Count > 0)
        {
            // The first system's values stand for the whole effect: UpdateWeather passes one scale
            // and one position for the entire list. With no systems, the earlier values stay.
            authored = (systems[0].BoxSize, systems[0].ShapePosition, systems[0].StartLifetime.Min, systems[0].StartSpeed.Min);
        }

        GetMaterials(systems);
    }

    public override void UpdateWeather(Vector3 camOffset, float aspect, float emissionScale)
    {
        // Only X is stretched: at twice ParticleDefaultAspect, a is 2, which doubles the authored
        // width and X offset. Starting from the authored values keeps repeated calls from
        // compounding.
        var a = aspect / ParticleDefaultAspect;
        ScaleParticles(particles, new Vector3(a * authored.Scale.X, authored.Scale.Y, authored.Scale.Z), new Vector3(a * authored.Position.X, authored.Position.Y, authored.Position.Z));
        ScaleParticlesEmission(particles, emissionScale);
    }

    public override void Enable()
    {
        if (particlesInstance is { ActiveSelf: false } instance)
        {
            instance.SetActive(true);
        }

        FadeOutMaterials(true, false);
    }

    public override void Disable()
    {
        if (particlesInstance is { ActiveSelf: true } instance)
        {
            instance.SetActive(false);
        }

        FadeOutMaterials(true, false);
    }

    public override bool DoSetPosition() => false;

    protected override SceneObject? ParticleRoot() => particlesInstance;
}
