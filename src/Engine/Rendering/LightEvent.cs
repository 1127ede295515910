namespace Zorvikar.Engine.Rendering;

/// <summary>Where in a light's shadow work its command lists run; the active target is then the light's shadow map.</summary>
public enum LightEvent
{
    /// <summary>After the sun's shadow casters are drawn into its map.</summary>
    AfterShadowMap,
}
