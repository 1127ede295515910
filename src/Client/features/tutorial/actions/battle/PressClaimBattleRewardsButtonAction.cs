using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the end-of-battle panel's continue button once the battle has ended; the indicator is shown, and takes
/// presses, only from the end of the frame in which the panel's animations were found finished. The press closes the window, hides
/// the panel and clears the battle field, without the panel's own continue. While the indicator stands, the rest of
/// the screen takes no input, so that the panel's replay cannot start the mission again under it.
/// </summary>
public sealed class PressClaimBattleRewardsButtonAction : AbstractPressButtonTutorialAction
{
    private const string LoggerMissing = "Battle Logger was null during tutorial step!";
    private const string PanelGone = "Minigame end panel or reward button was null during tutorial step!";

    private ExpeditionEndBattlePanel? endPanel;
    private Routine? currentCadence;
    private bool? blockedBefore;

    public PressClaimBattleRewardsButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>The indicator on the continue button, once it has arrived.</summary>
    public TutorialIndicatorOverlay? tutorialOverlay { get; private set; }

    /// <summary>True once the end panel has finished its animations.</summary>
    public bool animationFinished { get; private set; }

    public override void Set()
    {
        animationFinished = false;
        if (BattleController.Instance?.Logger is not { } logger)
        {
            SkipWithError(LoggerMissing);
            return;
        }

        if (logger.BattleEndFinished)
        {
            SetEndPanel();
            return;
        }

        // A battle that goes while the end is awaited leaves nothing to point at.
        currentCadence = TutorialCadence.Await(() => BattleController.Instance?.Logger is not { } current || current.BattleEndFinished, () =>
        {
            currentCadence = null;
            SetEndPanel();
        });
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);

        // The indicator is this step's own: it goes with the step, pressed or not.
        RemoveIndicator();
        tutorialOverlay = null;
        if (blockedBefore is { } before)
        {
            tutorial.SetBlockUI(before);
            blockedBefore = null;
        }
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        ActivityManager.Close(true);
        if (EngineObject.IsAlive(endPanel))
        {
            Tweens.Kill(endPanel!.Transform);
            endPanel.SceneObject.SetActive(false);
        }

        BattleController.Instance?.CleanupBattleScene();
        Complete();
    }

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay)
    {
        tutorialOverlay = overlay;
        overlay.indicatorButton?.SceneObject.SetActive(animationFinished);

        // The continue button fades in with the panel: a ring and arrow shown before it marked empty space.
        overlay.indicatorTransform?.SceneObject.SetActive(animationFinished);
    }

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");

    private void SetEndPanel()
    {
        if (BattleController.Instance?.Logger is not { } logger)
        {
            SkipWithError(LoggerMissing);
            return;
        }

        if ((endPanel = logger.EndBattlePanelInstance as ExpeditionEndBattlePanel) == null)
        {
            SkipWithError("Expedition end battle panel was null during tutorial step!");
            return;
        }

        if (endPanel.continueButton is not { } continueButton)
        {
            SkipWithError(PanelGone);
            return;
        }

        blockedBefore ??= tutorial.IsUIBlocked();
        tutorial.SetBlockUI(true);
        ShowIndicator(continueButton, null, OnIndicatorSuccess, OnIndicatorFail);
        ExpeditionEndBattlePanel panel = endPanel;
        currentCadence = TutorialCadence.AwaitThenFrameEnd(() => !EngineObject.IsAlive(panel) || panel.panelAnimationsFinished, AnimationsFinished);
    }

    private void AnimationsFinished()
    {
        currentCadence = null;
        animationFinished = true;
        if (!EngineObject.IsAlive(endPanel) || !EngineObject.IsAlive(endPanel!.continueButton))
        {
            SkipWithError(PanelGone);
            return;
        }

        if (EngineObject.IsAlive(tutorialOverlay))
        {
            tutorialOverlay!.indicatorTransform?.SceneObject.SetActive(true);
            tutorialOverlay.indicatorButton?.SceneObject.SetActive(true);
        }

        ListenForPresses();
    }
}
