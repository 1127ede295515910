using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// The city's ambient life: a grid of walkable nodes over the unlocked segments, the walkers (each owned pellan with
/// an engineer and an urban soldier) spawned a few seconds after the city opens, and their path requests, one a frame.
/// </summary>
public sealed partial class CityCharacters : Component
{
    public const float SpawnStartDelay = 5f;
    public const float SpawnInterval = 0.2f;

    /// <summary>The world offset of each segment from the terrain's origin, in the order the segments unlock.</summary>
    public static readonly Vector3[] segmentRoots =
    [
        new(260f, 0f, 260f), new(470f, 0f, 260f), new(470f, 0f, 50f), new(260f, 0f, 50f), new(50f, 0f, 50f),
        new(50f, 0f, 260f), new(50f, 0f, 470f), new(260f, 0f, 470f), new(470f, 0f, 470f),
    ];

    // Each segment's root cell in the grid, in units of the node density.
    private static readonly (int X, int Y)[] SegmentCells = [(1, 1), (2, 1), (2, 0), (1, 0), (0, 0), (0, 1), (0, 2), (1, 2), (2, 2)];

    private static readonly WaitForSeconds StartWait = new(SpawnStartDelay);
    private static readonly WaitForSeconds SpawnWait = new(SpawnInterval);

    public StructureController? structureController;
    public CityCrystals? cityCrystals;
    public int cityNavigationLayerMask;
    public int nodeDensity = 8;
    public float segmentSize = 210f;
    public float nodeDistance;
    public int unlockedSegments = 1;
    public CityNode?[,] baseNodeArray = new CityNode?[0, 0];
    public Queue<CarrierType> pellanQueue = new();
    public List<CityCharacterController> cityCharacters = [];
    public float pellanScale = 1.6f;
    public Queue<PathRequest> pathRequests = new();

    // Each search's path, copied by the walker it was for: searches run all the time a city is shown.
    private readonly List<CityNode> foundPath = [];
    private readonly List<StructureCharacterActivity> foundActivities = [];

    /// <summary>The draws of nodes and activities come from here; tests seed it.</summary>
    public Random random = Random.Shared;

    private CityTerrainManager? subscribedTerrain;

    /// <summary>Queues a path search; the walker gets its answer through <see cref="CityCharacterController.ProvidePath"/>.</summary>
    public void RequestPath(CityCharacterController cityCharacterController, CityNode currentCityNode, CityNode destinationCityNode) =>
        pathRequests.Enqueue(new PathRequest(cityCharacterController, currentCityNode, destinationCityNode));

    /// <summary>A random node of an unlocked segment.</summary>
    public CityNode? GetRandomValidCityNode()
    {
        if (baseNodeArray.Length == 0)
        {
            return null;
        }

        var (x, y) = SegmentRoot(random.Next(Math.Clamp(unlockedSegments, 1, segmentRoots.Length)));
        return baseNodeArray[x + random.Next(nodeDensity), y + random.Next(nodeDensity)];
    }

    /// <summary>A random routine of the city's structures that are neither expansion blockers nor abandoned; none when there is none.</summary>
    public StructureCharacterActivity? GetRandomStructureCharacterActivity()
    {
        if (structureController is not { } controller || !EngineObject.IsAlive(controller))
        {
            return null;
        }

        // One list for every walker's pick, and the structures walked by index (their list is read through an interface).
        var found = foundActivities;
        found.Clear();
        var instances = controller.Instances;
        for (int i = 0; i < instances.Count; i++)
        {
            var instance = instances[i];
            if (!EngineObject.IsAlive(instance) || instance.IsBlockedStructure || instance.IsAbandoned)
            {
                continue;
            }

            foreach (var activity in instance.structureCharacterActivities)
            {
                if (EngineObject.IsAlive(activity) && activity.activityNodes.Count > 0)
                {
                    found.Add(activity);
                }
            }
        }

        var picked = found.Count == 0 ? null : found[random.Next(found.Count)];
        found.Clear();
        return picked;
    }

    /// <summary>
    /// The city's terrain manager when it runs in this walkers' engine. The manager is one per process, and a
    /// manager of another engine (tests run engines side by side) says nothing about this city.
    /// </summary>
    private CityTerrainManager? OwnTerrain() => CityTerrainManager.Instance is { } terrain && terrain.Engine == Engine ? terrain : null;

    /// <summary>
    /// The most nodes a path of this city's grid can hold: the destination, every cell once and an off-grid start. A
    /// list made this large holds every path found, so the finder's list and the walkers' never grow as they wander further.
    /// </summary>
    public int LongestPath => baseNodeArray.Length + 2;

    /// <summary>Nodes for every unlocked segment that lacks them; nodes already made stay where they are.</summary>
    public void GenerateBaseNodes()
    {
        var terrain = OwnTerrain();
        if (terrain is not null)
        {
            unlockedSegments = terrain.unlockedSegments;
        }

        var origin = terrain?.Transform.Position ?? Vector3.Zero;
        for (var s = 0; s < unlockedSegments; s++)
        {
            var (rootX, rootY) = SegmentRoot(s);
            var offset = s >= 0 && s < segmentRoots.Length ? segmentRoots[s] : Vector3.Zero;
            for (var i = 0; i < nodeDensity; i++)
            {
                for (var j = 0; j < nodeDensity; j++)
                {
                    int x = rootX + i, y = rootY + j;
                    if (x < baseNodeArray.GetLength(0) && y < baseNodeArray.GetLength(1) && baseNodeArray[x, y] is null)
                    {
                        var position = origin + offset + new Vector3((nodeDistance * i) + (nodeDistance / 2f), 0f, (nodeDistance * j) + (nodeDistance / 2f));
                        baseNodeArray[x, y] = new CityNode(position, x, y);
                    }
                }
            }
        }
    }

    protected override void Start()
    {
        nodeDistance = segmentSize / nodeDensity;
        baseNodeArray = new CityNode?[3 * nodeDensity, 3 * nodeDensity];
        foundPath.EnsureCapacity(LongestPath);
        StartRoutine(StartUp());
    }

    protected override void Update()
    {
        if (pathRequests.Count == 0)
        {
            return;
        }

        var request = pathRequests.Dequeue();
        var found = CityPathFinder.GetPath(baseNodeArray, request.currentCityNode, request.destinationCityNode, cityNavigationLayerMask, foundPath);
        if (EngineObject.IsAlive(request.requestCharacterController))
        {
            request.requestCharacterController.ProvidePath(found ? foundPath : null);
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedTerrain is not null && EngineObject.IsAlive(subscribedTerrain))
        {
            subscribedTerrain.onSegmentUnlock -= GenerateBaseNodes;
        }

        subscribedTerrain = null;
    }

    private IEnumerator StartUp()
    {
        yield return StartWait;
        PopulatePellanQueue();
        GenerateBaseNodes();
        if (cityCrystals is not null && EngineObject.IsAlive(cityCrystals))
        {
            cityCrystals.Init();
        }

        while (pellanQueue.Count > 0)
        {
            LoadPellan(CarrierType.WorkerEngineer);
            LoadPellan(CarrierType.WorkerSoldierUrban);
            LoadPellan(pellanQueue.Dequeue());
            yield return SpawnWait;
        }

        if (OwnTerrain() is { } terrain)
        {
            terrain.onSegmentUnlock -= GenerateBaseNodes;
            terrain.onSegmentUnlock += GenerateBaseNodes;
            subscribedTerrain = terrain;
        }
    }

    private (int X, int Y) SegmentRoot(int segment)
    {
        if (segment < 0 || segment >= SegmentCells.Length)
        {
            LogUtils.LogError("City Characters: Out of bounds segment!");
            return (0, 0);
        }

        return (SegmentCells[segment].X * nodeDensity, SegmentCells[segment].Y * nodeDensity);
    }
}
