using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Brings the world-map camera to a cell: at once on the world map, else after the view has switched to it.
/// An action that waits keeps waiting until the world map is next shown.
/// </summary>
public sealed class GoToLocationAction
{
    private readonly int x;
    private readonly int y;
    private readonly Action? onReachedLandmark;
    private CoreHudStateManager? waitingOn;

    public GoToLocationAction(int x, int y, Action? onReachedLandmark)
    {
        this.x = x;
        this.y = y;
        this.onReachedLandmark = onReachedLandmark;
    }

    public void Start()
    {
        if (CoreHudStateManager.CoreInstance is not { } states)
        {
            return;
        }

        if (states.GetState() == HudState.WorldMap)
        {
            Reach();
            return;
        }

        waitingOn = states;
        states.OnStateChanged += OnStateChanged;
        states.SetState(HudState.WorldMap, true);
    }

    private void OnStateChanged(HudState state)
    {
        if (state != HudState.WorldMap)
        {
            return;
        }

        if (waitingOn != null)
        {
            waitingOn.OnStateChanged -= OnStateChanged;
            waitingOn = null;
        }

        Reach();
    }

    private void Reach()
    {
        CoreWorldMapController.Instance?.SnapToTile(x, y);
        onReachedLandmark?.Invoke();
    }
}
