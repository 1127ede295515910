using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>One entry of an alliance's activity, as a pushed event delivers it: who did what, when, at which level.</summary>
public class ActivityLog : GameData, IDataTarget
{
    public ActivityLog(ActivityLogMold mold)
        : base(mold)
    {
        Player = mold.player;
        TargetSubtype = mold.target_subtype;
        CreatedTimeStamp = mold.created_ts;
        Level = mold.level;
    }

    /// <summary>The member who acted.</summary>
    public long Player { get; set; }

    /// <summary>What the entry is about.</summary>
    public string? TargetSubtype { get; set; }

    public long CreatedTimeStamp { get; set; }

    public int Level { get; set; }

    public static explicit operator ActivityLog?(ActivityLogMold? mold) => mold == null ? null : new ActivityLog(mold);

    public string? GetTargetSubtype() => TargetSubtype;
}
