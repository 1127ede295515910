using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The city view's structure objects: which scene object shows a structure, and the objects of a kind.</summary>
public sealed class StructureController : Component
{
    private static StructureController? instance;
    private readonly List<StructureInstance> instances = [];

    /// <summary>The city view's controller, or null outside the city.</summary>
    public static StructureController? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public IReadOnlyList<StructureInstance> Instances => instances;

    /// <summary>Raised with each instance that <see cref="AddStructure"/> has just added.</summary>
    public event Action<StructureInstance>? OnStructureAdded;

    /// <summary>Spawns the scene object of a structure under the controller.</summary>
    public StructureInstance Spawn(Structure structure)
    {
        var node = new SceneObject("Structure " + structure.Subtype, SceneObject);
        var structureInstance = node.AddComponent<StructureInstance>();
        structureInstance.Init(structure);
        node.Transform.Position = new System.Numerics.Vector3(structure.X * 10f, 0f, structure.Y * 10f);
        AddStructure(structureInstance);
        return structureInstance;
    }

    /// <summary>Adds a spawned instance to the list, repaints the grid and announces it; a second add is refused.</summary>
    public void AddStructure(StructureInstance structureInstance)
    {
        if (instances.Contains(structureInstance))
        {
            LogUtils.LogError("Tried to add duplicate structure, ignoring");
            return;
        }

        instances.Add(structureInstance);
        CityTerrainManager.Instance?.RefreshGrid();
        OnStructureAdded?.Invoke(structureInstance);
    }

    /// <summary>
    /// The footprint tiles that other placed instances cover, structures and vanity pieces apart. Previews and
    /// instances being moved are skipped, so a moved structure never overlaps itself.
    /// </summary>
    public void GetOverlappingTiles(int posX, int posY, int width, int height, out List<GridCell> overlappingStructureTiles, out List<GridCell> overlappingVanityTiles)
    {
        overlappingStructureTiles = [];
        overlappingVanityTiles = [];
        foreach (StructureInstance candidate in instances)
        {
            if (candidate.IsBuildPreview() || candidate.IsSelected() || candidate.ChangedPreviewPosition())
            {
                continue;
            }

            int x0 = candidate.GetX();
            int y0 = candidate.GetY();
            int w = candidate.GetWidth();
            int h = candidate.GetHeight();
            if (!Data.Model.Cities.City.IsOverlappingRange(x0, y0, w, h, posX, posY, width, height))
            {
                continue;
            }

            var target = candidate.IsVanityStructure() ? overlappingVanityTiles : overlappingStructureTiles;
            for (int x = x0; x < x0 + w; x++)
            {
                for (int y = y0; y < y0 + h; y++)
                {
                    if (x >= posX && x < posX + width && y >= posY && y < posY + height)
                    {
                        target.Add(new GridCell(x, y));
                    }
                }
            }
        }
    }

    /// <summary>The object of the highest-level structure of that type (the first of equal levels), or null.</summary>
    public StructureInstance? GetHighestLevelStructureOfType(StructureType structureType)
    {
        string subtype = StructureTypeConverter.Get(structureType);
        StructureInstance? best = null;
        foreach (StructureInstance candidate in instances)
        {
            if (candidate.Structure is { } structure && structure.Subtype == subtype
                && (best == null || structure.GetLevel() > best.Structure!.GetLevel()))
            {
                best = candidate;
            }
        }

        return best;
    }

    public StructureInstance? GetStructure(Structure structure) => instances.Find(candidate => ReferenceEquals(candidate.Structure, structure));

    /// <summary>A new list of the objects whose structure has that subtype.</summary>
    public List<StructureInstance> GetAllStructuresOfType(string? subtype) =>
        instances.FindAll(candidate => string.Equals(candidate.Subtype, subtype, StringComparison.Ordinal));

    /// <summary>The objects of that structure's subtype.</summary>
    public List<StructureInstance> GetAllStructuresOfType(Structure structure) => GetAllStructuresOfType(structure.Subtype);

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
