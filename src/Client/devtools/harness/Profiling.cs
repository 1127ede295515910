#if DEVTOOLS
using System.Numerics;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Effects.Stack;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Devtools.Harness;

/// <summary>
/// The rendering test harness's buttons: each switches one rendering cost and restarts the frame-rate statistics, so
/// the average, lowest and highest rate describe the new setting only. The pressed button is the selected object;
/// its first label gets the new state.
/// </summary>
public sealed class Profiling : Component
{
    /// <summary>Mobile: the screen never sleeps, no v-sync, 120 frames a second; elsewhere 60 a second.</summary>
    public const int MobileFrameRate = 120;
    public const int DesktopFrameRate = 60;

    public bool overrideFramerate;
    public FPSDisplay? fpsDisplay;
    public PostProcessLayer? ppLayer;
    public Camera? cam;
    public Vector3 cameraPos1;
    public Vector3 cameraPos2;
    public SceneObject? treesParent;
    public SceneObject? foliageParent;
    public SceneObject? structuresParent;
    public bool cameraToggle;
    public bool shadowsOn = true;

    protected override void Awake()
    {
        if (!overrideFramerate)
        {
            return;
        }

        if (PlatformUtils.IsMobileBuild())
        {
            CoreLoadingScene.SleepTimeout = CoreLoadingScene.NeverSleep;
            QualitySettings.Current.VSyncCount = 0;
            QualitySettings.Current.TargetFrameRate = MobileFrameRate;
        }
        else
        {
            QualitySettings.Current.TargetFrameRate = DesktopFrameRate;
        }
    }

    public void ToggleCamera()
    {
        cameraToggle = !cameraToggle;
        if (cam != null)
        {
            cam.SceneObject.Transform.Position = cameraToggle ? cameraPos2 : cameraPos1;
        }
    }

    public void ToggleQuality()
    {
        if (MaterialManager.Instance is not { } materials)
        {
            return;
        }

        WorldShaderQuality quality = materials.worldShaderQuality;
        (WorldShaderQuality next, string? label) = quality switch
        {
            WorldShaderQuality.High => (WorldShaderQuality.Medium, "QUALITY\nMEDIUM"),
            WorldShaderQuality.Medium => (WorldShaderQuality.Low, "QUALITY\nLOW"),
            WorldShaderQuality.Low => (WorldShaderQuality.High, "QUALITY\nHIGH"),
            _ => (quality, null),
        };
        materials.SetShaderQuality(next);
        ResetStatistics();
        if (label != null)
        {
            SetPressedLabel(label);
        }
    }

    public void TogglePostProcessing()
    {
        if (ppLayer == null)
        {
            return;
        }

        ppLayer.Enabled = !ppLayer.Enabled;
        ResetStatistics();
        SetPressedLabel("POST\nPROCESS\n" + OnOff(ppLayer.Enabled));
    }

    public void ToggleShadows()
    {
        shadowsOn = !shadowsOn;
        QualitySettings.Current.Shadows = shadowsOn;
        ResetStatistics();
        SetPressedLabel("SHADOWS\n" + OnOff(shadowsOn));
    }

    /// <summary>Alpine, arid, desert, temperate, tropics and round again; the underground biome or none stays.</summary>
    public void CycleBiome()
    {
        if (CityTerrainManager.Instance is not { } terrain)
        {
            return;
        }

        (WorldDefines.Biome next, string? label) = terrain.biome switch
        {
            WorldDefines.Biome.Alpine => (WorldDefines.Biome.Arid, "BIOME\nARID"),
            WorldDefines.Biome.Arid => (WorldDefines.Biome.Desert, "BIOME\nDESERT"),
            WorldDefines.Biome.Desert => (WorldDefines.Biome.Temperate, "BIOME\nTEMPER"),
            WorldDefines.Biome.Temperate => (WorldDefines.Biome.Tropics, "BIOME\nTROPICS"),
            WorldDefines.Biome.Tropics => (WorldDefines.Biome.Alpine, "BIOME\nALPINE"),
            _ => (terrain.biome, null),
        };
        if (next != terrain.biome)
        {
            terrain.SetBiome(next);
        }

        ResetStatistics();
        if (label != null)
        {
            SetPressedLabel(label);
        }
    }

    /// <summary>Reloads the game at once, as a fatal desynchronisation would.</summary>
    public void Reload() => GameClient.GetManager()?.GetNetworkHandler().ThrowDesync(Error.FatalSyncError, true, null, null);

    public void ToggleTrees() => ToggleActive(treesParent, "TREES\n");

    public void ToggleFoliage() => ToggleActive(foliageParent, "FOLIAGE\n");

    public void ToggleStructures() => ToggleActive(structuresParent, "STRUCTS\n");

    private void ToggleActive(SceneObject? parent, string label)
    {
        if (parent == null)
        {
            return;
        }

        parent.SetActive(!parent.ActiveSelf);
        ResetStatistics();
        SetPressedLabel(label + OnOff(parent.ActiveSelf));
    }

    private void ResetStatistics() => fpsDisplay?.ResetTracking();

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static void SetPressedLabel(string text)
    {
        if (EventSystem.Current?.CurrentSelected?.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = text;
        }
    }
}
#endif
