using System.Numerics;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Client.Ui.Figures;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>
/// A walker of the city: idles, walks to a random free node or to a structure's routine and performs it, then wanders
/// on. It asks the city's <see cref="CityCharacters"/> for destinations and paths and drives its figure by triggers.
/// </summary>
public sealed partial class CityCharacterController : Component
{
    /// <summary>How likely an idle walker heads for a structure rather than a spot of the city.</summary>
    public const float StructureDestinationChance = 0.3f;

    /// <summary>Idle times given at or below this use the random range instead.</summary>
    public const float MinimumOverrideIdleTime = 0.1f;

    public const float NoDestinationIdleTime = 10f;
    public const float NoPathIdleTime = 60f;
    public const float GroundCheckHeight = 100f;

    public Character? character;
    public float characterWalkSpeed = 1.6f;
    public float characterRotationSpeed = 0.01f;
    public CityCharacterState cityCharacterState;
    public double stateTime;
    public float idleTimeMin = 2f;
    public float idleTimeMax = 5f;
    public string walkAnimOverride = string.Empty;
    public string idleAnimOverride = string.Empty;
    public int walkHash;
    public int idleHash;
    public CityCharacters? cityCharacters;
    public CityNode? currentCityNode;

    /// <summary>The nodes still to walk, the next one last.</summary>
    public List<CityNode> path = [];
    public StructureCharacterActivity? structureCharacterActivity;
    public int currentNodeIndex;
    public double activityNodeStartTime;
    public float activityNodeTraverseTime;
    public bool activityIsLeaving;
    public float nodeArrivalRange = 2f;
    public Vector3 nodeOriginPosition;

    /// <summary>The chances and times come from here; tests seed it.</summary>
    public Random random = Random.Shared;

    // The walker's two points off the grid, moved for each use: the spot it last stood on off the grid (where its next
    // path starts) and the structure it heads for (where that path ends). Two, so that a new destination never moves
    // the start of the path asked for.
    private readonly CityNode standingSpot = new(Vector3.Zero);
    private readonly CityNode structureSpot = new(Vector3.Zero);

    private static double Now => Zorvikar.Engine.Time.ScaledTime;

    private int NavigationMask => cityCharacters?.cityNavigationLayerMask ?? 0;

    /// <summary>Starts the walker on the node it was spawned at; without a figure it stays where it is.</summary>
    public void Init(CityCharacters cityCharacters, CityNode spawnCityNode)
    {
        if (character is null)
        {
            EngineConsole.LogWarning("CityCharacterController.Init [" + SceneObject.Name + "] -> character is null!");
            return;
        }

        currentCityNode = spawnCityNode;
        this.cityCharacters = cityCharacters;
        path.EnsureCapacity(cityCharacters.LongestPath);
        walkHash = string.IsNullOrEmpty(walkAnimOverride) ? AnimationUtils.WalkHash : Animator.StringToHash(walkAnimOverride);
        idleHash = string.IsNullOrEmpty(idleAnimOverride) ? AnimationUtils.BaseIdleHash : Animator.StringToHash(idleAnimOverride);
        character.SetPlaySounds(false);
        StartPathIdle(0f);
    }

    /// <summary>The answer to a path request: none when no path was found.</summary>
    public void ProvidePath(List<CityNode>? nodePath)
    {
        if (nodePath is null)
        {
            StartPathIdle(NoPathIdleTime);
            return;
        }

        // The walker keeps one list for its paths; the one handed in is the finder's, filled again for the next walker.
        if (!ReferenceEquals(nodePath, path))
        {
            path.Clear();
            path.AddRange(nodePath);
        }

        StartMoving();
    }

    /// <summary>Idles until <paramref name="overrideTime"/> from now, or a random time in the idle range when it is 0.1 s or less.</summary>
    public void StartPathIdle(float overrideTime)
    {
        structureCharacterActivity = null;
        stateTime = Now + (overrideTime > MinimumOverrideIdleTime ? overrideTime : RandomIdleTime());
        character?.SetTrigger(idleHash);
        cityCharacterState = CityCharacterState.PathIdle;
    }

    protected override void OnEnable()
    {
        stateTime = Now + RandomIdleTime();
        activityNodeStartTime = Now;
    }

    protected override void OnDisable()
    {
        if (character is null || cityCharacters is null)
        {
            return;
        }

        switch (cityCharacterState)
        {
            case CityCharacterState.PathIdle:
            case CityCharacterState.PathMoving:
                if (currentCityNode is not null)
                {
                    Transform.Position = currentCityNode.position;
                }

                StartPathIdle(0f);
                break;
            case CityCharacterState.InStructure when structureCharacterActivity is { } activity && EngineObject.IsAlive(activity):
                Transform.Position = activity.Transform.Position;
                StartStructureActivity();
                break;
        }
    }

    protected override void Update()
    {
        if (character is null || cityCharacters is null)
        {
            return;
        }

        switch (cityCharacterState)
        {
            case CityCharacterState.PathIdle:
                UpdateIdle();
                break;
            case CityCharacterState.PathMoving:
                UpdateMoving(Zorvikar.Engine.Time.DeltaTime);
                break;
            case CityCharacterState.InStructure:
                UpdateActivity(Zorvikar.Engine.Time.DeltaTime);
                break;
        }
    }

    private void UpdateIdle()
    {
        if (Now < stateTime)
        {
            return;
        }

        if (random.NextDouble() > 1f - StructureDestinationChance)
        {
            FindStructureDestination();
        }
        else
        {
            FindCityDestination();
        }
    }

    private void UpdateMoving(float deltaTime)
    {
        if (path.Count == 0)
        {
            StartPathIdle(0f);
            return;
        }

        var target = path[^1];
        if (IsWithinRange(target.position))
        {
            if (target.IsOnGrid)
            {
                currentCityNode = target;
            }

            path.RemoveAt(path.Count - 1);
            if (path.Count == 0)
            {
                if (structureCharacterActivity is { } activity && EngineObject.IsAlive(activity) && IsWithinRange(activity.Transform.Position))
                {
                    StartStructureActivity();
                }

                return;
            }

            if (!CityPathFinder.IsVisible(Transform.Position, path[^1].position, NavigationMask))
            {
                StartPathIdle(0f);
                return;
            }

            target = path[^1];
        }

        var toTarget = target.position - Transform.Position;
        if (toTarget.LengthSquared() > 1e-12f)
        {
            var forward = Rotations.Slerp(Transform.Forward, Vector3.Normalize(toTarget), deltaTime * characterRotationSpeed);
            Transform.Forward = forward;
        }

        Transform.Position += Transform.Forward * (deltaTime * characterWalkSpeed);
    }

    private void FindStructureDestination()
    {
        if (cityCharacters!.GetRandomStructureCharacterActivity() is not { } activity || IsWithinRange(activity.Transform.Position))
        {
            StartPathIdle(NoDestinationIdleTime);
            return;
        }

        structureCharacterActivity = activity;
        structureSpot.position = activity.Transform.Position;
        PreparePath(structureSpot);
    }

    private void FindCityDestination()
    {
        if (cityCharacters!.GetRandomValidCityNode() is not { } node || IsCovered(node.position) || IsWithinRange(node.position))
        {
            StartPathIdle(NoDestinationIdleTime);
            return;
        }

        PreparePath(node);
    }

    private void PreparePath(CityNode destination)
    {
        if (CityPathFinder.IsVisible(Transform.Position, destination.position, NavigationMask))
        {
            path.Clear();
            path.Add(destination);
            StartMoving();
            return;
        }

        cityCharacterState = CityCharacterState.Init;
        cityCharacters!.RequestPath(this, currentCityNode ?? StandHere(), destination);
    }

    /// <summary>The walker's own off-grid spot, moved to where it stands: the start of its next path.</summary>
    internal CityNode StandHere()
    {
        standingSpot.position = Transform.Position;
        return standingSpot;
    }

    private void StartMoving()
    {
        character?.SetTrigger(walkHash);
        cityCharacterState = CityCharacterState.PathMoving;
    }

    private bool IsCovered(Vector3 position) =>
        Physics.Raycast(new Ray(position + new Vector3(0f, GroundCheckHeight, 0f), -Vector3.UnitY), GroundCheckHeight, NavigationMask);

    private bool IsWithinRange(Vector3 position) => Vector3.Distance(Transform.Position, position) <= nodeArrivalRange;

    private float RandomIdleTime() => idleTimeMin + ((float)random.NextDouble() * (idleTimeMax - idleTimeMin));
}
