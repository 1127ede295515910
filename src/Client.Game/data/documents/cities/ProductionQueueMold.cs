/*
 * Keeps the state of one city production queue while its JSON document is read. CityMold builds
 * these for its "production_queues" key, and ProductionQueueMoldCreator casts a filled one to a
 * ProductionQueue. Times are stored as given, with no check that start comes before finish.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>One production queue of a city: the times of its run and units, the units queued and waiting, its limit and help request.</summary>
public class ProductionQueueMold : JsonGameMold
{
    public long start_ts;

    public long finish_ts;

    public long unit_ts;

    public long next_unit_ts;

    /// <summary>
    /// Separate from collectable_units: both hold UnitMold entries, but each comes from its own
    /// key, and either can be null while the other is filled.
    /// </summary>
    public UnitMold?[]? units;

    public UnitMold?[]? collectable_units;

    public int entry_limit;

    public bool collection;

    /// <summary>
    /// Starts at -1 so that a queue without a help request id differs from one whose id is 0.
    /// </summary>
    public long help_request_id = -1;

    public bool help_request_allowed;

    public ProductionQueueMold()
        : base("production_queue")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "finish_ts":
                finish_ts = value.GetLong(false);
                break;
            case "unit_ts":
                unit_ts = value.GetLong(false);
                break;
            case "next_unit_ts":
                next_unit_ts = value.GetLong(false);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "collectable_units":
                collectable_units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
            case "entry_limit":
                entry_limit = value.GetInt(false);
                break;
            case "collection":
                collection = value.ReadBoolean();
                break;
            case "help_request_id":
                help_request_id = value.GetLong(false);
                break;
            case "help_request_allowed":
                help_request_allowed = value.ReadBoolean();
                break;
        }
    }

    /// <summary>
    /// The new queue is empty, with help_request_id back at -1.
    /// </summary>
    public override ProductionQueueMold CloneNew() => new();
}
