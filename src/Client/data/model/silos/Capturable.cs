using Zorvikar.Client.Data.Model.Locations;

namespace Zorvikar.Client.Data.Model.Silos;

/// <summary>Something on the map that carries a capturable title: here a location, or only the title itself.</summary>
public class Capturable
{
    public Capturable(string? subtype)
    {
        Subtype = subtype;
    }

    public Capturable(Location location)
    {
        Location = location;
        Subtype = location.Subtype;
    }

    public Location? Location { get; set; }

    /// <summary>The capturable title.</summary>
    public string? Subtype { get; set; }

    public bool IsOnTile(int posX, int posY) => Location != null && Location.X == posX && Location.Y == posY;

    public bool IsSubtype(string? subtype) => Location != null && Location.Subtype == subtype;

    /// <summary>Only a player's home city is held by an alliance; a location never counts.</summary>
    public bool IsControlledByAlliance(long allianceUid) => false;
}
