/*
 * Adds the start and end of the interaction stage to a march report, plus a contest limit for one
 * intent only.
 */
using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A march has arrived and interacts until the stage ends.</summary>
public class MarchInteractingNotification : MarchNotification
{
    public readonly long stageStartTime;
    public readonly long stageCompleteTime;
    public readonly int? maxContest;

    public MarchInteractingNotification(Notification notification)
        : base(notification)
    {
        stageStartTime = ParseLong("stage_start_ts");
        stageCompleteTime = ParseLong("stage_complete_ts");
        // The base constructor has already set intent. For other intents maxContest stays null,
        // even if the key is present.
        if (intent == MarchIntent.Contest)
        {
            maxContest = ParseIntAllowNull("max_contest");
        }
    }
}
