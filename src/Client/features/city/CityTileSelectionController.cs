using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City;

/// <summary>
/// Turns taps on the city into its selection: a tap on a piece selects it, a tap on the selected piece bounces
/// it again, a tap on empty ground deselects. It holds the city camera's controller.
/// </summary>
public sealed class CityTileSelectionController : Component
{
    /// <summary>A release later than this after the press is a long press and never selects.</summary>
    public const float MaxTapSeconds = 1.0f;

    private static CityTileSelectionController? instance;

    private readonly CityTileSelection selection = new();

    // A selection ray reports at most three hits, into this one buffer.
    private readonly RaycastHit[] raycastHits = new RaycastHit[3];
    private double lastButtonDownTime;
    private bool keepSelection;

    /// <summary>The layers of the colliders that count as selectable.</summary>
    public int selectablesMask = LayerMask.DefaultRaycastLayers;

    public float raySelectionDistance = 5000f;

    /// <summary>Raised when something becomes selected, and when the selection empties.</summary>
    public event Action? onSelectStructureStart;

    public event Action? onSelectStructureEnd;

    /// <summary>Raised when the grid gets its first preview, and when its last preview goes.</summary>
    public event Action? onEditStructureStart;

    public event Action? onEditStructureEnd;

    public static CityTileSelectionController? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>The city camera's controller.</summary>
    public ZorvikCameraController? controller { get; set; }

    /// <summary>The primary build or move preview on the grid, or null.</summary>
    public StructureInstance? PreviewStructure { get; private set; }

    public bool HasPreviews() => PreviewStructure is not null;

    /// <summary>Makes the instance the one preview (none clears them), announcing when the grid starts or stops editing.</summary>
    public void SetPreviewStructure(StructureInstance? preview)
    {
        if (ReferenceEquals(PreviewStructure, preview))
        {
            return;
        }

        bool had = PreviewStructure is not null;
        PreviewStructure = preview;
        if (had && preview is null)
        {
            onEditStructureEnd?.Invoke();
        }
        else if (!had && preview is not null)
        {
            onEditStructureStart?.Invoke();
        }
    }

    public void ClearPreviewStructures() => SetPreviewStructure(null);

    public CityTileSelection Selection => selection;

    public ICurrentSelection GetCurrentSelection() => selection;

    public StructureInstance? GetSelectedInstance() => selection.GetSingleSelection();

    public void SelectStructure(StructureInstance structureInstance) =>
        selection.SelectTile(new GridCell(structureInstance.GetX(), structureInstance.GetY()), structureInstance);

    public void SelectStructure(GridCell coordinates, StructureInstance structureInstance) => selection.SelectTile(coordinates, structureInstance);

    public void ReselectCurrentSelection() => selection.Reselect();

    /// <summary>Empties the selection unless it is being kept (around a confirmation window).</summary>
    public void Deselect()
    {
        if (!keepSelection)
        {
            selection.Deselect();
        }
    }

    public void SetKeepSelection(bool keep) => keepSelection = keep;

    /// <summary>The tile under a world position on the ground.</summary>
    public static GridCell GetTile(float worldX, float worldZ)
    {
        int tileSize = CityTerrainManager.GetTileSize(10);
        return new GridCell((int)MathF.Floor(worldX / tileSize), (int)MathF.Floor(worldZ / tileSize));
    }

    /// <summary>A press that may become a tap.</summary>
    public void OnFireButtonDown() => lastButtonDownTime = Time.UnscaledTime;

    /// <summary>The release of a press that may be a tap, with the ray through the pointer.</summary>
    public void OnFireButtonUp(Ray ray)
    {
        if (Time.UnscaledTime - lastButtonDownTime > MaxTapSeconds)
        {
            return;
        }

        int count = Physics.RaycastNonAlloc(ray, raycastHits, raySelectionDistance, selectablesMask);
        if (GetStructureFromRaycasts(raycastHits, count) is not { } hit)
        {
            Deselect();
            return;
        }

        if (hit.Structure is { } structure && !hit.IsBlockedStructure && Player.GetCurrentHome() is { } home && home.IsInBlockedArea(structure))
        {
            return;
        }

        if (hit.IsDebris && hit.Structure?.IsUpgrading() == true)
        {
            return;
        }

        if (selection.HasStructureInstance(hit))
        {
            if (selection.HasMultipleSelection())
            {
                selection.Deselect();
            }
            else
            {
                selection.Reselect();
            }

            return;
        }

        var position = hit.Transform.Position;
        selection.SelectTile(GetTile(position.X, position.Z), hit);
    }

    /// <summary>
    /// The piece a tap picks among the ray's hits: with something selected the first other piece (so repeated
    /// taps cycle overlapping pieces), else the first piece outside a locked expansion area; an expansion blocker
    /// only when nothing else was hit.
    /// </summary>
    public StructureInstance? GetStructureFromRaycasts(RaycastHit[] hits, int count)
    {
        StructureInstance? fallback = null;
        var current = selection.GetSingleSelection();
        var home = Player.GetCurrentHome();
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Collider is not { } collider || !EngineObject.IsAlive(collider)
                || collider.SceneObject.GetComponentInParent<StructureInstance>() is not { } candidate)
            {
                continue;
            }

            if (current is not null)
            {
                if (candidate != current)
                {
                    return candidate;
                }

                fallback = candidate;
            }
            else if (candidate.IsBlockedStructure)
            {
                fallback = candidate;
            }
            else if (home is null || !home.IsInBlockedArea(candidate.GetX(), candidate.GetY(), candidate.GetWidth(), candidate.GetHeight()))
            {
                return candidate;
            }
        }

        return fallback;
    }

    protected override void Awake()
    {
        if (Instance is not null && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected override void OnEnable()
    {
        selection.Deselect();
        selection.SelectionChanged += OnSelectionChanged;
    }

    protected override void OnDisable()
    {
        selection.Deselect();
        selection.SelectionChanged -= OnSelectionChanged;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnSelectionChanged(ICurrentSelection currentSelection)
    {
        if (selection.HasSelection())
        {
            selection.Poke();
            onSelectStructureStart?.Invoke();
        }
        else
        {
            onSelectStructureEnd?.Invoke();
        }
    }
}
