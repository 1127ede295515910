using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// The three wave layers of a body of water (a global swell, detail waves and wind waves) as the wave shader reads
/// them, held in one property block shared by every renderer of that water.
/// </summary>
public sealed class SeaWaveProperties
{
    private static readonly string[] PlainNames =
    [
        "_SeaGlobalWaveSpeed", "_SeaGlobalWaveStrength", "_SeaDetailWaveSpeed", "_SeaDetailWaveStrength",
        "_SeaDetailWaveFrequencyX", "_SeaDetailWaveFrequencyZ", "_SeaWindWaveSpeed", "_SeaWindWaveStrength",
        "_SeaWindWaveFrequencyX", "_SeaWindWaveFrequencyZ",
    ];

    private static readonly string[] BlendNames = [.. PlainNames.Select(name => name + "Blend")];

    // The strengths are the values a scalar multiplies.
    private static readonly bool[] IsStrength = [false, true, false, true, false, false, false, true, false, false];

    public Material? copyFromMaterial;
    public float globalWaveSpeed;
    public float globalWaveStrength;
    public float detailWaveSpeed;
    public float detailWaveStrength;
    public float detailWaveFrequencyX;
    public float detailWaveFrequencyZ;
    public float windWaveSpeed;
    public float windWaveStrength;
    public float windWaveFrequencyX;
    public float windWaveFrequencyZ;
    public MaterialPropertyBlock? propertyBlock;

    /// <summary>
    /// The shared block, made and filled on the first request; later requests get that same block whatever scalar or
    /// name set they pass, so every renderer of one asset draws the same waves.
    /// </summary>
    public MaterialPropertyBlock GetPropertyBlock(float scalar, bool isBlend)
    {
        if (propertyBlock is null)
        {
            propertyBlock = new MaterialPropertyBlock();
            UpdatePropertyBlock(scalar, isBlend);
        }

        return propertyBlock;
    }

    public void UpdatePropertyBlock(float scalar, bool isBlend)
    {
        if (propertyBlock is null)
        {
            return;
        }

        var names = isBlend ? BlendNames : PlainNames;
        var values = Values();
        for (int i = 0; i < names.Length; i++)
        {
            propertyBlock.SetFloat(names[i], IsStrength[i] ? values[i] * scalar : values[i]);
        }
    }

    /// <summary>Writes the values straight into a material, the strengths unscaled.</summary>
    public void ApplyToMaterial(Material material, bool isBlend)
    {
        var names = isBlend ? BlendNames : PlainNames;
        var values = Values();
        for (int i = 0; i < names.Length; i++)
        {
            material.SetFloat(names[i], values[i]);
        }
    }

    /// <summary>Reads every value from <see cref="copyFromMaterial"/> under the plain names, then forgets the material.</summary>
    public void CopyFromMaterial()
    {
        if (copyFromMaterial is not { } material)
        {
            return;
        }

        globalWaveSpeed = material.GetFloat(PlainNames[0]);
        globalWaveStrength = material.GetFloat(PlainNames[1]);
        detailWaveSpeed = material.GetFloat(PlainNames[2]);
        detailWaveStrength = material.GetFloat(PlainNames[3]);
        detailWaveFrequencyX = material.GetFloat(PlainNames[4]);
        detailWaveFrequencyZ = material.GetFloat(PlainNames[5]);
        windWaveSpeed = material.GetFloat(PlainNames[6]);
        windWaveStrength = material.GetFloat(PlainNames[7]);
        windWaveFrequencyX = material.GetFloat(PlainNames[8]);
        windWaveFrequencyZ = material.GetFloat(PlainNames[9]);
        copyFromMaterial = null;
    }

    /// <summary>Run after the asset was edited: an existing block follows under the plain names, then a material to copy is read.</summary>
    public void OnValidate()
    {
        UpdatePropertyBlock(1f, false);
        CopyFromMaterial();
    }

    private float[] Values() =>
    [
        globalWaveSpeed, globalWaveStrength, detailWaveSpeed, detailWaveStrength, detailWaveFrequencyX,
        detailWaveFrequencyZ, windWaveSpeed, windWaveStrength, windWaveFrequencyX, windWaveFrequencyZ,
    ];
}
