/*
 * Holds the coordinates and player of stationed units together with a name and icon for display
 * beside them.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The runtime form of a "stationed_units" document.</summary>
public class StationedUnits : GameData
{
    public StationedUnits(StationedUnitsMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
        Player = mold.player;
        // Name and icon come from mold members with a leading underscore and are stored apart from
        // the player number, so setting Player does not refresh them.
        PlayerName = mold._player_name;
        PlayerIcon = mold._player_icon;
    }

    public int X { get; set; }

    public int Y { get; set; }

    public long Player { get; set; }

    public string? PlayerName { get; set; }

    public int PlayerIcon { get; set; }

    public static explicit operator StationedUnits?(StationedUnitsMold? mold) => mold == null ? null : new StationedUnits(mold);
}
