/*
 * Creates the shaders' global keywords once and shares them as static handles, so that callers
 * switch a keyword through its field and the exact string the shaders know is written in one
 * place.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The global keywords the world shaders read.</summary>
public static class WorldShaderKeywords
{
    public static readonly GlobalKeyword HighQuality = GlobalKeyword.Create("WORLD_SHADER_HIGH_QUALITY");
    public static readonly GlobalKeyword MediumQuality = GlobalKeyword.Create("WORLD_SHADER_MEDIUM_QUALITY");
    public static readonly GlobalKeyword Depth = GlobalKeyword.Create("WORLD_SHADER_DEPTH");
    public static readonly GlobalKeyword NightOn = GlobalKeyword.Create("WORLD_SHADER_NIGHT_ON");
    public static readonly GlobalKeyword CityGridEditMode = GlobalKeyword.Create("CITYGRIDEDITMODE");
}
