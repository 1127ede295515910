/*
 * Builds the display names of carrier battle chapters and missions by putting a translated name
 * into a script-language pattern for normal or hard mode. The mode has two sources: methods on a
 * chapter look at its HardSubtype, while methods on a mission alone look at the end of its
 * subtype. Methods that take an index fetch the mission through Mission, and the names all pass
 * through Format at the end.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>Names of the carrier battle campaign's chapters and missions, with their difficulty.</summary>
public static class CarrierBattleExtensions
{
    /// <summary>
    /// The two text keys lead to patterns that take a name as their argument; the two title keys
    /// are looked up by GetDifficulty and used as they are.
    /// </summary>
    private const string NormalModeText = "normal_mode_text";
    private const string HardModeText = "hard_mode_text";
    private const string NormalModeTitle = "normal_mode_title";
    private const string HardModeTitle = "hard_mode_title";
    private const string HardSuffix = "_hard";

    /// <summary>A chapter that names its hard counterpart is the normal one.</summary>
    public static string GetChapterNameSuffixLanguageTag(this BattleChapter chapter) =>
        string.IsNullOrEmpty(chapter.HardSubtype) ? HardModeText : NormalModeText;

    public static string? GetDifficulty(this BattleChapter chapter) =>
        LanguageContext.GetScriptLanguageEntry(string.IsNullOrEmpty(chapter.HardSubtype) ? HardModeTitle : NormalModeTitle, null);

    public static string GetChapterName(this BattleChapter chapter) => Format(chapter.GetChapterNameSuffixLanguageTag(), LanguageContext.GetServerLanguageEntry(chapter.Name));

    /// <summary>The mission's name in the chapter's difficulty; null for an index outside the chapter or an empty slot.</summary>
    public static string? GetChapterMissionName(this BattleChapter chapter, int missionIndex) =>
        Mission(chapter, missionIndex) is { } mission
            ? Format(chapter.GetChapterNameSuffixLanguageTag(), LanguageContext.GetServerLanguageEntry(mission.Name))
            : null;

    /// <summary>
    /// Chapter and mission are joined before formatting, so "A" and "B" become "A: B" and the
    /// mode's pattern is applied once to the pair.
    /// </summary>
    public static string? GetFullChapterMissionName(this BattleChapter chapter, int missionIndex) =>
        Mission(chapter, missionIndex) is { } mission
            ? Format(chapter.GetChapterNameSuffixLanguageTag(), LanguageContext.GetServerLanguageEntry(chapter.Name) + ": " + LanguageContext.GetServerLanguageEntry(mission.Name))
            : null;

    public static string GetChapterMissionName(this BattleChapterMission mission) =>
        Format(MissionTag(mission.Subtype), LanguageContext.GetServerLanguageEntry(mission.Name));

    public static string GetChapterMissionName(this BattleChapterMissionMold mission) =>
        Format(MissionTag(mission.GetDocumentSubtype()), mission.GetNameTranslation());

    private static BattleChapterMission? Mission(BattleChapter chapter, int index)
    {
        List<BattleChapterMission> missions = chapter.GetMissions();
        // Indexes start at zero: with three missions, 0 to 2 are valid, while -1 and 3 give null
        // instead of an exception.
        return index >= 0 && index < missions.Count ? missions[index] : null;
    }

    /// <summary>
    /// A subtype such as "m1_hard" selects the hard pattern. The comparison is case-sensitive, so
    /// "m1_Hard" counts as normal, as does a null subtype.
    /// </summary>
    private static string MissionTag(string? subtype) =>
        subtype != null && subtype.EndsWith(HardSuffix, StringComparison.Ordinal) ? HardModeText : NormalModeText;

    private static string Format(string tag, string? name) => StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(tag, null), name);
}
