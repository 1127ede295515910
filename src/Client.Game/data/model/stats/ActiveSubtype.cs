using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Model.Stats;

/// <summary>A window, in seconds from the start of its challenge or realm war, in which points for a target subtype are multiplied.</summary>
public class ActiveSubtype : GameData, IDataTarget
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

    /// <summary>Whether the window has not begun that many seconds after the start; a window starting at that second still counts as future.</summary>
    public bool IsFuture(long seconds) => StartSeconds >= seconds;

    public virtual string? GetTargetSubtype() => TargetSubtype;

    public static explicit operator ActiveSubtype?(ActiveSubtypeMold? mold) => mold == null ? null : new ActiveSubtype(mold);
}
