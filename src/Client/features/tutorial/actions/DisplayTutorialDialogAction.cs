/*
 * Puts a substep's dialogue line on screen and waits for the event saying the player continued.
 * Set checks the substep, the UI controller and the style, subscribes to the player event hub and
 * asks the controller for the window. OnTutorialEvent completes the step, OnWindowFailed skips it,
 * and Unset unsubscribes and closes the dialogue.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>Shows one line of dialogue and completes when the player taps on.</summary>
public sealed class DisplayTutorialDialogAction : TutorialAction
{
    public const string MinigameStyle = "minigame";

    private string? dialogueStyle;

    public DisplayTutorialDialogAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialMoldDialogueSubstep line)
        {
            LogUtils.LogError("Dialogue substep is null for DisplayDialogueAction!");
            Listen();
            Complete();
            return;
        }

        if (TutorialUIController.Instance is not { } ui)
        {
            LogUtils.LogError("Tutorial UI controller was null");
            Skip();
            return;
        }

        dialogueStyle = line.GetDialogueBoxStyle();
        if (dialogueStyle == MinigameStyle)
        {
            // The battle's own dialogue window is not built: the line is passed over, and the battle goes on.
            LogUtils.LogWarning("DisplayTutorialDialogAction -> dialogueStyle [" + dialogueStyle + "] has no window, skipping");
            Skip();
            return;
        }

        // The HUD changes its look only when no activity is open; with one open it keeps its
        // current state.
        if (BaseHud.Instance is { } hud && !ActivityManager.HasActivity())
        {
            hud.SetHudDisplayState(HudState.Tutorial);
        }

        // Subscribed before the window is requested, so that an event raised while it opens is not
        // missed.
        Listen();
        ui.DisplayTutorialDialog(line, tutorial.isFTUE, null, OnWindowFailed);
    }

    public override void Unset()
    {
        if (PlayerEvents.Get() is { } events)
        {
            events.TutorialEvent -= OnTutorialEvent;
        }

        TutorialUIController.Instance?.CloseTutorialDialog();
    }

    private void Listen() => PlayerEvents.HandlePlayerEvents(events => events.TutorialEvent += OnTutorialEvent);

    /// <summary>
    /// The failure may be reported after the action has ended, so an ended action is left as it is.
    /// </summary>
    private void OnWindowFailed()
    {
        if (!IsCompleted && !IsSkipped)
        {
            Skip();
        }
    }

    private void OnTutorialEvent(object? sender, EventArgs e)
    {
        // The hub's event is shared, so only a dialogue event carrying this very substep object
        // counts; an equal but different one is ignored.
        if (e is not TutorialDialogEventArgs dialog || !ReferenceEquals(dialog.substep, step))
        {
            return;
        }

        switch (dialog.dialogEventType)
        {
            case TutorialDialogEventType.DialogContinue:
                Complete();
                break;
            // Closing does not end the step: it is logged, and the action goes on waiting for a
            // continue.
            case TutorialDialogEventType.DialogClosed:
                LogUtils.LogWarning("Tutorial Dialog was closed pre-emptively");
                break;
        }
    }
}
