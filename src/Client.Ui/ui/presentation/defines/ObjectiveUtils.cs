using System.Collections;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The objective completion tests and the objective counter of the quest button.</summary>
public static class ObjectiveUtils
{
    public const float CollectSequenceSeconds = 0.6f;

    public const float CollectFadeSeconds = 0.3f;

    private static readonly WaitForSeconds WaitCollectFade = new(CollectFadeSeconds);

    public static float GetCollectSequenceTime(int amount) => CollectSequenceSeconds;

    /// <summary>
    /// The claim of an objective reward played on its progress image, run by the caller on <paramref name="context"/>:
    /// the fill fades in over 0.3 s, holds 0.3 s more, then everyone hears that the collection has played. The
    /// toast title, reward and amount travel with the call only.
    /// </summary>
    public static IEnumerator CollectCadence(Component context, ObjectiveCollectTask collectTask, Component fill, string? toastTitle, Reward? toastReward, int amount)
    {
        ArgumentNullException.ThrowIfNull(collectTask);
        fill.Fade(1f, CollectFadeSeconds).SetLink(fill.SceneObject);
        yield return WaitCollectFade;
        yield return WaitCollectFade;
        CorePlayerEvents.FireObjectiveEvent(new ObjectiveEventArgs(collectTask.GetCachedObjective(), null, ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted));
    }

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
