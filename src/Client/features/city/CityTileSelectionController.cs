using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The city's selection of tiles and structures; it holds the city camera's controller.</summary>
public sealed class CityTileSelectionController : Component
{
    private static CityTileSelectionController? instance;

    public static CityTileSelectionController? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>The city camera's controller.</summary>
    public ZorvikCameraController? controller { get; set; }

    /// <summary>The build or move preview on the grid, or null.</summary>
    public StructureInstance? PreviewStructure { get; set; }

    protected override void Awake()
    {
        if (Instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
