using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The text keys and palette colours the challenge cards and the expanded view share.</summary>
public static class ChallengeCardTexts
{
    public const string claimTextUpper = "claim_text_upper";
    public const string startingNowText = "starting_now_text";
    public const string endingNowText = "ending_now_text";
    public const string endedAgo = "ended_ago";
    public const string paramTieredUpper = "param_tiered_upper";
    public const string paramLeaderboardUpper = "param_leaderboard_upper";
    public const string crossRealmParamUpper = "cross_realm_param_upper";
    public const string tieredUpper = "tiered_upper";
    public const string leaderboardShortUpper = "leaderboard_short_upper";
    public const string soloUpper = "solo_upper";
    public const string allianceWord = "alliance_panel_main_header";
    public const string allMilestonesCompleted = "all_milestones_completed";
    public const string pointsToTier = "points_to_tier";
    public const string rankParamDividerText = "rank_param_divider_text";
    public const string pointsShortenedText = "points_shortened_text";
    public const string errorText = "error_text";
    public const string challengeCollectErrorMessage = "challenge_collect_error_message";
    public const string waitingCronError = "waiting_cron_error";

    /// <summary>What a card or the expanded view shows for a rank, points or a milestone it cannot tell.</summary>
    public const string Unknown = "--";

    /// <summary>The client text of the key; the key itself while the language file lacks it, so a gap shows.</summary>
    public static string Text(string key) => LanguageContext.GetScriptText(key, key)!;

    public static UIColorPalette Palette => ColorUtils.GetPalette() ?? UIColorPalette.Default;

    public static Color Standard(bool active) => active ? Palette.cardStandardTextColor.color : Palette.cardDeactivatedTextColor.color;
}
