/*
 * Records the queue, the city and the finished units of a production event, the units parsed as
 * UnitMold documents. The city unit and the shelter unit are separate members that do not exclude
 * each other, so a reader should check both for null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Units;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_production": a production queue finished units for a city or its shelter.</summary>
public class NetworkPlayerProductionEvent : AbstractNetworkEvent
{
    public string? productionQueueSubtype;
    public long cityUid;
    public UnitMold? cityUnit;
    public UnitMold? shelterUnit;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "production_queue_subtype":
                productionQueueSubtype = value.GetString(true);
                break;
            case "city_uid":
                cityUid = value.GetLong(true);
                break;
            case "city_unit":
                cityUnit = value.ParseBaseObject<UnitMold>(moldManager, false);
                break;
            case "shelter_unit":
                shelterUnit = value.ParseBaseObject<UnitMold>(moldManager, false);
                break;
        }
    }
}
