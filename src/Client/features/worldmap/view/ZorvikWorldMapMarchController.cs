using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>The world view's marches: each drawn as a marker on its way. No battle is shown yet; an ended march simply goes.</summary>
public sealed class ZorvikWorldMapMarchController(CoreWorldMapController? controller) : CoreWorldMapMarchController(controller)
{
    protected override AbstractWorldMapMarch CreateWorldMarch(Player player, March march) => new WorldMapMarch(player, march);

    protected override void CreateBattle(AbstractWorldMapMarch worldMarch)
    {
    }

    protected override void MarchComplete(Player player, March march)
    {
    }
}
