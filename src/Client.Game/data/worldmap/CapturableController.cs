using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A realm's capturables, the titles and places a player can hold, among them the capital: loaded with one
/// "/realm/capturable" request, kept until expired and updated by pushed landmark changes.
/// </summary>
public class CapturableController : LandmarkRequestController<RealmRetrieveCapturableTask>
{
    private const string LocationType = "location";

    // The capital landmark covers 5 × 5 tiles, any other capturable 3 × 3.
    private const int CapitalReach = 2;
    private const int LandmarkReach = 1;

    private List<Capturable>? capturables;
    private Capturable? capitalCity;

    public CapturableController(long realmUid)
        : base(realmUid)
    {
    }

    /// <summary>The controller of that realm's cache; none without a realm controller.</summary>
    public static CapturableController? Get(long realmUid) => SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true).GetCapturableController();

    /// <summary>The controller of the current player's realm; none without a player or realm.</summary>
    public static CapturableController? Get() => Player.GetCurrentPlayer() is { } player && player.GetRealmUid() > 0 ? Get(player.GetRealmUid()) : null;

    /// <summary>None until the first answer.</summary>
    public List<Capturable>? GetCapturables() => capturables;

    public int GetMaxCapturables() => capturables?.Count ?? 0;

    /// <summary>Asks for the realm's capturables unless a request is outstanding.</summary>
    public void RequestCapturables() => Request(() => new RealmRetrieveCapturableTask(realmUid));

    /// <summary>Forgets the outstanding request and what was loaded.</summary>
    public void Expire()
    {
        Detach();
        loaded = false;
        capturables?.Clear();
        capitalCity = null;
    }

    /// <summary>The capital when its subtype matches, else the first listed capturable of the subtype; none.</summary>
    public Capturable? GetCapturable(string? locationSubtype)
    {
        if (capitalCity != null && capitalCity.Subtype == locationSubtype)
        {
            return capitalCity;
        }

        return capturables?.Find(capturable => capturable.Subtype == locationSubtype);
    }

    /// <summary>The first listed capturable of the location's subtype; none for no location.</summary>
    public Capturable? GetCapturable(Location? location) => location == null ? null : capturables?.Find(capturable => capturable.Subtype == location.Subtype);

    /// <summary>Replaces every listed capturable of the subtype by the update, or appends it, and announces it.</summary>
    public void UpdateCapturable(string? locationSubtype, Capturable updatedCapturable)
    {
        if (capturables == null)
        {
            FrameworkLogger.Warning("Attempted to update capturable, but capturables were not yet loaded");
            return;
        }

        if (GetCapturable(locationSubtype) != null)
        {
            for (int i = 0; i < capturables.Count; i++)
            {
                if (capturables[i].Subtype == locationSubtype)
                {
                    capturables[i] = updatedCapturable;
                }
            }
        }
        else
        {
            capturables.Add(updatedCapturable);
        }

        if (updatedCapturable.IsCapitalLandmark())
        {
            capitalCity = updatedCapturable;
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeLandmarkEvent(new LandmarkUpdateEventArgs(LandmarkEventType.CapturableLocationUpdated, updatedCapturable));
    }

    /// <summary>The capital, its location first brought up to date from its copy in the realm's cached grids.</summary>
    public Capturable? GetCapitalCity()
    {
        if (capitalCity?.Location != null && SharedWonderUtils.GetCapitalLandmarkFromCache(realmUid) is { } current)
        {
            SharedWonderUtils.CopyLocationState(current, capitalCity.Location);
        }

        return capitalCity;
    }

    /// <summary>The first capturable whose tile lies within its reach of the cell on both axes; none.</summary>
    public Capturable? GetCapturableAt(int x, int y)
    {
        foreach (Capturable capturable in capturables ?? [])
        {
            if (MoldManager.Get()?.GetMold<LocationMold>(LocationType, capturable.Subtype)?.GetValidTile() is not { } tile)
            {
                continue;
            }

            int reach = capturable.Subtype == SharedRealmDefines.CapitalLandmarkSubtype ? CapitalReach : LandmarkReach;
            if (IsAdjacentAxisToCapturable(tile.x, x, reach) && IsAdjacentAxisToCapturable(tile.y, y, reach))
            {
                return capturable;
            }
        }

        return null;
    }

    public static bool IsAdjacentAxisToCapturable(int landmark, int target, int addition) => landmark - addition <= target && target <= landmark + addition;

    private void OnCapturablesReceived(object? sender, EventArgs e)
    {
        if (currentTask == null)
        {
            return;
        }

        Detach();
        capitalCity = null;
        loaded = true;
        capturables = sender as List<Capturable>;
        foreach (Capturable capturable in capturables ?? [])
        {
            if (capturable.IsCapitalLandmark())
            {
                capitalCity = capturable;
            }
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeLandmarkEvent(new LandmarkCapturablesEventArgs(LandmarkEventType.CapturablesReceived, capturables));
    }

    protected override void Attach(RealmRetrieveCapturableTask task)
    {
        task.OnCapturablesReceived += OnCapturablesReceived;
    }

    protected override void Detach(RealmRetrieveCapturableTask task)
    {
        task.OnCapturablesReceived -= OnCapturablesReceived;
    }
}
