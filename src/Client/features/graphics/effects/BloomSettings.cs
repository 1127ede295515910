namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>The parameters of every bloom effect: the bright pass, its blur, and an optional blur of the whole image.</summary>
public sealed class BloomSettings
{
    public bool BlurEnabled;
    public float BlurRadius = 1f;
    public float BlurTextureResolutionDivider = 2f;
    public int BlurIterations = 2;
    public bool BloomEnabled = true;
    public float BloomBlurRadius = 1.5f;
    public float BloomBlurTextureResolutionDivider = 2f;
    public int BloomBlurIterations = 4;
    public float FilterTextureResolutionDivider = 2f;
    public float BloomIntensity = 1f;
    public float BloomThreshold = 0.8f;
    public float BloomSoftThreshold = 0.5f;
    public bool BloomDebugView;
}
