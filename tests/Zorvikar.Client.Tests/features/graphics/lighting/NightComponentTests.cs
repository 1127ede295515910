/*
 * Checks that components tied to the day cycle follow the hour: renderers, lights, particles and a
 * material slot switch between day and night, and a demo moves the time itself. xUnit builds a
 * fresh instance per test, so no test sees another's LightingScene. The constructor fixes that
 * scene at 22:00, so components wake in their night state, and SetHour then drives the manager to
 * noon or back. Components with fields to fill sit on a deactivated node until the fields are set,
 * because activation is when they first apply the current hour.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

public sealed class NightComponentTests : IDisposable
{
    private readonly LightingScene scene = new();

    /// <summary>
    /// The stored time is in minutes, 22 * 60 = 1320 for 22:00, whereas SetHour passes hours.
    /// </summary>
    public NightComponentTests() => scene.Store(DayCycleMode.FixedTime, 22 * 60);

    public void Dispose() => scene.Dispose();

    private void SetHour(float hour) => scene.Manager.UpdateProgress(hour, true);

    [Fact]
    public void A_toggle_follows_night_mode_while_active_and_catches_up_across_a_deactivation()
    {
        var node = new SceneObject("Window light");
        var renderer = node.AddComponent<MeshRenderer>();
        node.AddComponent<DayCycleNightObjectToggle>();
        Assert.True(renderer.Enabled);

        SetHour(12f);
        Assert.False(renderer.Enabled);

        // Night falls while the node is inactive, so the renderer must keep its noon state until
        // reactivation alone brings it up to date.
        node.SetActive(false);
        SetHour(23f);
        Assert.False(renderer.Enabled);
        node.SetActive(true);
        Assert.True(renderer.Enabled);
    }

    [Fact]
    public void A_targets_toggle_skips_an_empty_entry_and_switches_the_rest()
    {
        var light = new SceneObject("Lamp").AddComponent<Light>();
        var mesh = new SceneObject("Glow").AddComponent<MeshRenderer>();
        var fire = new SceneObject("Fire").AddComponent<ParticleSystem>();
        var node = new SceneObject("Street");
        node.SetActive(false);
        var toggle = node.AddComponent<DayCycleNightObjectTargetsToggle>();
        // The null comes first here and last in the particle list, so a loop that stops or throws
        // at an empty entry fails either way.
        toggle.targetLights.AddRange([null, light]);
        toggle.targetMeshes.Add(mesh);
        toggle.targetParticleSystems.AddRange([fire, null]);
        node.SetActive(true);
        Assert.True(light.Enabled && mesh.Enabled && fire.IsEmitting);

        SetHour(12f);

        Assert.False(light.Enabled || mesh.Enabled || fire.IsEmitting);
    }

    [Fact]
    public void A_material_swap_changes_only_its_slot()
    {
        var shader = Shader.Find("Zorvikar/Lit")!;
        var (first, day, night) = (new Material(shader, "First"), new Material(shader, "Day"), new Material(shader, "Night"));
        var node = new SceneObject("House");
        node.SetActive(false);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [first, day];
        var swap = node.AddComponent<DayCycleNightMaterialSwap>();
        swap.meshRenderer = renderer;
        swap.materialIndex = 1;
        swap.dayMaterial = day;
        swap.nightMaterial = night;

        node.SetActive(true);
        Assert.Equal([first, night], renderer.SharedMaterials);

        SetHour(12f);
        Assert.Equal([first, day], renderer.SharedMaterials);
    }

    [Fact]
    public void The_demo_at_double_speed_from_half_past_eleven_wraps_to_half_past_midnight()
    {
        var node = new SceneObject("Demo");
        node.SetActive(false);
        var demo = node.AddComponent<DayCycleDemo>();
        demo.dayCycleSpeed = 2f;
        demo.progress = 23.5f;
        node.SetActive(true);

        // Half a second at speed 2 adds one hour: 23.5 + 0.5 * 2 = 24.5, which wraps to 0.5.
        scene.Engine.Step(0.5);

        Assert.Equal(0.5f, demo.progress, 4);
        Assert.Equal(0.5f, scene.Manager.progress, 4);
        Assert.Equal(DayCycleMode.FixedTime, scene.Lighting.GetDayCycleMode());
    }
}
