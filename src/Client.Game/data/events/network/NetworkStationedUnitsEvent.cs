/*
 * Collects the units a player has stationed at one cell, filled member by member through
 * ParseData. The "units" object is walked separately, with each member name taken as a unit and
 * its value as the quantity.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_stationed_unit": the units the player has stationed at a place.</summary>
public class NetworkStationedUnitsEvent : AbstractNetworkEvent
{
    public long playerUid;
    public int x;
    public int y;
    public string? capturable;
    /// <summary>
    /// Created on the first entry, so it stays null when "units" is absent, empty or not an object.
    /// </summary>
    public Dictionary<string, long>? units;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "player_uid":
                playerUid = value.GetLong(true);
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "capturable":
                capturable = value.GetString(false);
                break;
            case "units":
                ParseUnits(moldManager, value);
                break;
        }
    }

    private void ParseUnits(MoldManager moldManager, JsonData value)
    {
        if (!value.IsObject)
        {
            return;
        }

        DataMembers<NetworkStationedUnitsEvent>.Walk(moldManager, value, this, static (owner, unit, quantity) => owner.SetUnits(unit, quantity.GetLong(true)));
    }

    /// <summary>
    /// A repeated unit replaces the earlier quantity instead of adding to it: 5 followed by 3
    /// leaves 3.
    /// </summary>
    private void SetUnits(string unit, long quantity) => (units ??= [])[unit] = quantity;
}
