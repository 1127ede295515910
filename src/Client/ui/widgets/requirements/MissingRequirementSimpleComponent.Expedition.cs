/*
 * Takes the player from a missing mission requirement to that mission on the expedition map. The
 * click handler parses the chapter and mission index out of the requirement's target, checks that
 * the chapter's requirements are met, and hands over to SetupExpeditionWindows. That method either
 * reuses a mission panel already showing the chapter or opens a new activity with the chapter
 * window and, where possible, the mission window.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;

namespace Zorvikar.Client.Ui.Widgets;

public partial class MissingRequirementSimpleComponent
{
    public const string ChapterIndexError = "Normal mode chapter index was out of bounds for player's recorded battle chapters!";

    /// <summary>Opens the expedition map at the mission the requirement names, when the player can reach it.</summary>
    protected void OnPlayerRequirementClick()
    {
        if (Player.GetCurrentPlayer() is not { } player || mold?.target_subtype is not { } target
            || !MissingRequirementDescriptions.BattleMissionRequirementPattern().IsMatch(target))
        {
            return;
        }

        // Regex.Split also returns the captured groups, which is how the chapter key is read from
        // parts[1] and the mission index from parts[2].
        string[] parts = MissingRequirementDescriptions.BattleMissionRequirementPattern().Split(target);
        if (parts.Length < 4 || !int.TryParse(parts[2], out int index) || player.GetBattleChapter(parts[1]) is not { } chapter)
        {
            return;
        }

        // The index counts from zero: in a chapter of 5 missions 4 is accepted, while 5 does
        // nothing.
        if (chapter.ValidateRequirements() && index < chapter.GetMissions().Count)
        {
            SetupExpeditionWindows(player, chapter, index);
        }
    }

    private static void SetupExpeditionWindows(Player player, BattleChapter chapter, int index)
    {
        ZorvikWindow? missionWindow = WindowFactory.Instance?.GetExpeditionChapterMissionSelectWindow();
        var missionPanel = missionWindow?.GetContentPanel() as ExpeditionMissionSelectPanel;
        // When the panel already shows this chapter, going back and selecting the mission is
        // enough, and no new activity is built.
        if (missionPanel is { IsActiveAndEnabled: true } && missionPanel.normalModeChapter?.Subtype == chapter.Subtype)
        {
            ActivityManager.Back();
            missionPanel.missionSubPanel?.OnMissionSelected(index);
            return;
        }

        ActivityManager.Close(false);
        ZorvikWindow? chapterWindow = WindowFactory.Instance?.GetExpeditionChapterSelectWindow();
        (chapterWindow?.GetContentPanel() as ExpeditionChapterSelectPanel)?.Init(ExpeditionChapterSelectPanel.GetExpeditionTabForChapter(chapter));
        List<IPanel?> windows = [chapterWindow];
        bool hardMode = chapter.IsHardMode();
        // The position in the player's chapter list comes from a different source for hard mode
        // chapters than for normal ones.
        int visualIndex = hardMode ? CarrierBattleUtils.GetChapterHardMode(chapter) : chapter.GetChapterIndex();
        if (player.GetBattleChapters() is { } chapters)
        {
            // A position outside the list is logged and the mission window left out; the chapter
            // window still opens below.
            if (visualIndex < 0 || visualIndex >= chapters.Count)
            {
                LogUtils.LogError(ChapterIndexError);
            }
            else
            {
                // The chapter's last mission, index 4 of 5, uses the overload that takes no
                // mission index.
                if (index == chapter.GetMissions().Count - 1)
                {
                    missionPanel?.Init(chapter, visualIndex, hardMode);
                }
                else
                {
                    missionPanel?.Init(chapter, visualIndex, index, hardMode, false);
                }

                // Added after the chapter window, and only once the mission panel has been
                // initialised.
                windows.Add(missionWindow);
            }
        }

        ActivityManager.NewActivity([.. windows], false);
    }
}
