using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>One period in which a live event applies; both its start and its end second count.</summary>
public class ActivePeriod : GameData
{
    public ActivePeriod(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ActivePeriod(ActivePeriodMold mold)
        : base(mold)
    {
        StartTimeStamp = mold.start_ts;
        EndTimeStamp = mold.end_ts;
        StartProcessed = mold.start_processed;
        EndProcessed = mold.end_processed;
    }

    /// <summary>Unix seconds of the first second of the period.</summary>
    public long StartTimeStamp { get; set; }

    /// <summary>Unix seconds of the last second of the period.</summary>
    public long EndTimeStamp { get; set; }

    public bool StartProcessed { get; set; }

    public bool EndProcessed { get; set; }

    public static explicit operator ActivePeriod?(ActivePeriodMold? mold) => mold == null ? null : new ActivePeriod(mold);

    public bool IsRunning(long now) => StartTimeStamp <= now && now <= EndTimeStamp;

    public bool HasEnded(long now) => EndTimeStamp < now;

    public bool HasNotStarted(long now) => now < StartTimeStamp;
}
