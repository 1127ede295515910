/*
 * Works out the standing line of a ranked card and writes it as one rich-text string. UpdateFields
 * passes to UpdateRankText, which stores the results of GetRank and the inherited GetPoints in
 * currentRank and currentPoints, then joins both with colours taken from the palette. GetRank
 * reads the player and challenge afresh on each call and changes no state; the expanded view calls
 * it directly instead of reading currentRank.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A ranked card's rank and points, in the card's colours.</summary>
public sealed class ChallengeCardDetailsRanked : ChallengeCardDetailsBase
{
    public const string NoAllianceObjectWarning = "Network alliance was null, but the player has an alliance.";

    /// <summary>Rich text: the rank and the points in their colours.</summary>
    public TextGraphic? rankedText { get; set; }

    public string currentRank { get; private set; } = ChallengeCardTexts.Unknown;

    public override bool IsValid() => card?.cardType == ChallengeCardType.Ranked;

    public override void UpdateFields() => UpdateRankText();

    /// <summary>The player's or its alliance's position; "--" below 1 or when the one it needs is missing.</summary>
    public string GetRank()
    {
        if (card?.challenge is not { } challenge || Player.GetCurrentPlayer() is not { } player)
        {
            return ChallengeCardTexts.Unknown;
        }

        int position;
        if (challenge.RequireAlliance)
        {
            if (!player.HasAlliance())
            {
                return ChallengeCardTexts.Unknown;
            }

            // Membership and the alliance object are checked apart: having no alliance is ordinary
            // and returns quietly, while a member whose object is missing is logged.
            if (player.RetrieveAlliance() is not { } alliance)
            {
                FrameworkLogger.Warning(NoAllianceObjectWarning);
                return ChallengeCardTexts.Unknown;
            }

            // An alliance with no entry for this challenge counts as position 0, which the final
            // check turns into "--".
            position = alliance.GetChallengePosition(challenge)?.Position ?? 0;
        }
        else if (player.GetChallengeContribution(challenge) is { } contribution)
        {
            position = contribution.Position;
        }
        else
        {
            return ChallengeCardTexts.Unknown;
        }

        // Positions count from 1, so 0 or a negative value gives "--" and 1 is the first one
        // formatted as a figure.
        return position < 1 ? ChallengeCardTexts.Unknown : SharedFormatUtils.LargeValueFormat(position);
    }

    private void UpdateRankText()
    {
        // Without a player or challenge the label, currentRank and currentPoints keep their
        // earlier values.
        if (Player.GetCurrentPlayer() == null || card?.challenge is not { } challenge)
        {
            return;
        }

        currentRank = GetRank();
        currentPoints = GetPoints(false);
        bool active = challenge.IsActive();
        string rankColour = active ? ChallengeCardTexts.Palette.cardStandardTextColor.hex : ChallengeCardTexts.Palette.cardDeactivatedTextColor.hex;
        string pointsColour = active ? ChallengeCardTexts.Palette.cardPersonalColor.hex : ChallengeCardTexts.Palette.cardDeactivatedTextColor.hex;
        string rank = StringUtils.SafeFormat(ChallengeCardTexts.Text(ChallengeCardTexts.rankParamDividerText), currentRank);
        if (rankedText != null)
        {
            // Rank and points together fill the single parameter of the points template. The
            // colour tags are not closed: the second takes over where the points begin.
            rankedText.Text = StringUtils.SafeFormat(SharedFormatUtils.KeepingUnitWithFigure(ChallengeCardTexts.Text(ChallengeCardTexts.pointsShortenedText)),
                "<color=" + rankColour + ">" + rank + " <color=" + pointsColour + ">" + currentPoints);
        }
    }
}
