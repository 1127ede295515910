namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>What the deploy-now button does when clicked.</summary>
public enum DeployNowClick
{
    None = 0,
    Explain = 1,
    Confirm = 2,
}
