/*
 * Puts the questions and actions of the expedition screens in front of the shared battle rules.
 * Much of the class passes straight on to SharedCarrierBattleUtils, adding the current player and
 * home where a rule needs them, so a change to those rules belongs there. The rest is worked out
 * here: a role from carrier tags, an armour class from a number, and chapters from the current
 * player's list. Starting a mission involves two separate questions, CanStartMission for
 * requirements and costs and ValidateDailyLimit for the day's count.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Battles;

/// <summary>
/// What the expedition screens ask about carrier battles: starting within the daily limit, reset prices, chapters
/// by race and mode, lock explanations, a carrier's role and the armour class shown.
/// </summary>
public static partial class CarrierBattleUtils
{
    /// <summary>
    /// The three armour keys are language keys that GetArmorClassTranslation looks up, not shown
    /// texts.
    /// </summary>
    public const string heavyTextTranslation = "heavy_text";
    public const string mediumTextTranslation = "medium_text";
    public const string lightTextTranslation = "light_text";
    /// <summary>
    /// Also the answer for a null carrier and for one without a role tag.
    /// </summary>
    public const string roleDPS = "role_dps";
    public const string roleTank = "role_tank";
    public const string roleSupport = "role_support";
    public const string TutorialChapter = "tutorial_chapter";

    public static readonly float autoBattleSpeed = 1.5f;

    public static void CompleteMission(BattleChapterMission mission, Reward? reward, int stars, int turns, long finishedTs) =>
        SharedCarrierBattleUtils.CompleteMission(mission, reward, stars, turns, finishedTs);

    public static void CompleteAutoBattleMission(BattleChapterMission mission, Reward? reward, long finishedTs) =>
        SharedCarrierBattleUtils.CompleteAutoBattleMission(mission, reward, finishedTs);

    public static void ResetDailyLimit(BattleChapterMission mission) => SharedCarrierBattleUtils.ResetDailyLimit(mission);

    public static long GetResetMissionCost(BattleChapterMission mission) => SharedCarrierBattleUtils.GetResetMissionCost(mission);

    public static int GetMissionDailyLimit() => SharedCarrierBattleUtils.GetMissionDailyLimit();

    public static int GetChapterHardMode(BattleChapter chapter) => SharedCarrierBattleUtils.GetChapterHardMode(chapter);

    public static int GetChapterNormalMode(BattleChapter chapter) => SharedCarrierBattleUtils.GetChapterNormalMode(chapter);

    /// <summary>
    /// Answers for the current player and home at the time of the call, so the same mission can
    /// pass later.
    /// </summary>
    public static bool ValidateRequirements(BattleChapterMission mission) =>
        SharedCarrierBattleUtils.ValidateRequirements(Player.GetCurrentPlayer(), Player.GetCurrentHome(), mission);

    public static bool ValidateCosts(BattleChapterMission mission) => SharedCarrierBattleUtils.ValidateCosts(Player.GetCurrentPlayer(), mission);

    /// <summary>
    /// Costs are looked at only once the requirements hold. The daily limit has no part in the
    /// result.
    /// </summary>
    public static bool CanStartMission(BattleChapterMission mission) => ValidateRequirements(mission) && ValidateCosts(mission);

    /// <summary>Today's count no longer applies once the last win lies before midnight; else it must be below the limit.</summary>
    public static bool ValidateDailyLimit(BattleChapterMission mission) =>
        mission.LastCompletedYesterday() || mission.DailyCompleted < GetMissionDailyLimit();

    public static string GetCarrierMinigameRole(Carrier? carrier) => carrier == null ? roleDPS : GetCarrierMinigameRole(carrier.GetTags());

    /// <summary>
    /// A missing tag array is read as empty, which also gives roleDPS.
    /// </summary>
    public static string GetCarrierMinigameRole(CarrierMold? carrierMold) => carrierMold == null ? roleDPS : GetCarrierMinigameRole(carrierMold.tags ?? []);

    /// <summary>
    /// The first tag whose subtype starts with role_ wins, in exact case, and that subtype is
    /// returned as it stands: x, role_tank, role_support give role_tank. The caller can therefore
    /// receive a role beyond the three constants. Null tags and null subtypes are passed over.
    /// </summary>
    public static string GetCarrierMinigameRole(List<CarrierTag> tags) =>
        tags.Find(tag => tag?.Subtype?.StartsWith("role_", StringComparison.Ordinal) == true)?.Subtype ?? roleDPS;

    /// <summary>
    /// The same rule for document tags; change both together, or a carrier and its document could
    /// show different roles.
    /// </summary>
    public static string GetCarrierMinigameRole(IEnumerable<CarrierTagMold?> tags) =>
        tags.FirstOrDefault(tag => tag?.subtype?.StartsWith("role_", StringComparison.Ordinal) == true)?.subtype ?? roleDPS;

    /// <summary>Above 14 is heavy for all; the player's carriers are medium from 12, an enemy's from 10.</summary>
    public static CarrierBattleArmourType GetArmourType(long armourValue, bool playerOwned)
    {
        if (armourValue > 14)
        {
            return CarrierBattleArmourType.Heavy;
        }

        // A value of 11 is light for the player and medium for an enemy; 14 is still medium for
        // both, and 15 has already left as heavy.
        return armourValue >= (playerOwned ? 12 : 10) ? CarrierBattleArmourType.Medium : CarrierBattleArmourType.Light;
    }

    public static string? GetArmorClassTranslation(long armourValue, bool playerOwned) => GetArmorClassTranslation(GetArmourType(armourValue, playerOwned));

    /// <summary>
    /// Any type but heavy and medium takes the light key. The lookup gets null as its default, so
    /// callers must be ready for no text.
    /// </summary>
    public static string? GetArmorClassTranslation(CarrierBattleArmourType armourType) => LanguageContext.GetScriptLanguageEntry(armourType switch
    {
        CarrierBattleArmourType.Heavy => heavyTextTranslation,
        CarrierBattleArmourType.Medium => mediumTextTranslation,
        _ => lightTextTranslation,
    }, null);

    /// <summary>The player's chapters open to that race: a chapter that names no race is open to every race.</summary>
    public static List<BattleChapter> GetAllChaptersByRace(string raceSubtype)
    {
        // A new list on each call, empty without a current player, so callers may change it
        // freely.
        var chapters = new List<BattleChapter>();
        foreach (var lazy in Player.GetCurrentPlayer()?.GetBattleChapters() ?? [])
        {
            // The document is tested first, and GetInstance runs only for a chapter open to the
            // race. A chapter without a document counts as naming no race, and one without an
            // instance is left out.
            RaceMold?[]? races = lazy.GetMold()?.races_allowed;
            if ((races == null || races.Length == 0 || races.Any(race => race?.subtype == raceSubtype)) && lazy.GetInstance() is { } chapter)
            {
                chapters.Add(chapter);
            }
        }

        return chapters;
    }

    /// <summary>
    /// The race text is compared exactly with the one in the chapter documents, so the spelling
    /// must stay the same.
    /// </summary>
    public static List<BattleChapter> GetPellanChapters() => GetAllChaptersByRace("pellan");

    public static List<BattleChapter> GetZuvoravChapters() => GetAllChaptersByRace("zuvorav");

    /// <summary>The chapter whose last won mission was won last, the tutorial left out; the earlier chapter on a tie.</summary>
    public static BattleChapter? GetLastCompletedMissionChapter(List<BattleChapter> specifiedChapters)
    {
        // The player is tested only for presence; the chapters come from the argument.
        if (Player.GetCurrentPlayer() == null)
        {
            return null;
        }

        BattleChapter? best = null;
        BattleChapterMission? bestMission = null;
        foreach (BattleChapter chapter in specifiedChapters)
        {
            if (chapter.Subtype == TutorialChapter || chapter.GetLastCompletedMission() is not { } mission)
            {
                continue;
            }

            // Strictly less keeps the first of equals: with last wins at 50, 80 and 80, the second
            // chapter is returned. best and bestMission must change together, since the next
            // comparison reads the time of bestMission.
            if (bestMission == null || bestMission.LastCompletedTime < mission.LastCompletedTime)
            {
                best = chapter;
                bestMission = mission;
            }
        }

        // Still null when the list is empty or no chapter besides the tutorial has a won mission.
        return best;
    }
}
