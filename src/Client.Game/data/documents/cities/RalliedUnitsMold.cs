/*
 * Holds the map cell, player and unit groups of a rally contribution as read from a JSON document;
 * RalliedUnitsMoldCreator casts it to a RalliedUnits.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Unit groups that a player has sent into a rally at a map cell.</summary>
public class RalliedUnitsMold : JsonGameMold
{
    public int x;

    public int y;

    public long player;

    /// <summary>
    /// Groups, not single units as in StationedUnitsMold; null until the key is read, and slots may
    /// be null.
    /// </summary>
    public UnitGroupMold?[]? unit_groups;

    public RalliedUnitsMold()
        : base("rallied_units")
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
                // Read with GetLong(false), whereas StationedUnitsMold passes true for the same
                // key.
                player = value.GetLong(false);
                break;
            case "unit_groups":
                unit_groups = value.ParseBaseObjectArray<UnitGroupMold>(moldManager, isMold);
                break;
        }
    }

    public override RalliedUnitsMold CloneNew() => new();
}
