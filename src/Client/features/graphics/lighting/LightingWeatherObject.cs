using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>A lighting-weather preset: the clear-weather day cycle, an optional bad-weather one and the ambience tint.</summary>
public sealed class LightingWeatherObject
{
    public string name = "";
    public DayCycleObject? baseDayCycle;
    public DayCycleObject? weatherDayCycle;
    public Color ambienceTint = Color.White;
}
