namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>An entry of the lighting manager's preset table.</summary>
public readonly record struct LightingWeatherDefine(string key, LightingWeatherObject obj);
