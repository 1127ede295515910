namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>What the contribution row offers: too little held, an alliance stock with no room, or an amount to give.</summary>
public enum ContributionState
{
    BelowMinimum = 0,
    Full = 1,
    Contribution = 2,
}
