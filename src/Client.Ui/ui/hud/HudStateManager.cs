using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Views;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// The game scene's view-state machine. Each view is a state container; a switch unsets the current one,
/// sets the new one and announces the change only when the new one reports that its view is ready.
/// </summary>
public sealed class HudStateManager : CoreHudStateManager
{
    /// <summary>The containers of the scene's views, one per view.</summary>
    public HudStateContainer[] containers = [];

    private HudStateContainer? state;

    /// <summary>The scene's view-state manager; null outside the game scene.</summary>
    public static HudStateManager? Instance => CoreInstance as HudStateManager;

    /// <summary>The state of the current container; the city when there is none.</summary>
    public override HudState GetState() => state?.GetState() ?? HudState.PlayerBase;

    public override void SetState(HudState hudState, bool animate) => SetState(GetStateContainer(hudState), animate);

    /// <summary>
    /// Leaves the current container and enters the new one. Asking for the current state is not short-cut:
    /// the container is unset and set again, which is how the world map reloads the player's position.
    /// </summary>
    public void SetState(HudStateContainer? container, bool animate)
    {
        HudView previousView = state?.GetHudView() ?? HudView.Base;
        HudState previousState = state?.GetState() ?? HudState.PlayerBase;
        HudView nextView = container?.GetHudView() ?? HudView.Base;
        if (state != null)
        {
            // Removed before the unset so that a completion arriving late never announces a view that was left.
            state.HudStateChangeCompleted -= OnHudStateChangeCompleted;
            state.UnsetState(nextView, animate);
        }

        state = container;
        if (container == null)
        {
            return;
        }

        container.HudStateChangeCompleted += OnHudStateChangeCompleted;
        container.SetState(previousView, previousState, animate);
    }

    /// <summary>The first container of that state, or null.</summary>
    public HudStateContainer? GetStateContainer(HudState hudState)
    {
        foreach (HudStateContainer container in containers)
        {
            if (container != null && container.GetState() == hudState)
            {
                return container;
            }
        }

        return null;
    }

    /// <summary>The current container, or null.</summary>
    public HudStateContainer? GetStateContainer() => state;

    protected override void Start()
    {
        if (state != null)
        {
            LogUtils.LogWarning("Default Hud State was already set: " + state.GetState());
            return;
        }

        SetState(HudState.PlayerBase, false);
    }

    private void OnHudStateChangeCompleted()
    {
        if (state == null)
        {
            return;
        }

        state.HudStateChangeCompleted -= OnHudStateChangeCompleted;
        FireStateChangedEvent(state.GetState());
    }
}
