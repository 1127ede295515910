/*
 * Opens the expedition windows on a given mission, either from a known chapter and index or by
 * searching the player's chapters for a mission subtype. Both methods close the current activity,
 * prepare the panels first and then start a new activity with the chapter list first and the
 * mission map after it. When the map cannot be shown, the list opens alone. OpenMission also has a
 * short path for a map that is already showing the chapter.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The campaign's entry to its expedition's missions: the chapter list under the chapter's mission map, from a requirement or from an item's source.</summary>
public sealed class ExpeditionMissions : IExpeditionMissions
{
    public const string ChapterIndexError = "Normal mode chapter index was out of bounds for player's recorded battle chapters!";

    public void OpenMission(Player player, BattleChapter chapter, int missionIndex)
    {
        ZorvikWindow? missionWindow = WindowFactory.Instance?.GetExpeditionChapterMissionSelectWindow();
        var missionPanel = missionWindow?.GetContentPanel() as ExpeditionMissionSelectPanel;
        // The map is already up for this chapter, so it is enough to step back to it and select
        // the mission; nothing is rebuilt.
        if (missionPanel is { IsActiveAndEnabled: true } && missionPanel.normalModeChapter?.Subtype == chapter.Subtype)
        {
            ActivityManager.Back();
            missionPanel.missionSubPanel?.OnMissionSelected(missionIndex);
            return;
        }

        ActivityManager.Close(false);
        ZorvikWindow? chapterWindow = WindowFactory.Instance?.GetExpeditionChapterSelectWindow();
        (chapterWindow?.GetContentPanel() as ExpeditionChapterSelectPanel)?.Init(ExpeditionChapterSelectPanel.GetExpeditionTabForChapter(chapter));
        List<IPanel?> windows = [chapterWindow];
        bool hardMode = chapter.IsHardMode();
        // A hard chapter takes the index CarrierBattleUtils gives for it in place of its own, and
        // that index must lie within the player's chapters for the map to open.
        int visualIndex = hardMode ? CarrierBattleUtils.GetChapterHardMode(chapter) : chapter.GetChapterIndex();
        if (player.GetBattleChapters() is { } chapters)
        {
            if (visualIndex < 0 || visualIndex >= chapters.Count)
            {
                LogUtils.LogError(ChapterIndexError);
            }
            else
            {
                // The last mission opens the map without a preselected mission: in a chapter of
                // 10, index 9 takes this branch and 0 to 8 pass their index on.
                if (missionIndex == chapter.GetMissions().Count - 1)
                {
                    missionPanel?.Init(chapter, visualIndex, hardMode);
                }
                else
                {
                    missionPanel?.Init(chapter, visualIndex, missionIndex, hardMode, false);
                }

                windows.Add(missionWindow);
            }
        }

        ActivityManager.NewActivity([.. windows], false);
    }

    public void OpenMissionOfSubtype(Player player, string? missionSubtype)
    {
        ActivityManager.Close(false);
        // Empty slots and chapters without an instance are dropped here, so the search below needs
        // no null checks.
        List<BattleChapter> chapters = [.. (player.GetBattleChapters() ?? []).Select(c => c?.GetInstance()).OfType<BattleChapter>()];
        BattleChapter? chapter = chapters.Find(c => c.GetMissions().Exists(m => m.Subtype == missionSubtype));
        // The close above has already happened, so an unknown subtype ends with no new activity
        // started.
        if (chapter == null || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        int missionIndex = chapter.GetMissions().FindIndex(m => m.Subtype == missionSubtype);
        ZorvikWindow? list = windows.GetExpeditionChapterSelectWindow();
        (list?.GetContentPanel() as ExpeditionChapterSelectPanel)?.Init(ExpeditionChapterSelectPanel.GetExpeditionTabForChapter(chapter));
        var panels = new List<IPanel?> { list };
        // The list is opened either way; the map joins it only when the chapter's requirements are
        // met and its index is in range.
        if (chapter.ValidateRequirements())
        {
            bool hard = chapter.IsHardMode();
            int visualIndex = hard ? CarrierBattleUtils.GetChapterHardMode(chapter) : chapter.GetChapterIndex();
            if (visualIndex >= 0 && visualIndex < chapters.Count)
            {
                ZorvikWindow? map = windows.GetExpeditionChapterMissionSelectWindow();
                (map?.GetContentPanel() as ExpeditionMissionSelectPanel)?.Init(chapter, visualIndex, missionIndex, hard, false);
                panels.Add(map);
            }
            else
            {
                LogUtils.LogError(ChapterIndexError);
            }
        }

        ActivityManager.NewActivity([.. panels], false);
    }
}
