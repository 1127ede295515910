using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A realm's missile silos and its capital landmark, loaded with one "/realm/securable" request and kept
/// until expired. One request is outstanding at most; an answer after <see cref="Expire"/> is ignored.
/// </summary>
public class SecurableController : LandmarkRequestController<RealmRetrieveSecurableTask>
{
    private const string LocationType = "location";

    private readonly List<WorldMapSilo> silos = new(3);
    private Location? capitalLandmark;

    public SecurableController(long realmUid)
        : base(realmUid)
    {
    }

    /// <summary>The controller of that realm's cache; none without a realm controller.</summary>
    public static SecurableController? Get(long realmUid) => SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true).GetSecurableController();

    /// <summary>The controller of the current player's realm; none without a player or realm.</summary>
    public static SecurableController? Get() => Player.GetCurrentPlayer() is { } player && player.GetRealmUid() > 0 ? Get(player.GetRealmUid()) : null;

    public List<WorldMapSilo> GetSilos() => silos;

    /// <summary>Asks for the realm's securables unless a request is outstanding.</summary>
    public void RequestSecurables() => Request(() => new RealmRetrieveSecurableTask(realmUid));

    /// <summary>Forgets the outstanding request and what was loaded.</summary>
    public void Expire()
    {
        Detach();
        loaded = false;
        silos.Clear();
        capitalLandmark = null;
    }

    /// <summary>The capital landmark when its uid matches, else the first silo's location with that uid; none.</summary>
    public Location? GetSecurable(long locationUid)
    {
        if (capitalLandmark != null && capitalLandmark.UniqueId == locationUid)
        {
            return capitalLandmark;
        }

        return silos.Find(silo => silo.GetLocation().UniqueId == locationUid)?.GetLocation();
    }

    /// <summary>The capital landmark, first brought up to date from its copy in the realm's cached grids.</summary>
    public Location? GetCapitalLandmark()
    {
        if (capitalLandmark != null && SharedWonderUtils.GetCapitalLandmarkFromCache(realmUid) is { } current)
        {
            SharedWonderUtils.CopyLocationState(current, capitalLandmark);
            SharedWonderUtils.MergeAllianceControl(realmUid, current, capitalLandmark);
        }

        return capitalLandmark;
    }

    /// <summary>The first silo covering the cell: a silo covers its 3 × 3 tiles.</summary>
    public WorldMapSilo? GetSiloAt(int x, int y) => silos.Find(silo => IsAdjacentAxisToSilo(silo.X, x) && IsAdjacentAxisToSilo(silo.Y, y));

    public static bool IsAdjacentAxisToSilo(int silo, int target) => silo - 1 <= target && target <= silo + 1;

    /// <summary>The silo standing exactly on the location's cell; none for no location.</summary>
    public WorldMapSilo? GetSilo(Location? location) => location == null ? null : silos.Find(silo => silo.X == location.X && silo.Y == location.Y);

    public static int GetSpawnAmount() => GetSpawnAmount(SharedWonderUtils.MissileSiloSubtype);

    public static int GetSpawnAmount(string? locationSubtype) => Mold(locationSubtype)?.spawn_amount ?? 0;

    public static int GetCooldownDuration() => GetCooldownDuration(SharedWonderUtils.MissileSiloSubtype);

    public static int GetCooldownDuration(string? locationSubtype) => Mold(locationSubtype)?.activate_cooldown ?? 0;

    /// <summary>For a player whose rank may activate locations, the first silo of the player's alliance that can launch now.</summary>
    public WorldMapSilo? GetCurrentActiveSilo()
    {
        if (Player.GetCurrentPlayer() is not { } player || !Alliance.CheckPermission(player, Alliance.AllianceLocationActivatePermission))
        {
            return null;
        }

        long alliance = player.GetAllianceUid();
        return silos.Find(silo => silo.CanLaunchNuke() && silo.GetLeadingAllianceUid() == alliance);
    }

    private static LocationMold? Mold(string? locationSubtype) => MoldManager.Get()?.GetMold<LocationMold>(LocationType, locationSubtype);

    private void OnLocationsReceived(object? sender, EventArgs e)
    {
        if (currentTask == null)
        {
            return;
        }

        Detach();
        loaded = true;
        silos.Clear();
        capitalLandmark = null;
        foreach (Location location in sender as List<Location> ?? [])
        {
            if (location.IsMissileSilo())
            {
                silos.Add(new WorldMapSilo(location, realmUid));
            }
            else if (location.IsCapitalLandmark())
            {
                capitalLandmark = location;
            }
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeSecurableEvent(new SecurableEventArgs(SecurableEventType.SecurablesReceived));
    }

    protected override void Attach(RealmRetrieveSecurableTask task)
    {
        task.OnLocationsReceived += OnLocationsReceived;

        // An answer without a list delivers nothing either.
        task.RequestReceivedEvent += OnRequestEnded;
    }

    protected override void Detach(RealmRetrieveSecurableTask task)
    {
        task.OnLocationsReceived -= OnLocationsReceived;
        task.RequestReceivedEvent -= OnRequestEnded;
    }
}
