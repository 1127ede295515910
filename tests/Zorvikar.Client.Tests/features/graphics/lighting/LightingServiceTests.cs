/*
 * Checks that features can reach the live lighting through the session's lighting service. Each
 * test runs with a lighting scene and a game manager whose session holds that service. One test
 * calls the service directly and compares its answers with the scene; the other lets a world map
 * sun copy the day's light, then takes the service away.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

/// <summary>The features reach the scene's lighting through the session's lighting service, which the lighting and graphics managers that live answer.</summary>
public sealed class LightingServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the engine and the lighting manager are up before the
    /// session is served.
    /// </summary>
    private readonly LightingScene scene = new();
    private readonly GameManager manager = LightingSession.Serve();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_view_puts_the_day_cycle_on_its_preset_and_back_and_reads_the_sun_and_the_shadow_distance()
    {
        ILightingService lighting = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()!;
        Assert.Null(lighting.GetDefaultShadowDistanceMax());
        Assert.True(lighting.HasLighting());

        lighting.SetLightingWeatherOverride(DayCycleOverrideDefines.DayCycle_Override_Carrier_Overview, true);
        Assert.Equal(DayCycleOverrideDefines.DayCycle_Override_Carrier_Overview, scene.Manager.overrideLightingWeather?.name);

        lighting.ClearLightingWeatherOverride(true);
        Assert.Null(scene.Manager.overrideLightingWeather);

        Assert.Same(scene.Sun.GetLight(), lighting.GetSunLight());
        var graphics = new SceneObject("Game Graphics").AddComponent<GameGraphicsManager>();
        graphics.defaultDistanceMax = 120f;
        // The same service object now returns the distance it had no answer for earlier, so it
        // looks for the graphics manager on each call and keeps no early null.
        Assert.Equal(120f, lighting.GetDefaultShadowDistanceMax());
    }

    [Fact]
    public void The_world_maps_light_takes_the_days_look_through_the_session_and_keeps_its_own_without_one()
    {
        var node = new SceneObject("World Map Sun");
        var light = node.AddComponent<Light>();
        node.AddComponent<WorldMapSun>();
        Light day = scene.Sun.GetLight()!;
        day.Color = Color.Red;
        scene.Engine.Step();

        Assert.Equal(Color.Red, light.Color);

        // The bare session offers no lighting service. The world map's light must then keep the
        // last colour it copied, red, and not follow the day's light to blue.
        Zorvikar.Client.Tests.Core.Fixtures.SessionStart.StartBare(manager);
        day.Color = Color.Blue;
        scene.Engine.Step();

        Assert.Equal(Color.Red, light.Color);
    }
}
