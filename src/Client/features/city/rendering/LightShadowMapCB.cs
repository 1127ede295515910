using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>
/// Publishes the sun's shadow map as "_DirectionalShadowMask" for the shaders that read it, for a directional light
/// that casts shadows; a point light or a light without shadows publishes nothing.
/// </summary>
public sealed class LightShadowMapCB : Component
{
    public const string ShadowMaskName = "_DirectionalShadowMask";

    public Light? dirLight;

    /// <summary>Whether the light qualifies and the mask is being published.</summary>
    public bool IsAttached { get; private set; }

    protected override void OnEnable()
    {
        dirLight = GetComponent<Light>();
        IsAttached = dirLight is { Type: LightType.Directional, Shadows: not LightShadows.None, ShadowStrength: > 0f };
    }

    // The shadow map is drawn while rendering, after the frame's updates: the mask of the last one drawn is published.
    protected override void LateUpdate()
    {
        if (IsAttached && RenderingSystem.Current.ShadowMap is { } shadowMap)
        {
            Shader.SetGlobalTexture(ShadowMaskName, shadowMap.ColorTexture);
        }
    }

    protected override void OnDisable() => IsAttached = false;
}
