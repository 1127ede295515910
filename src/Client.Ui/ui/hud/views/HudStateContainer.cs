using Zorvikar.Client.Data.Events;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>One view of the game scene, set and unset by the view-state machine.</summary>
public abstract class HudStateContainer : Component
{
    protected HudState hudState;
    protected bool loading;

    protected HudStateContainer(HudState hudState) => this.hudState = hudState;

    /// <summary>Raised when the container's view is ready.</summary>
    public event Action? HudStateChangeCompleted;

    public abstract HudView GetHudView();

    public abstract void SetState(HudView previousView, HudState previousState, bool animate);

    public HudState GetState() => hudState;

    public bool IsLoading() => loading;

    public void UnsetState(HudView nextView, bool animate) => OnUnsetState(nextView, animate);

    protected abstract void OnUnsetState(HudView nextView, bool animate);

    protected void FireHudStateChangeCompleted() => HudStateChangeCompleted?.Invoke();
}
