/*
 * Tells where AnalyticsMMPDataHandler stands; IsReady accepts Ready and Saving alike.
 */
namespace Zorvikar.Client.Services.Milestones;

public enum AnalyticsMMPDataState
{
    Unloaded = 0,
    Loading = 1,
    Ready = 2,
    Saving = 3,
}
