namespace Zorvikar.Engine.Rendering;

/// <summary>The few uber-shaders the backends carry; every named shader runs one of them with its keywords.</summary>
public enum ShaderProgram
{
    /// <summary>
    /// Lit by the sun, four more lights, the ambient gradient and fog; vertex colours (or a tinted colour mask) and a
    /// main texture, and a dissolve by "_DissolveStrength" (0 whole, 1 gone) whose edge glows "_DissolveColor".
    /// </summary>
    Lit,

    /// <summary>
    /// Colour and texture only, with fog, and the lit program's dissolve. Both programs darken and hatch what is drawn
    /// with "_NoSupply" 1 (territory that gets no supply).
    /// </summary>
    Unlit,

    /// <summary>Camera-facing particle quads, blended, with vertex colours.</summary>
    Particles,

    /// <summary>The gradient sky drawn on the sky dome.</summary>
    Sky,

    /// <summary>Depth from the sun, packed into the colour channels of the shadow map.</summary>
    ShadowCaster,

    /// <summary>Full-screen passes: copy, FXAA, vignette, bloom (threshold, blur, combine) and blur.</summary>
    ImageEffect,
}
