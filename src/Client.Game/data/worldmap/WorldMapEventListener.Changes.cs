using System.Globalization;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

public partial class WorldMapEventListener
{
    /// <summary>The alliance a city's owner stands for on the map: its uid, or -1 without one.</summary>
    public static long AllianceUidOrNone(IPlayer? owner) => owner is Player player && player.HasAlliance() ? player.GetAllianceUid() : -1;

    /// <summary>
    /// Whether a city's owner now stands for another alliance than before: joining one from none, leaving one
    /// and moving between two all count.
    /// </summary>
    public static bool AllianceChanged(IPlayer? previousOwner, Player player) => AllianceUidOrNone(previousOwner) != AllianceUidOrNone(player);

    /// <summary>
    /// The march a changed player's march is updated with: the event's own march. No march logs the warning
    /// and gives none; several are logged by id, and the event's march is still used.
    /// </summary>
    public static March? ChangedMarch(Player player, March? eventMarch)
    {
        List<March> marches = player.GetMarches();
        if (marches.Count == 0)
        {
            LogUtils.LogWarning("Update ignored, march not provided!");
            return null;
        }

        if (marches.Count > 1)
        {
            LogUtils.LogError("Multiple marches received when updating: " + string.Join(", ", marches.Select(m => "March Id: " + m.Id.ToString(CultureInfo.InvariantCulture))));
        }

        return eventMarch;
    }

    /// <summary>
    /// Applies a changed city that stayed on its cell to the viewed realm's cache and the map: a new alliance
    /// repaints the city's territory tile and places the city again, as does a new fortress skin; otherwise
    /// the shown city is refreshed.
    /// </summary>
    public void UpdateCityInPlace(RealmCache cache, City previous, Player player, City city)
    {
        bool allianceChanged = AllianceChanged(previous.Owner, player);
        bool skinChanged = previous.GetCurrentFortressSkinSubtype() != city.GetCurrentFortressSkinSubtype();
        cache.GetGridDataFromTile(city.X, city.Y)?.UpdateCity(city);
        if (allianceChanged && cache.GetTerritoryFromTile(city.X, city.Y) is { } tile)
        {
            TerritoryTileInstance changeable = tile as TerritoryTileInstance ?? tile.ToInstance();
            changeable.SetAllianceUid(player.HasAlliance() ? player.GetAllianceUid() : 0);
            cache.UpdateTerritoryTile(city.X, city.Y, changeable);
        }

        if (allianceChanged || skinChanged)
        {
            controller.RemoveCity(previous, false);
            UpdateControllerCity(player, city, true);
        }
        else
        {
            UpdateControllerCity(player, city, false);
        }

        if (HoldsLandmark(city))
        {
            UpdateLandmark(city);
        }
    }
}
