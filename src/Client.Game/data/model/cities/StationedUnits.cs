using System.Globalization;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>
/// The current player's troops stationed in another player's city to help defend it, with the host's name and
/// icon as shown. The record never shares a stack with the list it was given more troops from.
/// </summary>
public class StationedUnits : GameData, IPowerContributor
{
    private const string StationedUnitsType = "stationed_units";

    private readonly List<Unit> units = [];
    private string? _playerName;
    private int _playerIcon;

    public StationedUnits(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public StationedUnits(StationedUnitsMold mold)
        : this(mold.type, mold.subtype)
    {
        X = mold.x;
        Y = mold.y;
        PlayerUid = mold.player;
        ModelConversions.AddConverted(mold.units, units, m => (Unit?)m);
        _playerName = ApplyDisplayName(mold._player_name, PlayerUid);
        _playerIcon = mold._player_icon;
    }

    /// <summary>Map cell of the host city.</summary>
    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>Uid of the host city's owner.</summary>
    public long PlayerUid { get; set; }

    public string? NetworkPlayerName => _playerName;

    public int NetworkPlayerIcon => _playerIcon;

    public static explicit operator StationedUnits?(StationedUnitsMold? mold) => mold == null ? null : new StationedUnits(mold);

    public static StationedUnits Create(int x, int y, long ownerUid, string? playerName, List<Unit> units) =>
        Create(x, y, ownerUid, playerName, 0, units);

    /// <summary>A record at the host's cell holding the given stacks themselves, not copies.</summary>
    public static StationedUnits Create(int x, int y, long ownerUid, string? playerName, int playerIconId, List<Unit> units)
    {
        var record = new StationedUnits(StationedUnitsType, StationedUnitsType)
        {
            X = x,
            Y = y,
            PlayerUid = ownerUid,
        };
        record._playerName = ApplyDisplayName(playerName, ownerUid);
        record._playerIcon = playerIconId;
        record.units.AddRange(units);
        return record;
    }

    public List<Unit> GetUnits() => units;

    public long GetCurrentPower() => units.GetCurrentPower();

    /// <summary>The host's name, or its uid as text without one, through the display-name rule when the session has it.</summary>
    public string? GetDisplayName() => ApplyDisplayName(_playerName ?? PlayerUid.ToString(CultureInfo.InvariantCulture), PlayerUid);

    public long GetUnitCount() => units.Sum(unit => unit.Quantity);

    public long GetUnitCount(string? unitSubtype) => units.Where(unit => unit.Subtype == unitSubtype).Sum(unit => unit.Quantity);

    /// <summary>Raises the stacks of subtypes already here and appends copies of the others.</summary>
    public void AddUnits(IEnumerable<Unit> unitsToAdd)
    {
        foreach (var incoming in unitsToAdd)
        {
            if (units.Get(incoming.Subtype) is { } present)
            {
                present.Quantity += incoming.Quantity;
            }
            else if (incoming.Clone() is { } copy)
            {
                units.Add(copy);
            }
        }
    }

    private static string? ApplyDisplayName(string? name, long playerUid) =>
        SharedPlayerUtils.GetServiceNoErrors<IPlayerService>() is { } players ? players.GetDisplayName(name, playerUid) : name;
}
