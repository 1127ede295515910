/*
 * Turns a mission's category or difficulty into text in two steps: a tag method picks the language
 * key, and its translation partner looks that key up through Translate. Values without a case of
 * their own still get a key.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The text keys of the assignments' mission categories and difficulties. The difficulty words do not follow the
/// rarity names: rarity 3 reads hazardous and rarity 5 treacherous.
/// </summary>
public static class ObjectivesUtils
{
    public const string assignmentText = "assignment_text";
    public const string assignmentsText = "assignments_text";
    public const string huntText = "hunt_text";
    public const string huntsText = "hunts_text";
    public const string trainingText = "training_text";
    public const string soloRequirementText = "assignments_human_class_text";
    public const string allianceRequirementText = "assignments_zuvorav_class_text";
    public const string anyRequirementText = "assignments_any_class_text";
    public const string easyDifficultyText = "assignments_easy_difficulty_text";

    /// <summary>
    /// Indexed by the numeric value of MissionRarityType, so the order matters: inserting or moving
    /// an entry changes the word shown for the rarities after it.
    /// </summary>
    private static readonly string[] DifficultyKeys =
    [
        easyDifficultyText,
        "assignments_risky_difficulty_text",
        "assignments_unsafe_difficulty_text",
        "assignments_hazardous_difficulty_text",
        "assignments_dangerous_difficulty_text",
        "assignments_treacherous_difficulty_text",
        "assignments_deadly_difficulty_text",
    ];

    /// <summary>
    /// The plural flag matters only for Solo and Alliance; other categories get the training key
    /// either way.
    /// </summary>
    public static string GetCategoryTag(MissionCategoryType category, bool plural) => category switch
    {
        MissionCategoryType.Solo => plural ? assignmentsText : assignmentText,
        MissionCategoryType.Alliance => plural ? huntsText : huntText,
        _ => trainingText,
    };

    public static string GetCategoryTranslation(MissionCategoryType category, bool plural) => Translate(GetCategoryTag(category, plural));

    public static string GetCategoryRequirementTag(MissionCategoryType category) => category switch
    {
        MissionCategoryType.Solo => soloRequirementText,
        MissionCategoryType.Alliance => allianceRequirementText,
        _ => anyRequirementText,
    };

    public static string GetCategoryRequirementTranslation(MissionCategoryType category) => Translate(GetCategoryRequirementTag(category));

    /// <summary>The difficulty's key; a value outside the rarities reads easy.</summary>
    public static string GetDiffucultyTag(MissionRarityType difficulty) =>
        (int)difficulty >= 0 && (int)difficulty < DifficultyKeys.Length ? DifficultyKeys[(int)difficulty] : easyDifficultyText;

    /// <summary>
    /// A value of 5 gives the treacherous text; 7 is past the last index, 6, and gives the easy
    /// one.
    /// </summary>
    public static string GetDiffucultyTranslation(MissionRarityType difficulty) => Translate(GetDiffucultyTag(difficulty));

    /// <summary>
    /// The key is passed as the fallback and also replaces a null result, so callers get a string
    /// they can show without a null check.
    /// </summary>
    private static string Translate(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
