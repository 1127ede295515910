using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>The status marks a city structure shows over itself, behind one status button.</summary>
public partial class StructureStatusCanvas : Component
{
    /// <summary>The world-space canvas; its camera is the city camera.</summary>
    public Canvas? canvas;
    public GraphicRaycaster? raycaster;
    public SceneObject? statusButton;

    private StructureInstance? instance;

    public StructureInstance? GetStructureInstance() => instance;

    /// <summary>Binds the canvas to the instance (and so its structure) and refreshes it.</summary>
    public void SetStructure(StructureInstance? instance)
    {
        this.instance = instance;
        UpdateCanvas();
    }

    /// <summary>Shows the status button while the structure has something to show and is not selected.</summary>
    public void UpdateCanvas()
    {
        if (!EngineObject.IsAlive(instance))
        {
            return;
        }

        statusButton?.SetActive(!instance!.IsSelected() && StructureCanvasController.HasStatus(instance));
    }

    public void DisableStatus() => statusButton?.SetActive(false);

    public void SetRaycastEnabled(bool enabled)
    {
        if (raycaster is not null)
        {
            raycaster.Enabled = enabled;
        }

        if (enabled)
        {
            UpdateCanvas();
        }
    }

    public bool IsRaycastEnabled() => raycaster?.Enabled ?? false;
}
