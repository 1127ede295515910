namespace Zorvikar.Client.Features.Campaign;

/// <summary>Holds a card's ranked and milestone details and keeps the one that applies as the active one.</summary>
public sealed class ChallengeCardDetailsContainer : ChallengeCardComponentBase
{
    public ChallengeCardDetailsRanked? rankDetailsComponent { get; set; }

    public ChallengeCardDetailsMilestone? milestoneDetailsComponent { get; set; }

    public ChallengeCardDetailsBase? activeDetails { get; private set; }

    public ChallengeCardDetailsBase? GetActiveDetails() => activeDetails;

    public bool HasDetails() => activeDetails != null;

    public override bool IsValid() => card is { cardType: not ChallengeCardType.Stack };

    public override void InitComponents()
    {
        activeDetails = null;
        if (card == null)
        {
            return;
        }

        if (rankDetailsComponent != null && rankDetailsComponent.Init(card, false))
        {
            activeDetails = rankDetailsComponent;
        }
        else if (milestoneDetailsComponent != null && milestoneDetailsComponent.Init(card, false))
        {
            activeDetails = milestoneDetailsComponent;
        }
    }

    // The details were set up without listening: the events reach them through here.
    public override void OnChallengeEvent(Zorvikar.Client.Data.Events.ChallengeEventArgs args) => activeDetails?.OnChallengeEvent(args);

    public override void OnAllianceEvent(Zorvikar.Client.Data.Events.AllianceEventArgs args) => activeDetails?.OnAllianceEvent(args);
}
