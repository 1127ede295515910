/*
 * Guides the player to the button of the mission popup, waiting for the popup if it is not yet
 * visible. OnPanelShown stores the map's sub-panel, PopupShown tests the popup through it, and
 * SpawnIndicator places the indicator. The press does not invoke the popup's button; it only ends
 * the listening and completes the step.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the button of the popup the mission map shows for the selected mission; the press only completes
/// (opening the briefing is a later step's work).
/// </summary>
public sealed class SelectBattleChapterMissionPopupAction : ActivePanelPressAction<ExpeditionMissionSelectPanel>
{
    /// <summary>
    /// Must be set before PopupShown is first called, as that test reads the popup through it.
    /// </summary>
    private ExpeditionMissionSelectSubPanel? missionSelectSubPanel;
    private ExpeditionMissionSelectPopup? missionSelectPopup;

    public SelectBattleChapterMissionPopupAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, ChapterListParts.MapAwaitedMessage, false)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        Complete();
    }

    protected override void OnPanelShown(ExpeditionMissionSelectPanel panel)
    {
        if ((missionSelectSubPanel = panel.missionSubPanel) == null)
        {
            SkipWithError(ChapterListParts.SubPanelMissing);
            return;
        }

        // A popup already on screen is pointed at without the warning or the wait.
        if (PopupShown())
        {
            SpawnIndicator();
            return;
        }

        LogUtils.LogWarning("Mission Select Popup was null in tutorial step, awaiting instantiation");
        Wait.Then(PopupShown, SpawnIndicator);
    }

    /// <summary>
    /// A popup that exists but is inactive in the hierarchy counts as not shown. A destroyed
    /// sub-panel gives false rather than an error, so the wait can go on calling this.
    /// </summary>
    private bool PopupShown() =>
        EngineObject.IsAlive(missionSelectSubPanel) && missionSelectSubPanel!.missionSelectPopupInstance is { } popup
        && EngineObject.IsAlive(popup) && popup.SceneObject.ActiveInHierarchy;

    private void SpawnIndicator()
    {
        if (!EngineObject.IsAlive(missionSelectSubPanel))
        {
            SkipWithError("Mission select subpanel was null during tutorial step!");
            return;
        }

        // Read here and not in OnPanelShown, because on the waiting path the popup may not have
        // existed then.
        missionSelectPopup = missionSelectSubPanel!.missionSelectPopupInstance;
        // One test covers both a missing popup and a popup without its button.
        if (missionSelectPopup?.missionButton is not { } button)
        {
            SkipWithError("Mission select popup became null after attempting to spawn indicator");
            return;
        }

        ListenForPresses();
        ShowIndicator(button);
    }
}
