using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Converters;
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

    /// <summary>Spawns the scene object of a structure under the controller.</summary>
    public StructureInstance Spawn(Structure structure)
    {
        var node = new SceneObject("Structure " + structure.Subtype, SceneObject);
        var structureInstance = node.AddComponent<StructureInstance>();
        structureInstance.SetStructure(structure);
        node.Transform.Position = new System.Numerics.Vector3(structure.X * 10f, 0f, structure.Y * 10f);
        instances.Add(structureInstance);
        return structureInstance;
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
    /// <summary>The first shown structure that stands in a blocked area of the player's home; none when there is none.</summary>
    public StructureInstance? GetNextBlockedStructure() =>
        Player.GetCurrentHome() is { } home ? instances.Find(candidate => home.IsInBlockedArea(candidate.Structure)) : null;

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
