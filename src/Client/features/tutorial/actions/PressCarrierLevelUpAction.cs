/*
 * Points at the level-up button of the active carrier overview panel and follows the level-up
 * through to the server's answer. Set finds the panel or waits for it, and SpawnIndicator then
 * listens for the press and shows the indicator. The press subscribes to carrier events before it
 * asks for the level-up, and OnCarrierEvent starts the closing delay on acceptance or points again
 * on refusal. currentCadence holds whichever routine is pending, the wait for the panel or the
 * delay, so that Unset can stop it.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the level-up button of the carrier's details window; the press levels the carrier up without the
/// confirmation, and the action completes four seconds of game time after the server has accepted the level-up, then
/// closes every window. A refusal points at the button again, with nothing reported.
/// </summary>
public sealed class PressCarrierLevelUpAction : AbstractPressButtonTutorialAction
{
    public const float LevelUpFinishSeconds = 4f;

    private CarrierOverviewPanel? carrierPanel;
    private PlayerCarrierOverviewContent? carrierDetailsPanelContents;
    private CarrierLevelContainer? levelContainer;
    private Carrier? assignedCarrier;
    private Routine? currentCadence;
    private bool listeningForCarriers;

    public PressCarrierLevelUpAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>() is { } open)
        {
            carrierPanel = open;
            if (open.currentContent == null)
            {
                SkipWithError("Carrier overview panel did not have a current content");
                return;
            }

            // Content of another type gives null here rather than skipping at once;
            // PointAtLevelUpButton catches that null and skips.
            carrierDetailsPanelContents = open.currentContent as PlayerCarrierOverviewContent;
            SpawnIndicator();
            return;
        }

        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>() != null, () =>
        {
            currentCadence = null;
            carrierPanel = SharedTutorialUtils.GetActivePanel<CarrierOverviewPanel>();
            if ((carrierDetailsPanelContents = carrierPanel?.currentContent as PlayerCarrierOverviewContent) == null)
            {
                SkipWithError("Carrier details panel was null after panel load!");
                return;
            }

            SpawnIndicator();
        });
    }

    public override void Unset()
    {
        StopListeningForCarriers();
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
        RemoveIndicator();
        ActivityManager.Close(false);
    }

    public override void OnIndicatorPressed()
    {
        // Remembered before the request so that the answer can be matched by carrier id. If it is
        // still null, OnCarrierEvent asks the container again.
        assignedCarrier = levelContainer?.AssignedCarrier;
        // The subscription comes before the level-up request, so an answer raised during that call
        // is not missed.
        PlayerEvents.HandlePlayerEvents(events => events.CarrierEvent += OnCarrierEvent);
        listeningForCarriers = true;
        levelContainer?.LevelUpCarrierNoConfirm();
        LogUtils.LogWarning("Awaiting carrier level up for Tutorial Step");
    }

    public void OnCarrierEvent(object? sender, EventArgs e)
    {
        if (e is not CarrierEventArgs args)
        {
            return;
        }

        if (assignedCarrier == null)
        {
            LogUtils.LogWarning("Assigned carrier was null when carrier event was fired, attempting to get it from level container");
            if ((assignedCarrier = levelContainer?.AssignedCarrier) == null)
            {
                SkipWithError("Carrier level container was null");
                return;
            }
        }

        // Events for another carrier are ignored and the listening goes on, because only the
        // pressed carrier's answer decides the step.
        if (args.Carrier.Id != assignedCarrier.Id)
        {
            return;
        }

        if (args.EventType == CarrierEventType.UpgradeAccepted)
        {
            // Listening ends before the delay starts; a second acceptance would otherwise start
            // another routine and overwrite the one held in currentCadence.
            StopListeningForCarriers();
            currentCadence = Cadencer.Start(AwaitLevelUpFinish());
        }
        else if (args.EventType == CarrierEventType.UpgradeRefused)
        {
            // The pressed indicator went with its press, while the blocker still holds every other click.
            StopListeningForCarriers();
            RemoveIndicator();
            PointAtLevelUpButton();
        }
    }

    private System.Collections.IEnumerator AwaitLevelUpFinish()
    {
        yield return new WaitForSeconds(LevelUpFinishSeconds);
        // Cleared before completing, so that Unset does not try to stop the routine that is
        // running this very line.
        currentCadence = null;
        Complete();
    }

    private void SpawnIndicator()
    {
        ListenForPresses();
        PointAtLevelUpButton();
    }

    /// <summary>
    /// Kept apart from SpawnIndicator so that a refusal can point again without calling
    /// ListenForPresses a second time. The container and button are read afresh on each call.
    /// </summary>
    private void PointAtLevelUpButton()
    {
        if (carrierDetailsPanelContents == null)
        {
            SkipWithError("Carrier details content instance was null for this substep");
            return;
        }

        levelContainer = carrierDetailsPanelContents.levelUpContainer;
        if (levelContainer?.levelUpButton is not { } button)
        {
            SkipWithError("Carrier levelup container was null for this substep");
            return;
        }

        ShowIndicator(button);
    }

    private void StopListeningForCarriers()
    {
        // The flag makes a repeated call harmless: OnCarrierEvent, and later Unset, can both come
        // here, and only the first removes the handler.
        if (listeningForCarriers && PlayerEvents.Get() is { } events)
        {
            events.CarrierEvent -= OnCarrierEvent;
        }

        listeningForCarriers = false;
    }
}
