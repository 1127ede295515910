/*
 * Rebuilds the expedition windows after a battle from the launch data the cache kept and the
 * outcome set since. SetupExpeditionWindows collects the chapter list first, AddMissionWindows
 * adds the map and perhaps the briefing, and the list opens as one activity. It has to run before
 * Clear, which drops the chapter and resets the indices to -1; OnSceneChanged keeps that order.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public partial class MinigameCache
{
    /// <summary>
    /// The chapter list, then the chapter's mission map: after a first win on to the next mission when it is
    /// open and new, after a defeat or a repeated win back onto the same mission's briefing.
    /// </summary>
    public List<ZorvikWindow> SetupExpeditionWindows()
    {
        var windows = new List<ZorvikWindow>();
        WindowFactory? factory = WindowFactory.Instance;
        if (factory?.GetExpeditionChapterSelectWindow() is { } chapterWindow)
        {
            if (chapter != null)
            {
                (chapterWindow.GetContentPanel() as IExpeditionChaptersContent)?.Init(ExpeditionTabs.ForChapter(chapter));
            }

            windows.Add(chapterWindow);
        }

        // The list above shows the cached chapter, while the map needs the player's recorded one;
        // without it no mission window is added.
        if (PlayerChapter() is { } playerChapter)
        {
            AddMissionWindows(factory, playerChapter, windows);
        }

        ActivityManager.Back(false);
        ActivityManager.NewActivity([.. windows], true);
        return windows;
    }

    private BattleChapter? PlayerChapter()
    {
        if (Player.GetCurrentPlayer()?.GetBattleChapters() is not { } chapters)
        {
            return null;
        }

        // An index never set is -1 and ends here too, before the indexer could throw.
        if (normalModeIndex < 0 || normalModeIndex >= chapters.Count)
        {
            LogUtils.LogError("Normal mode chapter index was out of bounds for player's recorded battle chapters!");
            return null;
        }

        return chapters[normalModeIndex].GetInstance();
    }

    private void AddMissionWindows(WindowFactory? factory, BattleChapter playerChapter, List<ZorvikWindow> windows)
    {
        var missions = playerChapter.GetMissions();
        // A count of 0 or 1 passes as a first win; 2 or more, or an index out of range, leads to
        // the briefing instead.
        bool advance = outcome != MinigameOutcome.Defeat && missionIndex >= 0 && missionIndex < missions.Count && missions[missionIndex].TotalCompleted < 2;
        ZorvikWindow? mapWindow = factory?.GetExpeditionChapterMissionSelectWindow();
        var map = mapWindow?.GetContentPanel() as IExpeditionMapContent;
        if (advance)
        {
            int next = missionIndex + 1;
            // After the last of 5 missions, next is 5: the bounds test fails first and the map
            // opens unmoved on index 4.
            bool animate = next < missions.Count && missions[next].TotalCompleted == 0 && missions[next].ValidateRequirements();
            if (animate)
            {
                // Moves the cache's own index, so the map call below already receives the new
                // mission.
                missionIndex = next;
            }

            map?.Init(playerChapter, chapterVisualIndex, missionIndex, isHardMode, animate);
            AddWindow(windows, mapWindow);
            return;
        }

        map?.Init(playerChapter, chapterVisualIndex, missionIndex, isHardMode, false);
        AddWindow(windows, mapWindow);
        ZorvikWindow? briefingWindow = factory?.GetExpeditionMissionInfoWindow();
        (briefingWindow?.GetContentPanel() as IMissionBriefingContent)?.Init(playerChapter, normalModeIndex, chapterVisualIndex, missionIndex, loadoutIndex, isHardMode);
        AddWindow(windows, briefingWindow);
    }

    private static void AddWindow(List<ZorvikWindow> windows, ZorvikWindow? window)
    {
        if (window != null)
        {
            windows.Add(window);
        }
    }
}
