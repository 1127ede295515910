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
}
