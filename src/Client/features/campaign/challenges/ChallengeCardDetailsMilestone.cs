using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A milestone card's line to the next tier over a bar of the tiers reached, for a challenge that has started.</summary>
public sealed class ChallengeCardDetailsMilestone : ChallengeCardDetailsBase
{
    /// <summary>Below this the bar is left as built: a sliver of fill reads as a fault.</summary>
    public const float ShowFillAbove = 0.025f;

    public Label? milestoneText { get; set; }

    public Slider? milestoneSlider { get; set; }

    public Challenge? challenge => card?.challenge;

    public override bool IsValid() => card is { cardType: ChallengeCardType.Milestone, challenge: { } shown } && !shown.IsFuture();

    public override void UpdateFields()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        if (challenge is not { } shown)
        {
            FrameworkLogger.Warning("Challenge is null when updating slider");
            return;
        }

        ChallengeContrib? contribution = player.GetChallengeContribution(shown);
        ChallengeBracket? bracket = ChallengeProgress.Bracket(shown);
        if (bracket == null)
        {
            // A level no bracket holds (no headquarters yet): nothing to measure against.
            FrameworkLogger.Warning("No challenge bracket for the player's level in " + shown.Subtype);
            SetShown(ChallengeCardTexts.Unknown, 0f);
            currentPoints = ChallengeCardTexts.Unknown;
            return;
        }

        long points = ChallengeProgress.Points(shown, contribution, bracket);
        currentPoints = FormatUtils.DisplayShortenedValue(points);
        SetShown(ChallengeProgress.MilestoneText(shown, bracket, points), ChallengeProgress.SliderValue(contribution, bracket, points));
    }

    private void SetShown(string text, float value)
    {
        if (milestoneText != null)
        {
            milestoneText.Text = text;
        }

        if (milestoneSlider != null)
        {
            milestoneSlider.Value = value;
            if (value > ShowFillAbove)
            {
                milestoneSlider.Enabled = true;
            }
        }
    }
}
