using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// How marches come onto the map, change and go.
public abstract partial class CoreWorldMapMarchController
{
    /// <summary>Shows each of the player's marches.</summary>
    public void SpawnMarches(Player player)
    {
        foreach (var march in player.GetMarches().ToArray())
        {
            SpawnMarch(player, march);
        }
    }

    /// <summary>
    /// Shows the march, or brings its shown march up to date; whether it is shown now. A march home for
    /// good or out of view is taken off instead, and a march still being set up is not shown.
    /// </summary>
    public virtual bool SpawnMarch(Player player, March march)
    {
        if (destroyed)
        {
            return false;
        }

        if (march.Stage == MarchStage.Returning && march.IsStageComplete())
        {
            RemoveMarch(player.UniqueId, march.Id);
            return false;
        }

        if (march.Stage == MarchStage.Staging)
        {
            FrameworkLogger.Warning("March still in staging mode, unable to spawn march");
            return false;
        }

        if (march.Hidden)
        {
            RemoveMarch(player.UniqueId, march.Id);
            return false;
        }

        var shown = GetMarch(player, march);
        if (shown == null)
        {
            shown = CreateWorldMarch(player, march);
            if (shown == null)
            {
                return false;
            }

            marches.Add(shown);
        }

        UpdateVisuals(shown, true, false);
        return true;
    }

    /// <summary>Takes the shown march of that owner and id off the map; one caught fighting shows its battle first.</summary>
    public void RemoveMarch(long playerUid, long marchId)
    {
        if (destroyed)
        {
            return;
        }

        var shown = GetMarch(playerUid, marchId);
        if (shown == null)
        {
            return;
        }

        if (shown.March.Stage is MarchStage.Marching or MarchStage.Interacting && SharedMarchUtils.IsCombatIntent(shown.March.Intent))
        {
            CreateBattle(shown);
        }

        shown.Destroy(false);
        marches.Remove(shown);
    }

    /// <summary>
    /// Another player's march is shown again; the player's own is refreshed when the player has it, and a
    /// march the player does not know yet moves the player's march ids past it.
    /// </summary>
    public virtual void ResumeMarch(Player player, March march)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not { } current || current.GetUniqueId() != player.UniqueId)
        {
            SpawnMarch(player, march);
            return;
        }

        if (player.GetMarch(march.Id) != null)
        {
            if (GetMarch(player, march) is { } shown)
            {
                UpdateVisuals(shown, true, false);
            }

            return;
        }

        FrameworkLogger.Warning("Player doesn't have this march#" + march.Id + " intent: " + march.Intent + " Stage: " + march.Stage);
        if (march.Id > player.LastMarchId)
        {
            player.LastMarchId = march.Id;
        }
    }

    public virtual void InteractMarch(Player player, March march)
    {
        if (SharedMarchUtils.IsCombatIntent(march.Intent) && GetMarch(player, march) is { } shown)
        {
            CreateBattle(shown);
        }
    }

    public virtual void ReturnMarch(Player player, March march)
    {
        if (GetMarch(player, march) is { } shown)
        {
            UpdateVisuals(shown, true, false);
        }
    }

    /// <summary>Takes the shown march off the map and announces it, once its object has gone.</summary>
    public void DespawnMarch(AbstractWorldMapMarch worldMarch, bool immediate)
    {
        if (destroyed)
        {
            return;
        }

        Despawn(worldMarch, immediate);
    }

    public void DespawnMarch(Player player, March march)
    {
        if (GetMarch(player, march) is { } shown)
        {
            Despawn(shown, false);
        }
    }

    private void Despawn(AbstractWorldMapMarch worldMarch, bool immediate)
    {
        if (worldMarch.Destroy(immediate))
        {
            marches.Remove(worldMarch);
            CorePlayerEvents.FireWorldMapEvent(new WorldMapEventArgs(WorldMapEventType.MarchDespawned, worldMarch.March));
        }
    }

    public void UpdateWorldMarch(AbstractWorldMapMarch worldMarch) => UpdateVisuals(worldMarch, true, false);
}
