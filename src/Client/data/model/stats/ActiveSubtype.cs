using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>The runtime form of a "active_subtype" document.</summary>
public class ActiveSubtype : GameData
{
    public ActiveSubtype(ActiveSubtypeMold mold)
        : base(mold)
    {
        TargetSubtype = mold.target_subtype;
        StartSeconds = mold.start_seconds;
        EndSeconds = mold.end_seconds;
        Multiplier = mold.multiplier;
    }

    public string? TargetSubtype { get; set; }

    public long StartSeconds { get; set; }

    public long EndSeconds { get; set; }

    public double Multiplier { get; set; }

    /// <summary>Whether the window holds that many seconds after the start of its challenge or war; the end second is outside.</summary>
    public bool IsActive(long seconds) => StartSeconds <= seconds && seconds < EndSeconds;

    public static explicit operator ActiveSubtype?(ActiveSubtypeMold? mold) => mold == null ? null : new ActiveSubtype(mold);
}
