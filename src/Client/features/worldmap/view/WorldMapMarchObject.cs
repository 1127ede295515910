using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Draws a march: a flat strip from its origin to its destination in the look of what it does and how its owner stands
/// to the player, and its leader travelling along it. The strip hides while the march is at its target and is laid
/// again from the destination home when it returns. The object's own node goes where the march is, carrying the
/// leader, so that what follows the march follows it; the strip under it is held in place.
/// </summary>
public sealed partial class WorldMapMarchObject : MarchWorldObject
{
    public const float AttackTimeOut = 6.0f;
    public const float InteractTick = 1.0f;
    public const float DeathCompleteDelay = 3.0f;
    public const float MarchTeleportGraceThreshold = 2.0f;

    /// <summary>How far short of a hostile target the march stops, in tiles.</summary>
    public const float HostileStopTiles = 0.3f;

    // The placeholder ground lies at height 0 with low hills; the strip floats just over them.
    private const float StripHeight = 0.25f;

    /// <summary>The strip's five looks.</summary>
    public enum PathLook
    {
        Enemy,
        Friendly,
        NonAggression,
        Neutral,
        Return,
    }

    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;

    /// <summary>The node of the strip, its mesh and its way; it stays where the march set out from.</summary>
    public Transform? strip;

    /// <summary>The anchor the leader model is made under.</summary>
    public Transform? leader;

    /// <summary>The strip's far end; its local position is the strip's end point.</summary>
    public Transform? destination;

    public Material? marchPathEnemy;
    public Material? marchPathFriendly;
    public Material? marchPathNonAggression;
    public Material? marchPathNeutral;
    public Material? marchPathReturn;

    /// <summary>Half the strip's width, in local units.</summary>
    public float width = 10f;

    public int divisions = 22;

    /// <summary>Texture repeats per unit of strip length.</summary>
    public float texStretch = 0.015f;

    public float lastMoveProgress;

    /// <summary>The real time of the last move; 0 or below while the leader has not started moving.</summary>
    public float lastMoveTime;

    public bool selected;

    private AbstractWorldMapMarch? shown;
    private BoxCollider? path;
    private bool destroyed;

    /// <summary>The march drawn; none before <see cref="Init"/>.</summary>
    public AbstractWorldMapMarch? WorldMarch => shown;

    public March? march => shown?.March;

    /// <summary>The look the strip was last given.</summary>
    public PathLook Look { get; private set; }

    /// <summary>Where the strip starts, in the world.</summary>
    public Vector3 StripOrigin => strip?.Position ?? Transform.Position;

    /// <summary>Lays the strip from <paramref name="origin"/> to <paramref name="end"/>, in the world; the march stands at the origin.</summary>
    public void Place(Vector3 origin, Vector3 end, float halfWidth)
    {
        width = halfWidth;
        Place(origin, end);
    }

    /// <summary>Lays the strip again between two world points, as wide as it was.</summary>
    public void Place(Vector3 origin, Vector3 end)
    {
        Transform.Position = origin;
        strip!.Position = origin;
        destination!.Position = end;
    }

    /// <summary>The leader model, once made.</summary>
    public MarchLeader? Leader => shown is WorldMapMarch drawn ? drawn.GetLeader() : null;

    protected override void Awake()
    {
        strip = new SceneObject("Strip").Transform;
        strip.SetParent(Transform, false);
        meshFilter = strip.SceneObject.AddComponent<MeshFilter>();
        meshFilter.SharedMesh = new Mesh("March strip");
        meshRenderer = strip.SceneObject.AddComponent<MeshRenderer>();
        destination ??= new SceneObject("Destination").Transform;
        destination.SetParent(strip, false);
        leader ??= new SceneObject("Leader").Transform;
        leader.SetParent(Transform, false);
        marchPathEnemy ??= WorldMapPlaceholderArt.Lit(new Color(1f, 0.38f, 0.12f));
        marchPathFriendly ??= WorldMapPlaceholderArt.Lit(new Color(0.11f, 0.84f, 1f));
        marchPathNonAggression ??= WorldMapPlaceholderArt.Lit(new Color(0.7f, 1f, 0.46f));
        marchPathNeutral ??= WorldMapPlaceholderArt.Lit(new Color(0.95f, 0.95f, 0.95f));
        marchPathReturn ??= WorldMapPlaceholderArt.Lit(new Color(0.55f, 0.55f, 0.6f));
    }

    /// <summary>Draws the march from now on: its client state, its strip and, while it travels, the leader's move from its progress.</summary>
    public void Init(AbstractWorldMapMarch worldMarch)
    {
        shown = worldMarch;
        if (clientState == null)
        {
            clientState = new ClientWorldMarchState(worldMarch.March);
        }
        else
        {
            clientState.UpdateState(worldMarch.March);
        }

        Create();
        if (worldMarch.March.Stage is MarchStage.Marching or MarchStage.Returning)
        {
            ShowMesh();
            MoveInit(worldMarch.March.GetProgress());
        }
    }

    /// <summary>
    /// Once the leader exists: at the target it stands at the far end with the strip hidden; travelling, it moves.
    /// </summary>
    public void InitLeader()
    {
        if (Leader is not { } made || clientState == null)
        {
            return;
        }

        if (clientState.GetStage() == MarchStage.Interacting)
        {
            HideMesh();
            Move(1f);
            made.SetRandomRotation();
            made.SetInteractingEffect(true);
            return;
        }

        made.SetInteractingEffect(false);
        if (clientState.GetStage() is MarchStage.Marching or MarchStage.Returning)
        {
            made.DoMoveAnimation();
            Move(lastMoveProgress);
        }
    }

    /// <summary>The strip's look for a march: by what it does, and for some intents by how its owner stands to the player.</summary>
    public static PathLook LookOf(March march)
    {
        if (march.Stage == MarchStage.Returning)
        {
            return PathLook.Return;
        }

        PathLook byAlignment = Alignment(march) switch
        {
            PlayerAlignmentType.Enemy => PathLook.Enemy,
            PlayerAlignmentType.NonAggression => PathLook.NonAggression,
            _ => PathLook.Friendly,
        };
        if (SharedMarchDefines.IsHostileIntent(march.Intent))
        {
            return byAlignment;
        }

        return march.Intent switch
        {
            MarchIntent.AttackNpc or MarchIntent.Gather or MarchIntent.Prisoner or MarchIntent.Build or MarchIntent.Hunt
                or MarchIntent.AttackNpcCapturable or MarchIntent.Collect => PathLook.Neutral,
            MarchIntent.Assist or MarchIntent.Delivery or MarchIntent.Transfer or MarchIntent.JoinRally or MarchIntent.Reinforce => byAlignment,
            MarchIntent.Rally => string.IsNullOrEmpty(march.DestinationSubtype) || march.DestinationSubtype is Data.Model.Cities.City.HomeSubtype or Data.Model.Cities.City.OutpostSubtype
                ? byAlignment
                : PathLook.Neutral,
            _ => PathLook.Enemy,
        };
    }

    public void SetMaterial(March shownMarch)
    {
        Look = LookOf(shownMarch);
        if (meshRenderer != null)
        {
            meshRenderer.SharedMaterial = Look switch
            {
                PathLook.Enemy => marchPathEnemy,
                PathLook.Friendly => marchPathFriendly,
                PathLook.NonAggression => marchPathNonAggression,
                PathLook.Neutral => marchPathNeutral,
                _ => marchPathReturn,
            };
        }
    }

    public void ShowMesh()
    {
        if (meshRenderer != null)
        {
            meshRenderer.Enabled = true;
        }
    }

    public void HideMesh()
    {
        if (meshRenderer != null)
        {
            meshRenderer.Enabled = false;
        }
    }

    /// <summary>The world position of a tile's centre, where a strip starts or ends.</summary>
    public static Vector3 TilePosition(IWorldBuilder builder, int x, int y) => builder.GetWorldPositionCenter(x, y) + new Vector3(0f, StripHeight, 0f);

    /// <summary>
    /// Where the march ends on the map: its destination tile, drawn 0.3 tile short of a hostile target (not a contest)
    /// so that the leader stops before what it attacks.
    /// </summary>
    public static Vector3 DestinationPosition(IWorldBuilder builder, March march)
    {
        Vector3 end = TilePosition(builder, march.DestinationX, march.DestinationY);
        Vector3 start = TilePosition(builder, march.StartX, march.StartY);
        if (!SharedMarchUtils.IsTargetingHostile(march.Intent) || march.Intent == MarchIntent.Contest || Vector3.Distance(start, end) < 0.00001f)
        {
            return end;
        }

        float tile = builder is CoreWorldMapBuilder sized ? sized.SingleTileSize : 1f;
        return end + (Vector3.Normalize(start - end) * (HostileStopTiles * tile));
    }

    public override void HandleInteractDespawn()
    {
        EndSequence();
        clientState?.SetInteractResult(MarchInteractResult.InteractDespawn);
    }

    // Every other player's march still on its way to a city that teleported jumps to its end.
    public override void HandleTeleportInteract(bool allowGracePeriod)
    {
        if (clientState == null || clientState.GetStage() != MarchStage.Marching
            || (allowGracePeriod && clientState.GetClientTimeRemaining() < MarchTeleportGraceThreshold))
        {
            return;
        }

        clientState.TriggerInteractDelayed();
        Move(1f);
    }

    public override void HandleInteractInterrupt(March interrupting)
    {
        clientState?.UpdateState(interrupting);
        EndSequence();
        AdvanceMarchStage(false);
    }

    public override void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction)
    {
        if (!fromNotification)
        {
            AdvanceMarchStage(false);
        }

        EndSequence();
        if (clientState == null || march is not { } shownMarch)
        {
            return;
        }

        bool combatIntent = SharedMarchUtils.IsCombatIntent(shownMarch.Intent);
        if (isAnnihilated && !combatIntent)
        {
            clientState.SetInteractResult(MarchInteractResult.InteractDespawn);
        }
        else if (!combatInteraction && !combatIntent)
        {
            clientState.SetInteractResult(MarchInteractResult.Interact);
        }
        else
        {
            if (fromNotification)
            {
                HandleTeleportInteract(true);
            }

            clientState.SetInteractResult(isAnnihilated ? MarchInteractResult.CombatDeath : MarchInteractResult.CombatAttack);
        }
    }

    /// <summary>Takes the strip off the map, with its leader; whether it went. A removal that need not be immediate waits for a playing sequence.</summary>
    public bool DestroyMarch(bool immediate)
    {
        if (!immediate && interactingDelayActive)
        {
            destroyed = true;
            StartRoutine(DestroyWhenPlayed());
            return false;
        }

        if (!IsDestroyed)
        {
            destroyed = true;
            Destroy(SceneObject);
        }

        return true;
    }

    /// <summary>The leader's attack and death ends reach the strip through these.</summary>
    public void Listen(MarchLeader made)
    {
        made.AttackAnimationCompleted += _ => OnAttackInteractAttackComplete();
        made.DeathAnimationCompleted += _ => OnAttackInteractDeathComplete();
    }

    private System.Collections.IEnumerator DestroyWhenPlayed()
    {
        while (interactingDelayActive)
        {
            yield return new Zorvikar.Engine.Routines.WaitForSeconds(0.5f);
        }

        Despawn();
    }

    private void EndSequence()
    {
        if (sequence != null)
        {
            StopRoutine(sequence);
            sequence = null;
        }

        interactingDelayActive = false;
    }

    private static IWorldBuilder? Builder() => CoreWorldMapController.Instance?.GetWorldBuilder();

    private static PlayerAlignmentType Alignment(March march) =>
        Player.GetCurrentPlayer() is { } current && march.Owner is { } owner ? current.GetAlignmentWith(owner) : PlayerAlignmentType.Friendly;
}
