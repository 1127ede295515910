namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The tabs of the objectives window.</summary>
public enum ObjectivesTabType
{
    Operations = 0,
    Daily = 1,
    Progress = 2,
    Assignments = 3,
}
