using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Model.Silos;

/// <summary>
/// Something on the map that carries a capturable title: a player's home city or a location. It answers
/// where it stands, which title it carries and whether an alliance holds it alike for both.
/// </summary>
public class Capturable
{
    // A home city that the server sent without a position.
    private const int NoPosition = -1;

    public Capturable(string? subtype)
    {
        Subtype = subtype;
    }

    public Capturable(IPlayer player)
    {
        Player = player;
        Subtype = player.GetHomeCity()?.Capturable;
    }

    public Capturable(Location location)
    {
        Location = location;
        Subtype = location.Subtype;
    }

    public IPlayer? Player { get; set; }

    public Location? Location { get; set; }

    /// <summary>The capturable title.</summary>
    public string? Subtype { get; set; }

    public bool IsOnTile(int posX, int posY)
    {
        if (Player != null)
        {
            return Player.GetHomeCity() is { } city && city.X == posX && city.Y == posY;
        }

        return Location != null && Location.X == posX && Location.Y == posY;
    }

    public bool IsSubtype(string? subtype)
    {
        if (Player != null)
        {
            return Player.GetHomeCity()?.Capturable == subtype;
        }

        return Location != null && Location.Subtype == subtype;
    }

    /// <summary>Only a player's home city is held by an alliance: the player's own; a location never counts.</summary>
    public bool IsControlledByAlliance(long allianceUid) => Player != null && Player.GetAllianceUid() > 0 && Player.GetAllianceUid() == allianceUid;

    /// <summary>
    /// Takes a newer record of the player, with the old one's last-accessed time. A record without its home city's position keeps the old one, and the
    /// old city's health and last damage stay while the two differ (the older record carries the locally known damage).
    /// </summary>
    public void UpdatePlayer(IPlayer? player)
    {
        if (Player == null)
        {
            Player = player;
            return;
        }

        if (player == null)
        {
            return;
        }

        var oldCity = Player.GetHomeCity();

        // The newer record comes from elsewhere (a map update) and does not know when the player was last seen.
        player.SetLastAccessedTime(Player.GetLastAccessedTime());
        Player = player;
        var newCity = player.GetHomeCity();
        if (oldCity == null || newCity == null)
        {
            return;
        }

        if (newCity.X == NoPosition && newCity.Y == NoPosition)
        {
            newCity.X = oldCity.X;
            newCity.Y = oldCity.Y;
        }

        if (newCity.Health != oldCity.Health)
        {
            newCity.Health = oldCity.Health;
            newCity.LastDamagedTime = oldCity.LastDamagedTime;
        }
    }
}
