/*
 * Tells a TrialEventArgs listener what happened to the trial it carries.
 */
namespace Zorvikar.Client.Data.Events;

public enum TrialEventType
{
    Progress = 0,
    Complete = 1,
    Reset = 2,
    Claimed = 3,
}
