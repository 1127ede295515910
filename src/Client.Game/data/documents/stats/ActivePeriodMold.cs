/*
 * Fills a start and end time and their two processed flags from JSON; the flags are read as sent,
 * not worked out from the times.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A period of time, and whether the server has processed its start and its end.</summary>
public class ActivePeriodMold : JsonGameMold
{
    /// <summary>
    /// Stays 0 while no key has been parsed, as end_ts does, so 0 can mean a missing time.
    /// </summary>
    public long start_ts;

    public long end_ts;

    public bool start_processed;

    public bool end_processed;

    public ActivePeriodMold()
        : base("active_period")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "start_processed":
                start_processed = value.ReadBoolean();
                break;
            case "end_processed":
                end_processed = value.ReadBoolean();
                break;
        }
    }

    /// <summary>
    /// Gives a period with both times 0 and both flags false.
    /// </summary>
    public override ActivePeriodMold CloneNew() => new();
}
