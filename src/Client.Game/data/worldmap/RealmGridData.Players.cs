using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

// The players of a grid and their cities and marches. The current player is never listed: in its own realm
// its cities are found on the player itself, so they are always as the client last changed them.
public partial class RealmGridData
{
    private readonly Dictionary<(int X, int Y), RealmCity> placedCities = new();

    /// <summary>
    /// The city on the tile: in the current player's realm the player's own city first, then the first listed
    /// player's, then one put there by hand; none.
    /// </summary>
    public City? GetCityAt(int tileX, int tileY) => GetRealmCityAt(tileX, tileY)?.city;

    /// <summary>The city on the tile with its player, searched as <see cref="GetCityAt"/>.</summary>
    public RealmCity? GetRealmCityAt(int tileX, int tileY)
    {
        if (CurrentPlayerOf(realmUid) is { } self && self.GetCity(tileX, tileY) is { } own)
        {
            return new RealmCity(own, self);
        }

        foreach (Player player in players ?? [])
        {
            if (player.GetCity(tileX, tileY) is { } city)
            {
                return new RealmCity(city, player);
            }
        }

        return placedCities.GetValueOrDefault((tileX, tileY));
    }

    /// <summary>Every listed player's city with its player, then those put on tiles by hand.</summary>
    public IEnumerable<RealmCity> GetRealmCities()
    {
        foreach (Player player in players ?? [])
        {
            foreach (City city in player.GetCities())
            {
                yield return new RealmCity(city, player);
            }
        }

        foreach (RealmCity city in placedCities.Values)
        {
            yield return city;
        }
    }

    /// <summary>Puts a city on a tile by hand, whatever tile it names itself.</summary>
    public void SetRealmCity(int tileX, int tileY, RealmCity city) => placedCities[(tileX, tileY)] = city;

    /// <summary>In the current player's realm the current player for its own uid, then the first listed player with the uid; none.</summary>
    public Player? GetPlayerById(long uid)
    {
        if (CurrentPlayerOf(realmUid) is { } self && self.GetUniqueId() == uid)
        {
            return self;
        }

        return players?.Find(p => p.GetUniqueId() == uid);
    }

    /// <summary>In the current player's realm the player's own city with the uid, then the first listed player's; none.</summary>
    public City? GetCityById(long cityUid)
    {
        if (CurrentPlayerOf(realmUid)?.GetCity(cityUid) is { } own)
        {
            return own;
        }

        foreach (Player player in players ?? [])
        {
            if (player.GetCity(cityUid) is { } city)
            {
                return city;
            }
        }

        return null;
    }

    /// <summary>The tag of the alliance with that uid as the grid's players know it; none.</summary>
    public string? GetAllianceTag(long allianceUid)
    {
        if (players == null)
        {
            return null;
        }

        if (Player.GetCurrentPlayer() is { } self && self.GetAllianceUid() == allianceUid && self.NetworkAlliance is { } alliance)
        {
            return alliance.Tag;
        }

        foreach (Player player in players)
        {
            if (player.GetAllianceUid() == allianceUid && player.AllianceTag is { } tag)
            {
                return tag;
            }

            if (player.NetworkAlliance is { } own && own.GetUniqueId() == allianceUid)
            {
                return own.Tag;
            }
        }

        return null;
    }

    /// <summary>The alliance object of the first listed player whose alliance has that uid; none.</summary>
    public Alliance? GetAlliance(long allianceUid) =>
        players?.Find(p => p.NetworkAlliance?.GetUniqueId() == allianceUid)?.NetworkAlliance;

    /// <summary>
    /// Adds a city that appeared in the grid to its player: to the listed player with the same uid (in place
    /// of the city with the same uid), or with the player appended. The current player is never added.
    /// </summary>
    public void AddCity(Player player, City city)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(city);
        if (player.IsCurrentPlayer())
        {
            FrameworkLogger.Error("Can't add current player to the realm grid cache player array!");
            return;
        }

        if (players?.Find(p => p.GetUniqueId() == player.GetUniqueId()) is { } listed)
        {
            int index = listed.GetCityIndex(city.GetUniqueId());
            if (index >= 0)
            {
                city.Owner = listed;
                listed.GetCities()[index] = city;
            }
            else
            {
                listed.GetCities().Add(city);
            }

            return;
        }

        (players ??= new List<Player>(1)).Add(player);
    }

    /// <summary>Replaces the city with the same uid in the list of the first listed player holding it.</summary>
    public void UpdateCity(City city)
    {
        ArgumentNullException.ThrowIfNull(city);
        foreach (Player player in players ?? [])
        {
            int index = player.GetCityIndex(city.GetUniqueId());
            if (index >= 0)
            {
                player.GetCities()[index] = city;
                return;
            }
        }
    }

    /// <summary>
    /// Replaces every listed player with the updated player's uid by the updated player, who first takes the
    /// cities of the listed one it lacks.
    /// </summary>
    public void UpdateCity(Player updatedPlayer, City? city)
    {
        ArgumentNullException.ThrowIfNull(updatedPlayer);
        for (int i = 0; players != null && i < players.Count; i++)
        {
            Player listed = players[i];
            if (listed.GetUniqueId() != updatedPlayer.GetUniqueId())
            {
                continue;
            }

            foreach (City held in listed.GetCities())
            {
                if (updatedPlayer.GetCityIndex(held.GetUniqueId()) < 0)
                {
                    updatedPlayer.GetCities().Add(held);
                }
            }

            players[i] = updatedPlayer;
        }
    }

    /// <summary>Takes the city with that uid from the first listed player holding it; none when nobody does.</summary>
    public City? RemoveCityById(long cityUid)
    {
        if (cityUid < 1)
        {
            FrameworkLogger.Error("Attempted to remove city with invalid unique id: " + cityUid);
        }

        foreach (Player player in players ?? [])
        {
            if (player.GetCity(cityUid) is { } city)
            {
                player.GetCities().Remove(city);
                return city;
            }
        }

        return null;
    }

    /// <summary>Takes the march with that id from the first listed player with that uid who has it; none.</summary>
    public March? RemoveMarchById(long playerUid, long marchId)
    {
        foreach (Player player in players ?? [])
        {
            if (player.GetUniqueId() == playerUid && player.GetMarches().Find(m => m.Id == marchId) is { } march)
            {
                player.GetMarches().Remove(march);
                return march;
            }
        }

        return null;
    }
}
