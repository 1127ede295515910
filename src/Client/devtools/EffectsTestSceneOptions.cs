namespace Zorvikar.Client.Devtools;

/// <summary>
/// Which image effects and outlines the effects test scene's camera runs, whether a transition covers it and whether
/// it carries the render harness (developer builds only).
/// </summary>
public sealed record EffectsTestSceneOptions(bool Fxaa = false, bool Vignette = false, bool Bloom = false, bool Outlines = false, bool Covered = false, bool Harness = false)
{
    public static EffectsTestSceneOptions Plain { get; } = new();

    public static EffectsTestSceneOptions All { get; } = new(Fxaa: true, Vignette: true, Bloom: true, Outlines: true);
}
