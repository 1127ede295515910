using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The marches the world map shows, the player's own and other players', with their lookups by owner, march
/// and destination cell. The world view supplies how a shown march, its battle and its end are made.
/// After <see cref="Destroy"/> every call is ignored.
/// </summary>
public abstract partial class CoreWorldMapMarchController
{
    private readonly List<AbstractWorldMapMarch> marches = [];
    private bool destroyed;

    protected CoreWorldMapMarchController(CoreWorldMapController? worldMapController)
    {
        WorldMapController = worldMapController;
    }

    public CoreWorldMapController? WorldMapController { get; }

    public int Count() => marches.Count;

    public AbstractWorldMapMarch? GetMarch(long playerId, long marchId) =>
        marches.Find(shown => shown.Player.UniqueId == playerId && shown.March.Id == marchId);

    public AbstractWorldMapMarch? GetMarch(Player player, March march) =>
        marches.Find(shown => shown.Player.UniqueId == player.UniqueId && (ReferenceEquals(shown.March, march) || shown.March.Id == march.Id));

    public AbstractWorldMapMarch? GetMarch(March march)
    {
        if (march.Owner == null)
        {
            FrameworkLogger.Error("Owner cannot be null");
            return null;
        }

        return GetMarch(march.Owner, march);
    }

    /// <summary>Whether a shown march in that stage has the cell as its destination; asked every frame.</summary>
    public bool HasMarchAt(int x, int y, MarchStage stage) => GetMarchByDestination(x, y, stage) != null;

    /// <summary>The shown march in that stage with the cell as its destination; walks the list without allocating.</summary>
    public AbstractWorldMapMarch? GetMarchByDestination(int x, int y, MarchStage stage)
    {
        for (int index = 0; index < marches.Count; index++)
        {
            March shown = marches[index].March;
            if (shown.DestinationX == x && shown.DestinationY == y && shown.Stage == stage)
            {
                return marches[index];
            }
        }

        return null;
    }

    /// <summary>Every shown march to that cell in list order; none, not an empty list, when no march goes there.</summary>
    public List<AbstractWorldMapMarch>? GetMarchesByDestination(int x, int y)
    {
        var found = marches.FindAll(shown => shown.March.DestinationX == x && shown.March.DestinationY == y);
        return found.Count == 0 ? null : found;
    }

    /// <summary>Takes every shown march off the map at once.</summary>
    public void ClearMarches()
    {
        foreach (var shown in marches)
        {
            shown.Destroy(true);
        }

        marches.Clear();
    }

    /// <summary>Forgets the grids and the shown marches without touching their objects, which go with the scene.</summary>
    public void Destroy()
    {
        grids = null;
        destroyed = true;
        marches.Clear();
    }

    /// <summary>Makes the shown march of a march that comes into view.</summary>
    protected abstract AbstractWorldMapMarch? CreateWorldMarch(Player player, March march);

    /// <summary>Shows the fight at the march's target.</summary>
    protected abstract void CreateBattle(AbstractWorldMapMarch worldMarch);

    /// <summary>The march is over: the world view takes it off the map its own way.</summary>
    protected abstract void MarchComplete(Player player, March march);
}
