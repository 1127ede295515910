/*
 * Copies the map cell, the player uid and the unit groups out of a mold, then answers lookups by
 * owner and a power total from that one list. GetUnitGroups hands out the list itself, so a caller
 * that adds or removes groups changes what the lookups and the power see.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>The troops the player sent into another member's rally, recorded on the player's side.</summary>
public class RalliedUnits : GameData, IPowerContributor
{
    public const string RalliedUnitsType = "rallied_units";

    private readonly List<UnitGroup> unitGroups;

    public RalliedUnits(string type, string? subtype)
        : base(type, subtype)
    {
        unitGroups = [];
    }

    public RalliedUnits(RalliedUnitsMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
        Player = mold.player;
        unitGroups = new List<UnitGroup>(mold.unit_groups?.Length ?? 0);
        CopyArrayToList(mold.unit_groups, unitGroups);
    }

    public int X { get; set; }

    public int Y { get; set; }

    public long Player { get; set; }

    public List<UnitGroup> GetUnitGroups() => unitGroups;

    /// <summary>
    /// Gives the first group with that owner, or null without one, which is the test
    /// HasUnitGroupFor rests on.
    /// </summary>
    public UnitGroup? GetUnitGroup(long ownerUid) => unitGroups.Find(group => group.Owner == ownerUid);

    public bool HasUnitGroupFor(long playerUid) => GetUnitGroup(playerUid) != null;

    /// <summary>The groups' power, leaving out negative values.</summary>
    public long GetCurrentPower() => unitGroups.GetCurrentPower();

    public static explicit operator RalliedUnits?(RalliedUnitsMold? mold) => mold == null ? null : new RalliedUnits(mold);
}
