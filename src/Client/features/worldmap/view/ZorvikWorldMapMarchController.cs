using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The world view's marches: each drawn as a marker on its way. No battle is shown yet.</summary>
public sealed class ZorvikWorldMapMarchController(CoreWorldMapController? controller) : CoreWorldMapMarchController(controller)
{
    // A returning march this close to home is left to arrive on its own, so that it does not vanish a step short.
    private const long ReturningGraceSeconds = 1;

    protected override AbstractWorldMapMarch CreateWorldMarch(Player player, March march) => new WorldMapMarch(player, march);

    protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
    {
    }

    /// <summary>
    /// An ended march goes at once, unless its interaction is still playing on the map, or it is returning with at
    /// most a second left.
    /// </summary>
    protected override void MarchComplete(Player player, March march)
    {
        var shown = GetMarch(player, march);
        if (shown?.GetClientState() is { } state && state.GetInteractResult() != MarchInteractResult.None
            && state.GetStage() is MarchStage.Marching or MarchStage.Interacting)
        {
            return;
        }

        if (march.Stage != MarchStage.Returning || march.GetStageTimeRemaining() > ReturningGraceSeconds)
        {
            if (shown != null)
            {
                DespawnMarch(shown, true);
            }
        }
    }
}
