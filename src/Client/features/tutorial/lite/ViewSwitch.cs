using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Switches the HUD to the view a go-to needs and goes on once there; a switch landing in another view is logged
/// with <paramref name="wrongStatePrefix"/> and cancels the action. A world scene loaded for the switch starts its
/// map on its first frame and ignores a camera moved before then, so the switch waits for the map to run.
/// </summary>
internal sealed class ViewSwitch(LiteAction action, string wrongStatePrefix, Action onArrived)
{
    /// <summary>How long a world map that was just loaded may take to start running before the action gives up.</summary>
    public const float WorldStartTimeoutSeconds = 10f;

    private HudStateManager? listened;
    private HudState desired;
    private Routine? awaitingWorld;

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
        awaitingWorld = Cadencer.Stop(awaitingWorld);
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
            if (state == HudState.WorldMap && CoreWorldMapController.Instance is { } world && !world.IsActive())
            {
                awaitingWorld = Cadencer.Start(ArriveOnceRunning(world));
                return;
            }

            onArrived();
            return;
        }

        LogUtils.LogError(wrongStatePrefix + state + ", cancelling action");
        action.Cancel();
    }

    private System.Collections.IEnumerator ArriveOnceRunning(CoreWorldMapController world)
    {
        double until = Time.ScaledTime + WorldStartTimeoutSeconds;
        while (!world.IsActive())
        {
            if (Time.ScaledTime > until)
            {
                awaitingWorld = null;
                action.Cancel();
                yield break;
            }

            yield return null;
        }

        awaitingWorld = null;
        onArrived();
    }
}
