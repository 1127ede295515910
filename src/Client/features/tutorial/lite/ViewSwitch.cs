using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Switches the HUD to the view a go-to needs and goes on once there; a switch landing in another view is logged
/// with <paramref name="wrongStatePrefix"/> and cancels the action.
/// </summary>
internal sealed class ViewSwitch(LiteAction action, string wrongStatePrefix, Action onArrived)
{
    private HudStateManager? listened;
    private HudState desired;

    /// <summary>Without a state manager or already in the view, goes on at once.</summary>
    public void Go(HudState view, bool animate)
    {
        desired = view;
        if (HudStateManager.Instance is { } states && states.GetState() != view)
        {
            listened = states;
            states.OnStateChanged += OnStateChanged;
            states.SetState(view, animate);
            return;
        }

        onArrived();
    }

    public void Stop()
    {
        if (listened != null)
        {
            listened.OnStateChanged -= OnStateChanged;
            listened = null;
        }
    }

    private void OnStateChanged(HudState state)
    {
        Stop();
        if (state == desired)
        {
            onArrived();
            return;
        }

        LogUtils.LogError(wrongStatePrefix + state + ", cancelling action");
        action.Cancel();
    }
}
