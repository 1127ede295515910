using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// The part of a card that reads the player's standing. It fills itself whenever <see cref="OnDetailsUpdated"/> is
/// raised: once when set up, and again when the card hears that its challenge's contribution or the alliance's
/// challenge positions changed, so the card and an open expanded view follow the points.
/// </summary>
public abstract class ChallengeCardDetailsBase : ChallengeCardComponentBase
{
    public event Action? OnDetailsUpdated;

    /// <summary>The points as last shown.</summary>
    public string currentPoints { get; protected set; } = string.Empty;

    public abstract void UpdateFields();

    public override void InitComponents()
    {
        OnDetailsUpdated -= UpdateFields;
        OnDetailsUpdated += UpdateFields;
        RaiseDetailsUpdated();
    }

    public override void OnCleanUp() => OnDetailsUpdated -= UpdateFields;

    public override void OnChallengeEvent(ChallengeEventArgs args)
    {
        if (args is ChallengeContribEventArgs { eventType: ChallengeEventType.ContributionUpdate } contribution
            && contribution.contribution.Challenge == card?.challenge?.Uid)
        {
            RaiseDetailsUpdated();
        }
    }

    public override void OnAllianceEvent(AllianceEventArgs args)
    {
        if (args is AllianceLoadEventArgs loaded && (loaded.Updated & AllianceLoadFieldType.ChallengePositions) != 0)
        {
            RaiseDetailsUpdated();
        }
    }

    /// <summary>The alliance's points on a combined bracket, else the player's; "--" when the one it needs is missing.</summary>
    public string GetPoints(bool showFullValue)
    {
        if (card?.challenge is not { } challenge || Player.GetCurrentPlayer() is not { } player)
        {
            return ChallengeCardTexts.Unknown;
        }

        long? points;
        if (challenge.GetBrackets() is [{ Combined: true }, ..])
        {
            points = player.RetrieveAlliance()?.GetChallengePoints(challenge);
        }
        else
        {
            points = player.GetChallengeContribution(challenge)?.Points;
        }

        if (points is not { } value)
        {
            return ChallengeCardTexts.Unknown;
        }

        return showFullValue ? FormatUtils.LargeValueFormat(value) : FormatUtils.DisplayShortenedValue(value);
    }

    protected void RaiseDetailsUpdated() => OnDetailsUpdated?.Invoke();
}
