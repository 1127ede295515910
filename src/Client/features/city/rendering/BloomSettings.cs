/*
 * Plain mutable values with their starting defaults: blur and bloom both begin switched off, and
 * each has its own radius, resolution divider and iteration count, so tuning one leaves the other
 * unchanged.
 */
namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>The settings of the blur and bloom post effects.</summary>
public sealed class BloomSettings
{
    public bool BlurEnabled;
    public float BlurRadius = 0.0012f;
    public int BlurTextureResolutionDivider = 8;
    public int BlurIterations = 6;
    public bool BloomEnabled;
    public float BloomBlurRadius = 0.002f;
    public int BloomBlurTextureResolutionDivider = 4;
    public int BloomBlurIterations = 3;
    public int FilterTextureResolutionDivider = 1;
    public float BloomIntensity = 0.35f;
    public float BloomThreshold;
    public float BloomSoftThreshold;
    public bool BloomDebugView;
}
