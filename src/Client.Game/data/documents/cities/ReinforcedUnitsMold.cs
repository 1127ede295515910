/*
 * Holds the alliance, territory node, cell and unit groups of a reinforcement as read from a JSON
 * document; ReinforcedUnitsMoldCreator casts it to a ReinforcedUnits.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>Unit groups sent to reinforce an alliance's territory node at a map cell.</summary>
public class ReinforcedUnitsMold : ServerGameMold
{
    /// <summary>
    /// Names an alliance, where RalliedUnitsMold and StationedUnitsMold have a player; 0 when the
    /// key is absent.
    /// </summary>
    public long alliance;

    public long territory_node_uid;

    public int x;

    public int y;

    /// <summary>
    /// Null until its key is read, so an absent list differs from an empty one.
    /// </summary>
    public UnitGroupMold?[]? unit_groups;

    public ReinforcedUnitsMold()
        : base("reinforced_units")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "alliance":
                alliance = value.GetLong(false);
                break;
            case "territory_node_uid":
                territory_node_uid = value.GetLong(true);
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "unit_groups":
                unit_groups = value.ParseBaseObjectArray<UnitGroupMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Carries over neither the cell nor the groups of this object.
    /// </summary>
    public override ReinforcedUnitsMold CloneNew() => new();
}
