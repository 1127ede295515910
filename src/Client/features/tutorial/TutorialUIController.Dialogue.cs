using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Tutorial;

// The dialogue window: made on first use, hidden between runs of lines and shown again for the next, so that a run of
// consecutive lines keeps one window up.
public partial class TutorialUIController
{
    private TutorialDialogPanel? dialogPanel;
    private HudState previousHudState;

    /// <summary>The dialogue panel while it lives; none before the first line or after its scene went.</summary>
    public TutorialDialogPanel? DialogPanel => EngineObject.IsAlive(dialogPanel) ? dialogPanel : null;

    /// <summary>Shows the substep's line in the dialogue window; nothing without a canvas scene.</summary>
    public void DisplayTutorialDialog(ClientTutorialMoldDialogueSubstep data, bool ftue, Action<TutorialWindow>? onSuccess, Action? onFail = null)
    {
        if (CoreCanvasScene.Get() is not { } scene)
        {
            return;
        }

        if (DialogPanel is { } panel)
        {
            if (panel.window is { } window && !window.SceneObject.ActiveInHierarchy)
            {
                previousHudState = CurrentHudState();
                window.SceneObject.SetActive(true);
            }

            OnDialoguePanelAvailable(panel, data, ftue, onSuccess);
            return;
        }

        previousHudState = CurrentHudState();
        LoadBlueprint(Resources?.tutorialWindowBlueprint, windowBlueprint =>
            LoadBlueprint(Resources?.tutorialDialogPanelBlueprint, panelBlueprint =>
            {
                if (IsDestroyed || scene.GetTutorialTransform() is not { } layer)
                {
                    return;
                }

                // The caller hears of a window that will never come, so that its tutorial is not left waiting on it.
                if (windowBlueprint == null || panelBlueprint == null)
                {
                    LogUtils.LogError("Tutorial dialogue window could not be made [" + (windowBlueprint == null ? "tutorialWindowBlueprint" : "tutorialDialogPanelBlueprint") + "]");
                    onFail?.Invoke();
                    return;
                }

                // Another line may have made the window while these loaded.
                if (DialogPanel is { } madeMeanwhile)
                {
                    OnDialoguePanelAvailable(madeMeanwhile, data, ftue, onSuccess);
                    return;
                }

                TutorialWindow window = EngineUtils.Instantiate<TutorialWindow>(windowBlueprint, layer, false);
                window.SceneObject.SetActive(true);
                TutorialDialogPanel made = EngineUtils.Instantiate<TutorialDialogPanel>(panelBlueprint, window.contentTransform ?? window.Transform, false);
                made.window = window;
                made.SceneObject.SetActive(true);
                dialogPanel = made;
                OnDialoguePanelAvailable(made, data, ftue, onSuccess);
            }));
    }

    /// <summary>
    /// Hides the dialogue window unless the next substep is another line; the HUD's state comes back only when no
    /// window is open. True when it hid the window.
    /// </summary>
    public bool CloseTutorialDialog()
    {
        if (TutorialController.GetTutorialController()?.activeTutorial?.GetActiveTutorialStep() is { } step
            && step.GetSubstepByIndex(step.activeSubstep + 1) is ClientTutorialMoldDialogueSubstep)
        {
            return false;
        }

        if (DialogPanel is { } panel)
        {
            if (EngineObject.IsAlive(panel.window))
            {
                panel.window!.SceneObject.SetActive(false);
            }

            panel.ClearDialog();
            if (BaseHud.Instance is { } hud && !ActivityManager.HasActivity())
            {
                hud.LeaveTutorialLook(previousHudState);
            }
        }

        return true;
    }

    /// <summary>Destroys the dialogue window and forgets its panel.</summary>
    public void Cleanup()
    {
        if (DialogPanel is { window: { } window } && EngineObject.IsAlive(window))
        {
            Destroy(window.SceneObject);
        }

        dialogPanel = null;
    }

    private static void OnDialoguePanelAvailable(TutorialDialogPanel panel, ClientTutorialMoldDialogueSubstep data, bool ftue, Action<TutorialWindow>? onSuccess)
    {
        panel.InitTutorial(data, ftue);
        data.PlayDialogueAudio();
        if (onSuccess != null && panel.window != null)
        {
            onSuccess(panel.window);
        }
    }

    private static HudState CurrentHudState() => HudStateManager.Instance?.GetState() ?? HudState.PlayerBase;
}
