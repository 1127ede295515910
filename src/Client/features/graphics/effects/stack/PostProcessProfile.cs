namespace Zorvikar.Client.Features.Graphics.Effects.Stack;

/// <summary>The effects a volume holds; each is present or absent, and active or not.</summary>
public sealed class PostProcessProfile
{
    public PostProcessEffectSettings? ambientOcclusion;

    public PostProcessEffectSettings? colorGrading;
}
