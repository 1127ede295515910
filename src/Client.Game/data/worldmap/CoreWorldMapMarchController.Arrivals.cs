using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.WorldMap;

// Which shown march is about to reach a cell.
public abstract partial class CoreWorldMapMarchController
{
    /// <summary>
    /// The first shown march to the cell that is arriving: interacting on the server or on the map, or
    /// marching with at most <paramref name="gracePeriodArrivalSeconds"/> left (the map's time while the map
    /// shows it marching, the server's otherwise); none.
    /// </summary>
    public AbstractWorldMapMarch? GetArrivingMarch(int x, int y, int gracePeriodArrivalSeconds) =>
        marches.Find(shown => shown.March.DestinationX == x && shown.March.DestinationY == y && IsArriving(shown, gracePeriodArrivalSeconds));

    private static bool IsArriving(AbstractWorldMapMarch shown, int grace)
    {
        ClientWorldMarchState? state = shown.GetClientState();
        MarchStage clientStage = state?.GetStage() ?? MarchStage.Staging;
        if (shown.March.Stage == MarchStage.Interacting || clientStage == MarchStage.Interacting)
        {
            return true;
        }

        if (clientStage == MarchStage.Marching)
        {
            return state!.GetClientTimeRemaining() <= grace;
        }

        return shown.March.Stage == MarchStage.Marching && shown.March.GetStageTimeRemaining() <= grace;
    }
}
