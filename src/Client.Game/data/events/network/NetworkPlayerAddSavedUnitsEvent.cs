using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_add_saved_units": units added to the player's saved units, by subtype and quantity.</summary>
public class NetworkPlayerAddSavedUnitsEvent : AbstractNetworkEvent
{
    public UnitMold[]? units;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "units")
        {
            ParseUnits(moldManager, value);
        }
    }

    // A subtype this client has no document for is skipped on its own: dropping the whole list would lose
    // the units the player did receive.
    private void ParseUnits(MoldManager moldManager, JsonData value)
    {
        if (!value.IsObject)
        {
            return;
        }

        var list = new List<UnitMold>();
        DataMembers<(MoldManager Molds, List<UnitMold> List)>.Walk(moldManager, value, (moldManager, list), static (state, subtype, quantity) =>
        {
            if (!state.Molds.HasMold<UnitMold>(subtype) || state.Molds.CloneMold<UnitMold>(subtype) is not { } unit)
            {
                LogUtils.LogError("SavedUnit does not exist: " + subtype);
                return;
            }

            unit.SetQuantity(quantity.GetLong(true));
            state.List.Add(unit);
        });
        units = [.. list];
    }
}
