/*
 * Holds the player id and target subtype copied from a log document at construction, with the base
 * class given the same document; casting a null document gives null, not an exception.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of an "activity_log" document.</summary>
public class ActivityLog : GameData
{
    public ActivityLog(ActivityLogMold mold)
        : base(mold)
    {
        Player = mold.player;
        TargetSubtype = mold.target_subtype;
    }

    public long Player { get; set; }

    public string? TargetSubtype { get; set; }

    public static explicit operator ActivityLog?(ActivityLogMold? mold) => mold == null ? null : new ActivityLog(mold);
}
