/*
 * Holds the units a player has at a cell, and how that player is shown, as read from a JSON
 * document; StationedUnitsMoldCreator casts it to a StationedUnits.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Units that a player keeps stationed at a map cell, with that player's name and icon.</summary>
public class StationedUnitsMold : JsonGameMold
{
    public int x;

    public int y;

    public long player;

    /// <summary>
    /// Single units here, while the rallied and reinforced molds hold unit groups; the array and
    /// its slots may be null.
    /// </summary>
    public UnitMold?[]? units;

    /// <summary>
    /// Name and icon come with this document under underscored keys, so they are not looked up from
    /// the player id here.
    /// </summary>
    public string? _player_name;

    public int _player_icon;

    public StationedUnitsMold()
        : base("stationed_units")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "player":
                player = value.GetLong(true);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "_player_name":
                _player_name = value.GetString(true);
                break;
            case "_player_icon":
                _player_icon = value.GetInt(false);
                break;
        }
    }

    public override StationedUnitsMold CloneNew() => new();
}
