using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Features.Tutorial.Actions;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>A step that points with a <see cref="SoftTutorialIndicatorOverlay"/>; the overlay lives no longer than the step.</summary>
public abstract class OverlaySoftAction : SoftAction
{
    protected SoftTutorialIndicatorOverlay? overlay;

    private EngineScenes? listenedScenes;
    private CorePlayerEvents? listenedEvents;
    private ActivityManager? listenedActivities;
    private Routine? panelWait;

    protected OverlaySoftAction(SoftTutorialAction? parent)
        : base(parent)
    {
    }

    public SoftTutorialIndicatorOverlay? GetOverlay() => overlay;

    /// <summary>The loaders' failure callback: the error is logged and the step cancelled.</summary>
    public void OnIndicatorNotFound(AddressableError error)
    {
        LogUtils.LogError(error.Error);
        Cancel();
    }

    /// <summary>The overlay goes, with its reset subscription, and so does every path listener the step added.</summary>
    protected override void Cleanup()
    {
        UnsubscribeReset();
        CleanupOverlay();
        StopListening();
    }

    /// <summary>
    /// The open window's panel when it is a <typeparamref name="T"/>; otherwise none, and the step starts anew in the
    /// first frame that shows one. The wait ends with the step, so that a panel opened later restarts nothing.
    /// </summary>
    protected T? ActivePanelOrWait<T>()
        where T : ContentPanel
    {
        panelWait = null;
        if (ActivityUtils.GetActivePanel<T>() is { } panel)
        {
            return panel;
        }

        panelWait = TutorialCadence.Await(() => ActivityUtils.GetActivePanel<T>() != null, Start);
        return null;
    }

    /// <summary>A change of the active scene ends the step.</summary>
    protected void ListenForSceneSwitch()
    {
        listenedScenes = EngineLoop.Current?.Scenes;
        if (listenedScenes != null)
        {
            listenedScenes.ActiveSceneChanged += OnSceneSwitch;
        }
    }

    /// <summary>The player hub's selection events reach <see cref="OnSelectionChanged"/>.</summary>
    protected void ListenForPlayerSelection()
    {
        listenedEvents = CorePlayerEvents.Get();
        if (listenedEvents != null)
        {
            listenedEvents.SelectionEvent += OnPlayerSelection;
        }
    }

    /// <summary>Changes of the current window reach <see cref="OnActivityChanged"/>.</summary>
    protected void ListenForWindowChange()
    {
        listenedActivities = ActivityManager.GetActivityManager();
        listenedActivities.ActivityChanged += OnWindowChanged;
    }

    /// <summary>Another selection: the player left the path.</summary>
    protected virtual void OnSelectionChanged(SelectionEventArgs args) => Cancel();

    /// <summary>A window opened, closed or was replaced.</summary>
    protected virtual void OnActivityChanged() => Cancel();

    /// <summary>Expands or collapses the HUD's objectives list.</summary>
    protected static void ShowObjectives(bool show) => BaseHud.Instance?.QuestContainer?.ShowExpandedUI(show, null, false);

    private void OnSceneSwitch(Scene previous, Scene next)
    {
        StopListeningForScenes();
        Cancel();
    }

    private void OnPlayerSelection(object? sender, SelectionEventArgs args) => OnSelectionChanged(args);

    private void OnWindowChanged(IActivity? activity, IActivity? previous) => OnActivityChanged();

    private void StopListening()
    {
        panelWait = Cadencer.Stop(panelWait);
        StopListeningForScenes();
        if (listenedEvents != null)
        {
            listenedEvents.SelectionEvent -= OnPlayerSelection;
            listenedEvents = null;
        }

        if (listenedActivities != null)
        {
            listenedActivities.ActivityChanged -= OnWindowChanged;
            listenedActivities = null;
        }
    }

    private void StopListeningForScenes()
    {
        if (listenedScenes != null)
        {
            listenedScenes.ActiveSceneChanged -= OnSceneSwitch;
            listenedScenes = null;
        }
    }

    /// <summary>
    /// Takes a newly loaded overlay into use, in place of the one shown before. An overlay that arrives after the
    /// step has ended is destroyed and refused: it blocks touches and would otherwise outlive its step. None cancels.
    /// </summary>
    protected bool SetOverlay(SoftTutorialIndicatorOverlay? shown)
    {
        if (!IsRunning)
        {
            if (EngineObject.IsAlive(shown))
            {
                EngineObject.Destroy(shown!.SceneObject);
            }

            return false;
        }

        CleanupOverlay();
        overlay = shown;
        if (shown == null)
        {
            Cancel();
            return false;
        }

        return true;
    }

    /// <summary>Destroys the overlay's node when it is still alive.</summary>
    protected void CleanupOverlay()
    {
        if (EngineObject.IsAlive(overlay))
        {
            EngineObject.Destroy(overlay!.SceneObject);
        }
    }

    /// <summary>The common wiring of a loaded overlay: presses on the pointer reach the control, the rest of the screen is blocked, the reset button cancels.</summary>
    protected bool WireOverlay(SoftTutorialIndicatorOverlay? shown, Zorvikar.Engine.Ui.Widgets.Button? control)
    {
        if (!SetOverlay(shown))
        {
            return false;
        }

        if (control != null)
        {
            shown!.MimicButton(control);
        }

        shown!.ToggleTouchable(true);
        ListenForReset();
        return true;
    }

    /// <summary>The overlay's reset button: cancels unless a step does more first.</summary>
    protected virtual void OnResetButtonClicked() => Cancel();

    /// <summary>The overlay's reset button reaches <see cref="OnResetButtonClicked"/>.</summary>
    protected void ListenForReset()
    {
        if (overlay != null)
        {
            overlay.OnResetButtonClicked += OnResetButtonClicked;
        }
    }

    /// <summary>Takes the reset subscription off the overlay.</summary>
    protected void UnsubscribeReset()
    {
        if (overlay != null)
        {
            overlay.OnResetButtonClicked -= OnResetButtonClicked;
        }
    }
}
