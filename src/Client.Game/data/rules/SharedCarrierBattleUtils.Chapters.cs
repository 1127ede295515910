using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// Chapters and their twins, the last mission won, boss enemies, and the chapter and mission a requirement names.
public static partial class SharedCarrierBattleUtils
{
    /// <summary>The carrier tag that marks a boss.</summary>
    public const string BossCarrierTag = "boss_enemy";

    private const string PlayerRequirementKind = "player";

    // Chapter subtype, mission number and the measured value of a requirement on a mission's result. The
    // chapter group is greedy, so a chapter named like "forest_2" still leaves the mission number its own.
    private static readonly Regex BattleMissionRequirementPattern = new(
        "^battle_chapter_([a-z0-9_]+)_([0-9]+)_(stars|total_completed|fewest_turns)$", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));

    /// <summary>Index of the chapter's hard-mode twin among the player's chapters; -1 without a twin or when absent.</summary>
    public static int GetChapterHardMode(BattleChapter? normalModeChapter)
    {
        if (string.IsNullOrEmpty(normalModeChapter?.HardSubtype))
        {
            return -1;
        }

        return FindChapter(entry => entry.GetSubtype() == normalModeChapter.HardSubtype);
    }

    /// <summary>Index of the normal chapter whose hard twin this is; -1 for a chapter that has a twin itself, or when absent.</summary>
    public static int GetChapterNormalMode(BattleChapter? hardModeChapter)
    {
        if (hardModeChapter == null || !string.IsNullOrEmpty(hardModeChapter.HardSubtype))
        {
            return -1;
        }

        return FindChapter(entry => entry.GetMold()?.hard_subtype == hardModeChapter.Subtype);
    }

    /// <summary>The last won mission of the last chapter that has one, judged from the documents before any chapter is built.</summary>
    public static BattleChapterMission? GetLastCompletedMission()
    {
        Documents.LazyInstance<BattleChapter, Documents.Campaign.BattleChapterMold>? found = null;
        foreach (var entry in (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetBattleChapters() ?? [])
        {
            if (entry != null && SharedBattleChapterUtils.GetLastCompletedMission(entry.GetMold()) != null)
            {
                found = entry;
            }
        }

        return found == null ? null : SharedBattleChapterUtils.GetLastCompletedMission(found.GetInstance());
    }

    public static bool IsBossEnemy(Carrier? carrier) => carrier != null && IsBossEnemy(carrier.GetTags());

    public static bool IsBossEnemy(CarrierMold? carrierMold) => carrierMold != null && IsBossEnemy(carrierMold.tags);

    public static bool IsBossEnemy(List<CarrierTag>? tags) => tags != null && tags.Exists(tag => tag?.Subtype == BossCarrierTag);

    public static bool IsBossEnemy(IEnumerable<CarrierTagMold?>? tags) => tags != null && tags.Any(tag => tag?.subtype == BossCarrierTag);

    public static string? GetRequiredBattleChapter(RequirementMold? mold)
    {
        if (mold == null)
        {
            LogUtils.LogError("Requirement Mold was null");
            return null;
        }

        return IsPlayerRequirement(mold.subtype) ? GetRequiredBattleChapter(mold.target_subtype) : null;
    }

    public static string? GetRequiredBattleChapter(Requirement? requirement)
    {
        if (requirement == null)
        {
            LogUtils.LogError("Requirement was null");
            return null;
        }

        return IsPlayerRequirement(requirement.Subtype) ? GetRequiredBattleChapter(requirement.TargetSubtype) : null;
    }

    /// <summary>The chapter subtype a "player" requirement on a mission's result names; none when the text is not such a target.</summary>
    public static string? GetRequiredBattleChapter(string? targetSubtype)
    {
        if (SplitRequirement(targetSubtype) is not { } parts)
        {
            return null;
        }

        if (parts.Length <= 3)
        {
            LogUtils.LogError("Regex split worked but was invalid");
            return null;
        }

        if (string.IsNullOrEmpty(parts[1]))
        {
            LogUtils.LogError("Chapter Subtype was null despite the regex matching?!");
            return null;
        }

        return parts[1];
    }

    public static int GetRequiredBattleMission(RequirementMold? mold)
    {
        if (mold == null)
        {
            LogUtils.LogError("Requirement Mold was null");
            return -1;
        }

        return IsPlayerRequirement(mold.subtype) ? GetRequiredBattleMission(mold.target_subtype) : -1;
    }

    public static int GetRequiredBattleMission(Requirement? requirement)
    {
        if (requirement == null)
        {
            LogUtils.LogError("Requirement was null");
            return -1;
        }

        return IsPlayerRequirement(requirement.Subtype) ? GetRequiredBattleMission(requirement.TargetSubtype) : -1;
    }

    /// <summary>The mission number a "player" requirement on a mission's result names; -1 when the text is not such a target or the number does not fit.</summary>
    public static int GetRequiredBattleMission(string? targetSubtype)
    {
        if (SplitRequirement(targetSubtype) is not { } parts)
        {
            return -1;
        }

        if (parts.Length <= 3)
        {
            LogUtils.LogError("Regex split worked but was invalid");
            return -1;
        }

        if (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var mission))
        {
            return -1;
        }

        if (mission == -1)
        {
            LogUtils.LogError("Mission Index was -1 despite the regex matching?!");
        }

        return mission;
    }

    private static bool IsPlayerRequirement(string? subtype)
    {
        if (subtype == PlayerRequirementKind)
        {
            return true;
        }

        LogUtils.LogError("Attempted to get battle chapter subtype from requirement with subtype that was not [player]. Actual subtype: [" + subtype + "]");
        return false;
    }

    /// <summary>The chapter subtype and mission index a mission requirement's target names, or false when it names none.</summary>
    public static bool TryReadMissionRequirement(string? targetSubtype, out string chapterSubtype, out int missionIndex)
    {
        chapterSubtype = string.Empty;
        missionIndex = -1;
        if (SplitRequirement(targetSubtype) is not { Length: >= 3 } parts || !int.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out missionIndex))
        {
            return false;
        }

        chapterSubtype = parts[1];
        return true;
    }

    // The split keeps the captured groups: the empty text before the match, the three groups, the empty text after.
    private static string[]? SplitRequirement(string? targetSubtype) =>
        targetSubtype != null && BattleMissionRequirementPattern.IsMatch(targetSubtype) ? BattleMissionRequirementPattern.Split(targetSubtype) : null;

    private static int FindChapter(Func<Documents.LazyInstance<BattleChapter, Documents.Campaign.BattleChapterMold>, bool> match)
    {
        var chapters = (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetBattleChapters();
        for (var i = 0; i < (chapters?.Count ?? 0); i++)
        {
            if (chapters![i] is { } entry && match(entry))
            {
                return i;
            }
        }

        return -1;
    }
}
