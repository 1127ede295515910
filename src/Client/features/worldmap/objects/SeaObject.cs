using System.Numerics;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// Makes a floating prop ride the waves: each frame it is drawn, the wave shader's sum is worked out again on the
/// processor, lifting the prop above its parent and tilting it with the detail and wind waves.
/// </summary>
public sealed class SeaObject : Component
{
    public const float PI_2 = 1.5707964f;
    public const float PIx2 = 6.2831855f;

    private static readonly int TimeId = Shader.PropertyToId("_Time");

    public float waveStrength = 1f;
    public float buoyancy = 1f;
    public float pitchStrength = 1f;
    public float rollStrength = 1f;
    public Renderer? mainMeshRenderer;
    public SeaWaveProperties? seaWaveProperties;

    // Without a material manager the world is taken at scale 1: a scalar of 0 would put every prop on its parent.
    public float worldGlobalScalar = 1f;
    public float worldGlobalScalarInv = 1f;
    public bool isWorldLowQuality;
    public float windStrength;
    public float lastTy;

    /// <summary>Reads the world's scale and quality (on start) and the wind (every animated frame) from the material manager, through the session's lighting.</summary>
    public void GetMaterialGlobals(bool onUpdate)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetWorldMaterialGlobals() is not { } globals)
        {
            return;
        }

        windStrength = globals.WindStrength;
        if (onUpdate)
        {
            return;
        }

        worldGlobalScalar = globals.WorldScalar;
        worldGlobalScalarInv = globals.WorldScalar != 0f ? 1f / globals.WorldScalar : 0f;
        isWorldLowQuality = globals.LowQuality;
    }

    /// <summary>Lifts and tilts the prop for the shader's current time; a paused time (0) keeps the last one, so the prop holds still.</summary>
    public void GetWaveAdjustments()
    {
        if (seaWaveProperties is not { } waves)
        {
            return;
        }

        float t = Shader.GetGlobalVector(TimeId).Y;
        if (t == 0f)
        {
            t = lastTy;
        }
        else
        {
            lastTy = t;
        }

        float offset = (1f - buoyancy) * -0.5f;
        float height = GetWaveGlobalAdjustment(t, waves.globalWaveSpeed, waves.globalWaveStrength, offset);
        var position = Transform.Position;
        if (!isWorldLowQuality)
        {
            height += GetWaveAdjustment(t, waves.detailWaveSpeed, waves.detailWaveFrequencyX, waves.detailWaveFrequencyZ, waveStrength * waves.detailWaveStrength * 0.5f, offset, position);
            height += GetWaveAdjustment(t, waves.windWaveSpeed, waves.windWaveFrequencyX, waves.windWaveFrequencyZ, waves.windWaveStrength * waveStrength * windStrength * 0.5f, offset, position);
            if (pitchStrength > 0f || rollStrength > 0f)
            {
                var detail = GetWaveOrientation(t, waves.detailWaveSpeed, waves.detailWaveFrequencyX, waves.detailWaveFrequencyZ, (2f - buoyancy) * waves.detailWaveStrength * waveStrength, offset, position);
                var wind = GetWaveOrientation(t, waves.windWaveSpeed, waves.windWaveFrequencyX, waves.windWaveFrequencyZ, (2f - buoyancy) * waves.windWaveStrength * waveStrength * windStrength, offset, position);
                Transform.Rotation = Rotations.Euler(detail) * Rotations.Euler(wind);
            }
        }

        var parent = Transform.Parent?.Position ?? Vector3.Zero;
        Transform.Position = parent + (worldGlobalScalarInv * height * Transform.Up);
    }

    public float GetWaveGlobalAdjustment(float time, float speed, float strength, float offset) =>
        MathF.Sin((time + (offset * PIx2)) * speed) * 0.5f * (strength * waveStrength * 0.5f);

    public float GetWaveAdjustment(float time, float speed, float frequencyX, float frequencyZ, float strength, float offset, Vector3 position)
    {
        float phase = ((offset * PIx2) + time) * speed;
        return (MathF.Sin(phase + (worldGlobalScalar * position.X * frequencyX)) + MathF.Sin(phase + (worldGlobalScalar * position.Z * frequencyZ))) * 0.5f * strength;
    }

    /// <summary>Euler angles in degrees: a pitch from the wave along z and a roll from the wave along x.</summary>
    public Vector3 GetWaveOrientation(float time, float speed, float frequencyX, float frequencyZ, float strength, float offset, Vector3 position)
    {
        float phase = ((offset * PIx2) + time) * speed;
        return new Vector3(
            pitchStrength * MathF.Sin(phase + (worldGlobalScalar * position.Z * frequencyZ) - PI_2) * strength,
            0f,
            rollStrength * MathF.Sin(phase + (worldGlobalScalar * position.X * frequencyX) + PI_2) * strength);
    }

    protected override void Start() => GetMaterialGlobals(false);

    protected override void LateUpdate()
    {
        if (mainMeshRenderer is not null && mainMeshRenderer.IsVisible)
        {
            GetMaterialGlobals(true);
            GetWaveAdjustments();
        }
    }
}
