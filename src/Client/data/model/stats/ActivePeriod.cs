/*
 * Carries the start and end of a period together with a processed flag for each end, all taken
 * from a mold.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "active_period" document.</summary>
public class ActivePeriod : GameData
{
    public ActivePeriod(ActivePeriodMold mold)
        : base(mold)
    {
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
        // The flags are stored values, not worked out from the timestamps, so moving StartTs or
        // EndTs leaves them as they were.
        StartProcessed = mold.start_processed;
        EndProcessed = mold.end_processed;
    }

    public long StartTs { get; set; }

    public long EndTs { get; set; }

    public bool StartProcessed { get; set; }

    public bool EndProcessed { get; set; }

    public static explicit operator ActivePeriod?(ActivePeriodMold? mold) => mold == null ? null : new ActivePeriod(mold);
}
