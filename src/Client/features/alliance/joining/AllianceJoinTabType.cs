namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>The tabs of another alliance's profile, by their index in the tab row.</summary>
public enum AllianceJoinTabType
{
    Profile = 0,
    Members = 1,
    Pacts = 2,
    Records = 3,
}
