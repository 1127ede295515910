using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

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

    // The blocked expansions in the order they are cleared: the next one to offer is the first still standing.
    private static readonly StructureType[] OrderedBlockedStructures =
    [
        StructureType.BlockedNorth, StructureType.BlockedNortheast, StructureType.BlockedEast, StructureType.BlockedSoutheast,
        StructureType.BlockedSouth, StructureType.BlockedSouthwest, StructureType.BlockedWest, StructureType.BlockedNorthwest,
    ];

    /// <summary>Spawns the scene object of a structure under the controller.</summary>
    public StructureInstance Spawn(Structure structure)
    {
        var node = new SceneObject("Structure " + structure.Subtype, SceneObject);
        node.Transform.Position = GetSpawnPosition(structure);
        var structureInstance = node.AddComponent<StructureInstance>();
        structureInstance.Init(structure);
        AddStructure(structureInstance);
        return structureInstance;
    }

    /// <summary>
    /// Where a structure's object stands: its tile, except the walls at the origin and the guard turret at its
    /// fixed place; a blocked expansion moves three tiles outward on each axis where its tile is off centre,
    /// but not on an axis where it lies on the segment border (10).
    /// </summary>
    public static Vector3 GetSpawnPosition(Structure structure)
    {
        int t = CityTerrainManager.GetTileSize(10);
        if (structure.Subtype == StructureTypeConverter.Get(StructureType.Walls))
        {
            return Vector3.Zero;
        }

        if (structure.Subtype == StructureTypeConverter.Get(StructureType.GuardTurret))
        {
            return new Vector3(-50f, 0f, -335f);
        }

        var position = new Vector3(t * structure.X, 0f, t * structure.Y);
        if (structure.IsBlockedStructure())
        {
            position.X += BlockedShift(structure.X, t);
            position.Z += BlockedShift(structure.Y, t);
        }

        return position;
    }

    /// <summary>Spawns a placed structure that has no object yet; one that has is initialised again.</summary>
    public void HandleStructureState(Structure structure, bool init)
    {
        if (GetStructure(structure) is { } existing)
        {
            existing.Init(structure);
            return;
        }

        Spawn(structure);
    }

    /// <summary>The first object, in the order added, whose placed structure has that type.</summary>
    public StructureInstance? GetStructure(StructureType structureType)
    {
        string subtype = StructureTypeConverter.Get(structureType);
        return instances.Find(candidate => candidate.Structure is { } structure && structure.Subtype == subtype);
    }

    /// <summary>The first object of any kind standing on that tile.</summary>
    public StructureInstance? GetStructure(int positionX, int positionY) =>
        instances.Find(candidate => candidate.GetX() == positionX && candidate.GetY() == positionY);

    public StructureInstance? GetStructure(RealmVector position) => GetStructure(position.x, position.y);

    /// <summary>The first vanity object on that tile.</summary>
    public StructureInstance? GetVanityStructure(int positionX, int positionY) =>
        instances.Find(candidate => candidate.IsVanityStructure() && candidate.GetX() == positionX && candidate.GetY() == positionY);

    /// <summary>The blocked expansion to clear next, or null when all are gone.</summary>
    public StructureInstance? GetNextBlockedStructure()
    {
        foreach (var type in OrderedBlockedStructures)
        {
            if (GetStructure(type) is { } blocked)
            {
                return blocked;
            }
        }

        return null;
    }

    public void RemoveStructure(Structure structure)
    {
        if (GetStructure(structure) is { } found)
        {
            RemoveStructure(found);
        }
    }

    public void RemoveVanityStructure(int x, int y)
    {
        if (GetVanityStructure(x, y) is { } found)
        {
            RemoveStructure(found);
        }
    }

    /// <summary>
    /// Takes the object out of every lookup at once; its scene node goes at the end of the frame, so what still
    /// holds it in this frame finds a live node. The grid is repainted in every case.
    /// </summary>
    public void RemoveStructure(StructureInstance structureInstance)
    {
        if (instances.Remove(structureInstance))
        {
            StartRoutine(DestroyAtEndOfFrame(structureInstance));
        }

        CityTerrainManager.Instance?.RefreshGrid();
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

    private static float BlockedShift(int tile, int t) => tile == 0 || Math.Abs(tile) == 10 ? 0f : Math.Sign(tile) * 3f * t;

    private static IEnumerator DestroyAtEndOfFrame(StructureInstance structureInstance)
    {
        yield return WaitForEndOfFrame.Instance;
        if (EngineObject.IsAlive(structureInstance))
        {
            Destroy(structureInstance.SceneObject);
        }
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
