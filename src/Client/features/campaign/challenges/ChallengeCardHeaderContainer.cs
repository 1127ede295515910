/*
 * Fills a card's title and category line from the challenge and type the card holds.
 * InitComponents runs two independent steps, one for the title and one for the category, and each
 * gives up quietly when the challenge or its label is missing. Colours follow whether the
 * challenge is active at that moment, so they change when InitComponents runs again, not by
 * themselves.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A card's title and its category: tiered or leaderboard, solo or alliance, and cross-realm where it is.</summary>
public sealed class ChallengeCardHeaderContainer : ChallengeCardComponentBase
{
    public Label? titleText { get; set; }

    public Label? categoryText { get; set; }

    public Color categoryColor { get; private set; }

    public override bool IsValid() => true;

    public override void InitComponents()
    {
        SetChallengeName();
        SetCategoryElements();
    }

    private void SetChallengeName()
    {
        if (card?.challenge is not { } challenge || titleText == null)
        {
            return;
        }

        titleText.Color = ChallengeCardTexts.Standard(challenge.IsActive());
        // A stack card gets the title colour but keeps whatever text the label already has.
        if (card.cardType == ChallengeCardType.Stack)
        {
            return;
        }

        // A non-empty ShortName wins over Name. The result is looked up as a server language key;
        // without an entry the key itself shows, and a null key ends as an empty title.
        string? key = string.IsNullOrEmpty(challenge.ShortName) ? challenge.Name : challenge.ShortName;
        titleText.Text = LanguageContext.GetServerLanguageEntry(key) ?? key ?? string.Empty;
    }

    private void SetCategoryElements()
    {
        if (card?.challenge is not { } challenge)
        {
            return;
        }

        bool stack = card.cardType == ChallengeCardType.Stack;
        // Stored before the label check, so categoryColor is set even for a card without a
        // category label. Stack cards take the deactivated colour even while their challenge is
        // active.
        categoryColor = challenge.IsActive() && !stack
            ? (challenge.RequireAlliance ? ChallengeCardTexts.Palette.cardAllianceColor.color : ChallengeCardTexts.Palette.cardPersonalColor.color)
            : ChallengeCardTexts.Palette.cardDeactivatedTextColor.color;
        if (categoryText == null)
        {
            return;
        }

        categoryText.Color = categoryColor;
        categoryText.Text = stack ? string.Empty : CategoryText(challenge.RequireAlliance, challenge.CrossRealm, card.cardType);
    }

    /// <summary>The category line of a card of that kind.</summary>
    public static string CategoryText(bool alliance, bool crossRealm, ChallengeCardType type)
    {
        string who = ChallengeCardTexts.Text(alliance ? ChallengeCardTexts.allianceWord : ChallengeCardTexts.soloUpper);
        bool milestone = type == ChallengeCardType.Milestone;
        // The cross-realm template takes two parameters, the kind and then who competes. The other
        // templates are chosen by kind and take just the second. A type other than Milestone gets
        // the leaderboard wording.
        if (crossRealm)
        {
            string kind = ChallengeCardTexts.Text(milestone ? ChallengeCardTexts.tieredUpper : ChallengeCardTexts.leaderboardShortUpper);
            return StringUtils.SafeFormat(ChallengeCardTexts.Text(ChallengeCardTexts.crossRealmParamUpper), kind, who);
        }

        return StringUtils.SafeFormat(ChallengeCardTexts.Text(milestone ? ChallengeCardTexts.paramTieredUpper : ChallengeCardTexts.paramLeaderboardUpper), who);
    }
}
