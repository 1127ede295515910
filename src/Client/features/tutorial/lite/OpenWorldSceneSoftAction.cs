using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Switches the HUD to the world map, animated, and completes once the view is there; on the map already, at once.</summary>
public sealed class OpenWorldSceneSoftAction(SoftTutorialAction? parent) : OverlaySoftAction(parent)
{
    public const string NoStateManager = "Failed to get HudStateManager";

    private HudStateManager? listened;

    public override void Start()
    {
        if (HudStateManager.Instance is not { } states)
        {
            LogUtils.LogError(NoStateManager);
            Cancel();
            return;
        }

        if (states.GetState() == HudState.WorldMap)
        {
            Complete();
            return;
        }

        listened = states;
        states.OnStateChanged += OnWorldMapTransitionComplete;
        states.SetState(HudState.WorldMap, true);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        StopListening();
    }

    // The views passed on the way are not the player leaving.
    private void OnWorldMapTransitionComplete(HudState state)
    {
        if (state != HudState.WorldMap)
        {
            return;
        }

        StopListening();
        Complete();
    }

    private void StopListening()
    {
        if (listened != null)
        {
            listened.OnStateChanged -= OnWorldMapTransitionComplete;
            listened = null;
        }
    }
}
