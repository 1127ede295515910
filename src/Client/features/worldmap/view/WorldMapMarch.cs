using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// A march on the world map: its strip, made the first time it is asked for, and its leader, which callers can wait for.
/// </summary>
public sealed class WorldMapMarch(Player player, March march) : AbstractWorldMapMarch(player, march)
{
    // The placeholder world's cells are a couple of units wide: the strip is a third of a cell across.
    private const float StripHalfWidthTiles = 0.15f;

    private MarchLeader? leader;
    private MarchBattle? battle;
    private List<(Component Owner, Action<MarchLeader> Callback)>? leaderCallbacks;

    private WorldMapMarchObject? Strip => marchObject is WorldMapMarchObject strip && EngineObject.IsAlive(strip.SceneObject) ? strip : null;

    public MarchBattle? GetBattle() => battle != null && EngineObject.IsAlive(battle) ? battle : null;

    /// <summary>The battle a city shows when a march's attack on it has played out; nothing at a target that is no city.</summary>
    public void CreateBattle(Vector3 position)
    {
        if (SharedWorldMapUtils.GetRealmCache(Player.GetRealmUid())?.GetGridDataFromTile(March.DestinationX, March.DestinationY)
                ?.GetRealmCityAt(March.DestinationX, March.DestinationY) == null)
        {
            return;
        }

        battle = MarchBattle.Make(position);
    }

    public MarchLeader? GetLeader() => leader != null && EngineObject.IsAlive(leader) ? leader : null;

    public override bool HasWorldObject() => Strip != null || GetLeader() != null;

    /// <summary>True without a current player, else when the owner is not friendly with the current player.</summary>
    public bool IsEnemyShip() => Player.GetCurrentPlayer() is not { } current || !current.IsFriendlyWith(Player);

    public override void SetSelected(bool value)
    {
        base.SetSelected(value);
        if (Strip is { } strip)
        {
            strip.selected = value;
        }
    }

    /// <summary>
    /// Lays the strip from where the march is heading from to where it is heading (reversed on the way home), then
    /// loads its leader: a rally's bannered figure, or the gunships.
    /// </summary>
    protected override MarchWorldObject SpawnWorldObject()
    {
        var strip = new SceneObject("March " + March.Id).AddComponent<WorldMapMarchObject>();
        if (CoreWorldMapController.Instance?.GetWorldBuilder() is { } builder)
        {
            Vector3 start = WorldMapMarchObject.TilePosition(builder, March.StartX, March.StartY);
            Vector3 end = WorldMapMarchObject.DestinationPosition(builder, March);
            bool returning = March.Stage == MarchStage.Returning;
            strip.Place(returning ? end : start, returning ? start : end, StripHalfWidthTiles * (builder is CoreWorldMapBuilder sized ? sized.SingleTileSize : 1f));
        }

        marchObject = strip;
        strip.Init(this);
        LoadLeader(strip, false);
        return strip;
    }

    /// <summary>Runs the callback with the leader once it exists, at once when it does; a callback whose owner is gone is dropped.</summary>
    public void OnLeaderAvailable(Component? owner, Action<MarchLeader>? callback)
    {
        if (owner == null || callback == null || !EngineObject.IsAlive(owner))
        {
            return;
        }

        if (GetLeader() is { } made)
        {
            callback(made);
            return;
        }

        (leaderCallbacks ??= []).Add((owner, callback));
    }

    public override void UpdateWorldObject(bool forceInit)
    {
        if (Strip is not { } strip)
        {
            FrameworkLogger.Warning("UpdateMesh() called on March without a mesh");
            return;
        }

        if (forceInit && strip.clientState?.GetInteractResult() == MarchInteractResult.None && March.Stage == MarchStage.Interacting)
        {
            HandleInteract(false, false, false);
        }
    }

    public override void SetInteractingEffect(bool interacting) => GetLeader()?.SetInteractingEffect(interacting);

    /// <summary>At its target the march stands at the end of its way, whatever part of the stage has passed.</summary>
    public override Vector3 GetWorldMarchPosition() =>
        March.Stage == MarchStage.Interacting ? new Vector3(March.DestinationX, March.DestinationY, 0f) : base.GetWorldMarchPosition();

    public override bool Destroy(bool immediate)
    {
        if (Strip is not { } strip || strip.DestroyMarch(immediate))
        {
            marchObject = null;
            leader = null;
            battle = null;
            return true;
        }

        return false;
    }

    /// <summary>Takes the strip and its leader off at once.</summary>
    public void DestroyImmediately()
    {
        if (Strip is { } strip)
        {
            EngineObject.Destroy(strip.SceneObject);
        }

        marchObject = null;
        leader = null;
        battle = null;
    }

    // The leader's blueprint: a rally's for a rally, else the default. One that cannot be had gives way to the default
    // once; a default that cannot be had is logged, and the march goes without a leader.
    private void LoadLeader(WorldMapMarchObject strip, bool isDefault)
    {
        WorldMapResourceManager? resources = WorldMapResourceManager.Instance;
        AssetReference? reference = isDefault ? resources?.GetDefaultMarchLeaderRef() : resources?.GetMarchLeaderReference(March);
        bool answered = false;
        AddressableLoadType load = AddressableUtils.LoadAsset<Blueprint, AssetReference>(strip, reference, loaded =>
        {
            answered = true;
            if (loaded.Asset is { } blueprint)
            {
                InstantiateLeader(blueprint, strip, reference!, isDefault);
                return;
            }

            FrameworkLogger.Warning("Failed to find MarchLeader");
            LeaderMissing(strip, isDefault);
        }, error =>
        {
            // The loader has logged why.
            answered = true;
            LeaderMissing(strip, isDefault);
        }, null);
        if (load == AddressableLoadType.Failed && !answered)
        {
            LeaderMissing(strip, isDefault);
        }
    }

    private void LeaderMissing(WorldMapMarchObject strip, bool wasDefault)
    {
        if (wasDefault)
        {
            FrameworkLogger.Error("Failed to load the default MarchLeader [march=" + March.Id + "]");
            return;
        }

        // A frame later: the failed load is still telling its listeners, and the default may be that same load.
        if (EngineObject.IsAlive(strip))
        {
            strip.StartRoutine(NextFrame(() => LoadLeader(strip, true)));
        }
    }

    private static System.Collections.IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    private void InstantiateLeader(Blueprint blueprint, WorldMapMarchObject strip, AssetReference reference, bool isDefault)
    {
        if (!EngineObject.IsAlive(strip) || strip.leader == null)
        {
            FrameworkLogger.Error("marchMesh is null [AssetGUID=" + reference.Guid + "]");
            return;
        }

        SceneObject made = blueprint.Instantiate(strip.leader.SceneObject);
        if (made.GetComponent<MarchLeader>() is not { } component)
        {
            EngineObject.Destroy(made);
            FrameworkLogger.Warning("Failed to find MarchLeader");
            LeaderMissing(strip, isDefault);
            return;
        }

        MakeLeader(strip, component);
    }

    private void MakeLeader(WorldMapMarchObject strip, MarchLeader made)
    {
        leader = made;
        leader.worldMarch = this;
        leader.Transform.LocalPosition = Vector3.Zero;
        if (March.Intent == MarchIntent.Rally && leader.GetComponent<RallyAllianceBanner>() is { } banner)
        {
            banner.InitRallyBanner(this);
        }

        leader.Init(March, strip, Normalised(leader.Transform.LocalEulerAngles));
        strip.Listen(leader);
        strip.InitLeader();
        if (leaderCallbacks is { } waiting)
        {
            leaderCallbacks = null;
            foreach (var (owner, callback) in waiting)
            {
                if (EngineObject.IsAlive(owner))
                {
                    callback(leader);
                }
            }
        }
    }

    // The blueprint's own turn, each angle brought into 0..360.
    private static Vector3 Normalised(Vector3 degrees) => new(Wrapped(degrees.X), Wrapped(degrees.Y), Wrapped(degrees.Z));

    private static float Wrapped(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
