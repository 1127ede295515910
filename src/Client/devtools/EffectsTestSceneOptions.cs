namespace Zorvikar.Client.Devtools;

/// <summary>Which image effects and outlines the effects test scene's camera runs, and whether a transition covers it.</summary>
public sealed record EffectsTestSceneOptions(bool Fxaa = false, bool Vignette = false, bool Bloom = false, bool Outlines = false, bool Covered = false)
{
    public static EffectsTestSceneOptions Plain { get; } = new();

    public static EffectsTestSceneOptions All { get; } = new(Fxaa: true, Vignette: true, Bloom: true, Outlines: true);
}
