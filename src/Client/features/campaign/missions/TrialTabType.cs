namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The missions window's tabs.</summary>
public enum TrialTabType
{
    Daily = 0,
    Solo = 1,
    Alliance = 2,
}
