/*
 * Switches parts of a test scene and of the rendering on and off so that their cost can be
 * compared. Start puts the quality settings into a known state that matches the initial values of
 * lightMode and hdrOn's neighbours, and collects the lights and the colour grading that later
 * toggles act on. The toggles for lights, day cycle, HDR and colour grading also write their new
 * state on the selected button, while those for scene parts only flip the node. Each toggle ends
 * by resetting the frame-rate statistics, so that figures from before and after do not mix.
 */
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>
/// A developer panel of the rendering test scenes: each button switches a part of the scene or of the rendering on or
/// off, writes the new state on its own label and resets the frame-rate statistics, so that the cost of each part can
/// be read off the frame-rate display.
/// </summary>
public sealed class MaterialDebugger : Component
{
    public SceneObject? trees;
    public SceneObject? terrain;
    public SceneObject? water;
    public SceneObject? characters;
    public SceneObject? structures;
    public PostProcessVolume? volume;
    public FPSDisplay? fpsDisplay;

    /// <summary>
    /// Filled once in Start, so lights added to the scene later are not switched.
    /// </summary>
    private readonly List<Light> lights = [];
    private PostProcessEffectSettings? colorGrading;

    public LightMode lightMode { get; private set; } = LightMode.High;

    /// <summary>
    /// Starts as true without reading the camera, and flips even when there is no main camera.
    /// </summary>
    public bool hdrOn { get; private set; } = true;

    public void ToggleLights()
    {
        var quality = QualitySettings.Current;
        // Each press moves one step: High to Low to Off and back to High.
        switch (lightMode)
        {
            case LightMode.High:
                lightMode = LightMode.Low;
                // With no pixel lights allowed, the lights stay on but are cheaper; the next step
                // turns them off.
                quality.PixelLightCount = 0;
                SetLabel("LIGHTS\nLOW\n(vertex)");
                break;
            case LightMode.Low:
                lightMode = LightMode.Off;
                SetPointLights(false);
                SetLabel("LIGHTS\nOFF");
                break;
            default:
                lightMode = LightMode.High;
                // Undoes both earlier steps: the pixel light count goes back to the 2 that Start
                // sets, and the lights disabled in Off come on again.
                quality.PixelLightCount = 2;
                SetPointLights(true);
                SetLabel("LIGHTS\nHIGH\n(pixel)");
                break;
        }

        ResetTracking();
    }

    public void ToggleDaycycle()
    {
        if (LightingManager.Instance is { } lighting)
        {
            // Only these two modes are swapped; any other mode and its label stay as they are.
            switch (lighting.GetDayCycleMode())
            {
                case DayCycleMode.ScaledTime:
                    lighting.SetDayCycleMode(DayCycleMode.Off);
                    SetLabel("DAYCYCLE\nOFF");
                    break;
                case DayCycleMode.Off:
                    lighting.SetDayCycleMode(DayCycleMode.ScaledTime);
                    SetLabel("DAYCYCLE\nON");
                    break;
            }
        }

        ResetTracking();
    }

    public void ToggleHDR()
    {
        hdrOn = !hdrOn;
        if (Camera.Main is { } main)
        {
            main.AllowHdr = hdrOn;
        }

        SetLabel("HDR\n" + (hdrOn ? "ON" : "OFF"));
        ResetTracking();
    }

    public void ToggleColorGrading()
    {
        // Stays null when the volume, its profile or the grading is missing; the press then only
        // resets the statistics.
        if (colorGrading is not null)
        {
            colorGrading.IsActive = !colorGrading.IsActive;
            SetLabel("COLOR\nGRADING\n" + (colorGrading.IsActive ? "ON" : "OFF"));
        }

        ResetTracking();
    }

    public void ToggleTrees() => Toggle(trees);

    public void ToggleTerrain() => Toggle(terrain);

    public void ToggleWater() => Toggle(water);

    public void ToggleCharacters() => Toggle(characters);

    public void ToggleStructures() => Toggle(structures);

    protected override void Start()
    {
        lights.AddRange(RenderingSystem.For(Engine).Lights);
        // Taken from the volume's profile once, so a profile assigned later is not seen.
        colorGrading = volume?.profile?.colorGrading;
        if (Lighting.MaterialManager.Instance is { } materials)
        {
            materials.worldShaderQuality = WorldShaderQuality.High;
        }

        var quality = QualitySettings.Current;
        // Matches the initial LightMode.High, so the first press of the lights button really is a
        // step down.
        quality.PixelLightCount = 2;
        quality.Shadows = true;
    }

    private void Toggle(SceneObject? node)
    {
        // Flips the node's own flag, so a node under an inactive parent changes state without
        // becoming visible.
        node?.SetActive(!node.ActiveSelf);
        ResetTracking();
    }

    private void SetPointLights(bool enabled)
    {
        foreach (var light in lights)
        {
            // Lights destroyed since Start are skipped, and directional lights stay on, so Off
            // still leaves the scene its main light.
            if (EngineObject.IsAlive(light) && light.Type != LightType.Directional)
            {
                light.Enabled = enabled;
            }
        }
    }

    // The label of the button that was pressed: the selected element's text.
    private static void SetLabel(string text)
    {
        // Relies on the pressed button being the selected element; with no selection or no label
        // below it, the text is dropped.
        if (EventSystem.Current?.CurrentSelected?.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private void ResetTracking() => fpsDisplay?.ResetTracking();
}
