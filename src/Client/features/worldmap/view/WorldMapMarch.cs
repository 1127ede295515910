using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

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
    /// makes its leader: a rally's bannered figure, or the gunships.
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
        MakeLeader(strip);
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

    private void MakeLeader(WorldMapMarchObject strip)
    {
        leader = MarchLeaderModels.Make(March, strip.leader!);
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
