/*
 * Runs a whole world view rig and checks that its light and fog follow the day cycle. The first
 * test starts a separate city lighting manager, sets the hour by hand, steps a frame and compares
 * the map's sun with the city's. The second applies a fog preset and measures how much fog lies
 * over chosen points of the screen at two zoom levels. Both read the render settings of the rig's
 * own engine.
 */
using System.Numerics;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Tests.Features.WorldMap.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Tests.Features.WorldMap;

/// <summary>The world view under the day cycle: its sun, its fog and what its camera clears to.</summary>
public sealed class WorldMapLightTests : IDisposable
{
    private readonly WorldViewRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheMapsLightTakesTheColourStrengthAndDirectionTheDayCycleGivesTheCitysSunAtEachHour()
    {
        LightingManager lighting = StartLighting();
        // The sun registered in the render settings belongs to the map, while the day cycle drives
        // the city's light below. The test is about the first following the second.
        Light world = RenderingSystem.For(rig.Engine.Engine).Settings.Sun!;
        Light day = lighting.sunLight!.GetLight()!;

        var seen = new List<(Color Color, float Intensity)>();
        foreach (float hour in new[] { 12f, 2f })
        {
            lighting.UpdateDayCycleProgress(hour);
            // The hour is set first and a frame is run after it, so the map's sun has the chance
            // to take over the new values.
            rig.Engine.Step();

            Assert.Equal("World Sun", world.SceneObject.Name);
            Assert.Equal((day.Color, day.Intensity), (world.Color, world.Intensity));
            // A dot product near 1 means nearly the same rotation; 0.9999 allows a difference of
            // about 1.6 degrees.
            Assert.True(Quaternion.Dot(day.Transform.Rotation, world.Transform.Rotation) > 0.9999f, $"the map's sun turned otherwise at {hour}");
            seen.Add((world.Color, world.Intensity));
        }

        // Noon was added first and two o'clock at night second. This also shows that the values
        // really change with the hour and are not merely equal.
        Assert.True(seen[1].Intensity < seen[0].Intensity, "the night's sun is as strong as noon's");
    }

    [Fact]
    public void AtTheFarthestZoomTheFogSwallowsTheFarCornersOfTheViewLeavesItsMiddleClearAndTheCameraClearsToIt()
    {
        FogSettings fog = LightingPresets.CreateTable().Single(define => define.key == "Temperate").obj.baseDayCycle!.GetFogSettings(inBaseView: false);
        fog.Apply(false);
        RenderSettings settings = RenderingSystem.For(rig.Engine.Engine).Settings;
        // Set after the preset has been applied, so that this colour is the one the camera has to
        // pick up when it clears.
        settings.FogColor = new Color(0.7f, 0.82f, 0.92f);
        rig.Scene.Camera.SetCameraZoom(1f, false);
        rig.Engine.Step();

        Camera view = rig.Scene.Camera.SceneObject.GetComponent<Camera>()!;
        // Gives the share of fog at a screen point, from 0 to 1. It follows the ray to the ground
        // at height zero and places the distance between fog start and end: with a start of 100
        // and an end of 200, a point 150 away gives 0.5. The ray has to slope towards the ground.
        // Settings and camera are read on each call, so it can be used again after a zoom.
        float Fogged(float x, float y)
        {
            var ray = view.ScreenPointToRay(new Vector2(x, y));
            float along = -ray.Origin.Y / ray.Direction.Y;
            float distance = Vector3.Distance(view.Transform.Position, ray.Origin + (ray.Direction * along));
            return Math.Clamp((distance - settings.FogStartDistance) / (settings.FogEndDistance - settings.FogStartDistance), 0f, 1f);
        }

        float w = view.PixelWidth;
        float h = view.PixelHeight;
        float[] corners = [Fogged(0f, 0f), Fogged(w, 0f), Fogged(0f, h), Fogged(w, h)];
        Assert.Equal(FogMode.Linear, settings.FogMode);
        // The two most fogged corners are taken as the far ones, so the check does not depend on
        // which screen edge lies farther away.
        Assert.True(corners.OrderDescending().Take(2).All(f => f > 0.7f), $"the far corners are fogged {string.Join(", ", corners)}");
        Assert.True(Fogged(w / 2f, h / 2f) < 0.15f, $"the middle is fogged {Fogged(w / 2f, h / 2f)}");
        Assert.Equal(settings.FogColor, view.BackgroundColor);

        // Nearer, the whole view is clear.
        rig.Scene.Camera.SetCameraZoom(0.3f, false);
        rig.Engine.Step();
        // The share cannot be below zero, so a maximum of zero means that none of the four corners
        // has any fog.
        Assert.Equal(0f, new[] { Fogged(0f, 0f), Fogged(w, 0f), Fogged(0f, h), Fogged(w, h) }.Max());
    }

    // The day cycle as the city's view makes it, with its own sun, at a fixed hour.
    private LightingManager StartLighting()
    {
        var sun = new SceneObject("City Sun");
        sun.AddComponent<Light>();
        var node = new SceneObject("Lighting");
        // Inactive until the sun and the presets are assigned, so the manager wakes with both in
        // place.
        node.SetActive(false);
        var lighting = node.AddComponent<LightingManager>();
        lighting.sunLight = sun.AddComponent<LightingSunLight>();
        lighting.lightingWeatherDefines = LightingPresets.CreateTable();
        node.SetActive(true);
        rig.Engine.Step();
        rig.Engine.Step();
        // Keeps the hour where the test puts it, so stepping a frame does not move the day on.
        lighting.SetDayCycleMode(DayCycleMode.FixedTime);
        return lighting;
    }
}
