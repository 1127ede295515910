using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The objective completion tests and the objective counter of the quest button.</summary>
public static class ObjectiveUtils
{
    public const float CollectSequenceSeconds = 0.6f;

    public static float GetCollectSequenceTime(int amount) => CollectSequenceSeconds;

    /// <summary>Whether every requirement of the objective level is met.</summary>
    public static bool IsObjectiveLevelComplete(ObjectiveLevelMold objectiveLevelMold)
    {
        ArgumentNullException.ThrowIfNull(objectiveLevelMold);
        return RequirementUtils.CheckRequirementsMet(objectiveLevelMold.requirements);
    }

    /// <summary>
    /// The missions of the current chapter that are complete but not yet collected. Never below 0: a mission
    /// collected before its requirements changed counts as collected without counting as complete.
    /// </summary>
    public static int GetCompletedChapterMissionCount()
    {
        Player? player = Player.GetCurrentPlayer();
        MoldManager? molds = MoldManager.Get();
        if (player == null || molds == null)
        {
            return 0;
        }

        ObjectiveMold? chapter = molds.GetMold<ObjectiveMold>(SharedChapterUtils.GetCurrentChapter());
        if (chapter == null)
        {
            return 0;
        }

        int complete = 0;
        int collected = 0;
        foreach (var requirement in chapter.GetLevelAt(1)?.requirements ?? [])
        {
            if (requirement == null)
            {
                continue;
            }

            if (!string.Equals(requirement.subtype, "objective", StringComparison.Ordinal))
            {
                LogUtils.LogWarning("Non objective requirement. " + requirement.subtype + " for " + requirement.target_subtype + " in objective: " + chapter.subtype + ".");
                continue;
            }

            ObjectiveMold? mission = molds.GetMold<ObjectiveMold>(requirement.target_subtype);
            if (mission == null)
            {
                continue;
            }

            if (mission.IsComplete())
            {
                complete++;
            }

            if (player.GetObjective(requirement.target_subtype) is { } held && held.Level >= requirement.level)
            {
                collected++;
            }
        }

        return Math.Max(0, complete - collected);
    }
}
