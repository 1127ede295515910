/*
 * Drives a transition through its states: OnBegin stores the CurrentTransition,
 * OnTransitionSceneAvailable fades the screen in and fills it, UpdateLoadingInProgress refreshes
 * it, and OnLoadingComplete fades it out. The end of each fade moves the state on and raises the
 * matching event on the stored transition. OnBegin has to come first, because the events, the
 * state and both fade ends work through that stored transition, which is dropped once the fade-out
 * has ended. Subclasses supply the texts and may choose which group fades in.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Core.Transitions;

/// <summary>
/// Fades the transition screen in over the old scene and out once the new one has loaded, and fills its
/// texts; one per destination.
/// </summary>
public abstract class TransitionSubcontroller : ITransitionSubcontroller
{
    /// <summary>The fade-out is fixed; this value is kept for the screens that read it.</summary>
    public const float FadeOutDuration = 0.5f;

    protected float fadeInTime = 0.3f;
    protected float fadeOutTime = 0.5f;
    /// <summary>
    /// Null before OnBegin and again after the fade-out has ended, so each use has to allow for
    /// null.
    /// </summary>
    protected CurrentTransition? currentTransition;

    /// <summary>
    /// Handlers are passed on to the current transition and not held here, so they must be added
    /// again after each OnBegin. One added while no transition is held is logged and dropped, not
    /// kept for later.
    /// </summary>
    public event Action? AnimInComplete
    {
        add
        {
            if (currentTransition == null)
            {
                FrameworkLogger.Error("Cannot add AnimInComplete listener as CurrentTransition is not yet assigned");
                return;
            }

            currentTransition.AnimInComplete += value;
        }

        remove
        {
            if (currentTransition != null)
            {
                currentTransition.AnimInComplete -= value;
            }
        }
    }

    public event Action? TransitionComplete
    {
        add
        {
            if (currentTransition == null)
            {
                FrameworkLogger.Error("Cannot add TransitionComplete listener as CurrentTransition is not yet assigned");
                return;
            }

            currentTransition.TransitionComplete += value;
        }

        // The transition is dropped once its fade-out has ended, so a removal after that does
        // nothing.
        remove
        {
            if (currentTransition != null)
            {
                currentTransition.TransitionComplete -= value;
            }
        }
    }

    public float FadeInTime
    {
        get => fadeInTime;
        set => fadeInTime = value;
    }

    /// <summary>
    /// Reads Finished when no transition is held, both before the first OnBegin and after a
    /// completed fade-out.
    /// </summary>
    public TransitionState TransitionState => currentTransition?.TransitionState ?? TransitionState.Finished;

    public CurrentTransition? Current => currentTransition;

    /// <summary>
    /// Sets the slider to the finished loading actions of every unit against their total, and shows it.
    /// </summary>
    public static void DisplayAddressablesLoadingState(TransitionUI transitionUI)
    {
        SceneTransitionController? controller = SceneTransitionController.Instance;
        int total = controller?.TotalLoadingCount() ?? 0;
        int remaining = controller?.RemainingLoadingCount() ?? 0;
        ProgressBar? slider = transitionUI.progressSlider;
        if (slider != null)
        {
            slider.MinValue = 0;
            slider.MaxValue = total;
            // With 8 loading actions of which 3 remain, the range is 0 to 8 and the value is 5.
            // Without a controller both counts are 0.
            slider.Value = total - remaining;
        }

        transitionUI.ToggleProgressSlider(true);
    }

    public void OnBegin(CurrentTransition transition)
    {
        LogUtils.Log("OnBegin");
        currentTransition = transition;
        InternalBegin();
    }

    public void OnTransitionSceneAvailable(TransitionScene transitionScene)
    {
        TransitionUI? transitionUI = transitionScene.transitionUI;
        if (transitionUI == null)
        {
            FrameworkLogger.Error("TransitionScene has no transition screen");
            return;
        }

        // When there is no group to fade, the end of the fade-in is reported inside this call,
        // before the texts are filled.
        BeginAnimIn(transitionUI);
        InitTransitionInProgressDisplay(transitionUI);
    }

    public void UpdateLoadingInProgress()
    {
        TransitionUI? transitionUI = SceneUtils.GetTransitionUI(GameManager.GetSceneManagerHelper());
        if (transitionUI != null)
        {
            UpdateTransitionInProgressDisplay(transitionUI);
        }
    }

    public virtual void OnLoadingComplete(int tickFrequencyMS)
    {
        LogUtils.Log($"OnLoadingComplete [time={Now()}]");
        TransitionUI? transitionUI = SceneUtils.GetTransitionUI(GameManager.GetSceneManagerHelper());
        if (transitionUI != null)
        {
            BeginAnimOut(transitionUI);
        }
    }

    protected virtual void InternalBegin()
    {
    }

    protected abstract void InitTransitionInProgressDisplay(TransitionUI transitionUI);

    /// <summary>The group that fades in: by default the inner group is made opaque and the root group fades.</summary>
    protected virtual CanvasGroup? SelectFadeInCanvasGroup(TransitionUI transitionUI)
    {
        if (transitionUI.canvasGroup != null)
        {
            transitionUI.canvasGroup.Alpha = 1f;
        }

        return transitionUI.rootCanvasGroup;
    }

    protected abstract void UpdateTransitionInProgressDisplay(TransitionUI transitionUI);

    /// <summary>The state line is the destination's script text; the slider shows the loading units' progress.</summary>
    protected void ShowStateText(TransitionUI transitionUI, string key)
    {
        if (transitionUI.stateText != null)
        {
            transitionUI.stateText.Text = LanguageContext.GetScriptLanguageEntry(key, string.Empty) ?? string.Empty;
        }

        DisplayAddressablesLoadingState(transitionUI);
    }

    private static float Now() => FrameActions.BaseFrameAction.CurrentFrameTime();

    private void BeginAnimIn(TransitionUI transitionUI)
    {
        CanvasGroup? group = SelectFadeInCanvasGroup(transitionUI);
        currentTransition?.SetTransitionState(TransitionState.AnimIn);
        if (group == null)
        {
            OnAnimInComplete();
            return;
        }

        // Starts from transparent, so the fade runs the whole way from 0 to 1 whatever alpha the
        // group had.
        group.Alpha = 0f;
        transitionUI.Fade(group, 1f, fadeInTime, OnAnimInComplete);
    }

    private void OnAnimInComplete()
    {
        LogUtils.Log($"OnAnimInComplete [time={Now()}]");
        if (currentTransition == null)
        {
            return;
        }

        // Loading can end while the fade-in still runs; the state is then already past Display and
        // must not be set back to it.
        if (currentTransition.TransitionState is not (TransitionState.AnimOut or TransitionState.Finished))
        {
            currentTransition.SetTransitionState(TransitionState.Display);
        }

        // Rendering stays off from here until BeginAnimOut turns it on again.
        RenderingController.Instance?.ToggleRendering(false);
        currentTransition.FireAnimInComplete();
    }

    private void BeginAnimOut(TransitionUI transitionUI)
    {
        currentTransition?.SetTransitionState(TransitionState.AnimOut);
        transitionUI.ToggleProgressSlider(false);
        if (transitionUI.rootCanvasGroup != null)
        {
            transitionUI.Fade(transitionUI.rootCanvasGroup, 0f, FadeOutDuration, OnAnimOutComplete);
        }

        // The scene behind comes back at once, so it is drawn while the screen fades away over it.
        RenderingController.Instance?.ToggleRendering(true);
        // With no root group there is no fade to call back, so the end is reported directly, after
        // rendering is back on.
        if (transitionUI.rootCanvasGroup == null)
        {
            OnAnimOutComplete();
        }
    }

    private void OnAnimOutComplete()
    {
        LogUtils.Log($"OnAnimOutComplete [time={Now()}]");
        // Kept in a local because a TransitionComplete handler may call OnBegin, which replaces
        // the field while the event is still being raised.
        CurrentTransition? finished = currentTransition;
        if (finished == null)
        {
            return;
        }

        // Set before the event is raised, so that handlers already read Finished.
        finished.SetTransitionState(TransitionState.Finished);
        finished.FireTransitionComplete();
        // Clears only the transition that has just ended; a new one begun by a handler stays in
        // place.
        if (currentTransition == finished)
        {
            currentTransition = null;
        }
    }
}
