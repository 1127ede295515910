using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>The weather shown under one view's camera.</summary>
public sealed partial class WeatherEffectManager : Component
{
    /// <summary>The kinds of weather; the first five have an effect, <c>Wet</c> only wets the world.</summary>
    public enum WeatherType
    {
        Rain = 0,
        RainStorm = 1,
        Snow = 2,
        Ash = 3,
        Sand = 4,
        Wet = 5,
        Default = 6,
        None = 7,
    }

    public WeatherType weatherType = WeatherType.None;

    /// <summary>Whether the kind wets the world (rain strength and wetness rise).</summary>
    public static bool IsWet(WeatherType type) => type is WeatherType.Rain or WeatherType.RainStorm or WeatherType.Snow or WeatherType.Wet;

    public void SetWeather(WeatherType type, bool instant, bool isRegion, bool force) => weatherType = type;
}
