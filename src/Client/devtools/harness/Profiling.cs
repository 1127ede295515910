#if DEVTOOLS
using System.Numerics;
using Zorvikar.Client.Features.Graphics.Lighting;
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
    public FPSDisplay? fpsDisplay;
    public Camera? cam;
    public Vector3 cameraPos1;
    public Vector3 cameraPos2;
    public SceneObject? treesParent;
    public SceneObject? foliageParent;
    public SceneObject? structuresParent;
    public bool cameraToggle;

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
        SetPressedLabel(label + (parent.ActiveSelf ? "ON" : "OFF"));
    }

    private void ResetStatistics() => fpsDisplay?.ResetTracking();

    private static void SetPressedLabel(string text)
    {
        if (EventSystem.Current?.CurrentSelected?.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = text;
        }
    }
}
#endif
