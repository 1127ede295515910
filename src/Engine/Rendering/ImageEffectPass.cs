namespace Zorvikar.Engine.Rendering;

/// <summary>The passes of the image-effect shader.</summary>
public static class ImageEffectPass
{
    public const int Copy = 0;
    public const int Fxaa = 1;
    public const int Vignette = 2;
    public const int BloomThreshold = 3;
    public const int BlurHorizontal = 4;
    public const int BlurVertical = 5;
    public const int BloomCombine = 6;
    public const int Tint = 7;

    /// <summary>Darkens towards the corners from "_VRadius" over "_VSoft".</summary>
    public const int VignetteRadius = 8;

    /// <summary>Keeps what is above a soft threshold ("_ValuesCombined": threshold, threshold − knee, 2 × knee, 0.25 / knee), times "_Intensity".</summary>
    public const int SoftThreshold = 9;

    /// <summary>Blurs along "_Dir" (texels).</summary>
    public const int DirectionalBlur = 10;

    /// <summary>Adds "_FilteredTex".</summary>
    public const int AddFiltered = 11;

    /// <summary>Writes each covered pixel's own coordinate, packed, and "none" elsewhere.</summary>
    public const int NearestPointInit = 12;

    /// <summary>Takes the nearest point among the eight neighbours "_StepWidth" pixels away and itself.</summary>
    public const int NearestPointFlood = 13;

    /// <summary>Draws "_OutlineColor" where the nearest point lies within "_OutlineWidth" pixels, skipping covered pixels.</summary>
    public const int NearestPointOutline = 14;

    /// <summary>
    /// True for the passes drawn over what their target holds (the outline over the camera's image); every other pass
    /// writes its pixels as they are, which a pass that packs data into the alpha channel needs.
    /// </summary>
    public static bool Blends(int programPass) => programPass == NearestPointOutline;
}
