using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// For a step that keeps the player in the city with no window open: a window opening or a view other than the city
/// ends the step; a switch into the city reaches <paramref name="onCity"/>.
/// </summary>
internal sealed class CityStayWatch(SoftAction step, Action? onCity)
{
    private ActivityManager? listenedWindows;
    private HudStateManager? listenedStates;

    /// <summary>The view state manager listened to; none without one.</summary>
    public HudStateManager? Listen()
    {
        Stop();
        listenedWindows = ActivityManager.GetActivityManager();
        listenedWindows.FirstActivityStarted += OnFirstWindow;
        listenedStates = HudStateManager.Instance;
        if (listenedStates != null)
        {
            listenedStates.OnStateChanged += OnViewChanged;
        }

        return listenedStates;
    }

    public void Stop()
    {
        if (listenedWindows != null)
        {
            listenedWindows.FirstActivityStarted -= OnFirstWindow;
            listenedWindows = null;
        }

        if (listenedStates != null)
        {
            listenedStates.OnStateChanged -= OnViewChanged;
            listenedStates = null;
        }
    }

    private void OnFirstWindow(IActivity activity) => step.Cancel();

    private void OnViewChanged(HudState state)
    {
        if (state == HudState.PlayerBase)
        {
            onCity?.Invoke();
        }
        else
        {
            step.Cancel();
        }
    }
}
